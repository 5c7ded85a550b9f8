/*
 * Checks the bytes that WavEncoder makes from a clip: the header, the rounding of single samples
 * and the empty case. The last test covers the clip after its samples are released, using a silent
 * audio device whose voices run on a hand-driven clock.
 */
using System.Buffers.Binary;
using System.Text;
using WordSplash.Platform;

namespace WordSplash.Tests.Content;

public sealed class WavEncoderTests
{
    [Fact]
    public void Header_describes_16_bit_mono_pcm_of_the_clip()
    {
        var clip = new AudioClip("t", 22050, new float[] { 0f, 0.5f, -0.5f });
        var wav = WavEncoder.Encode(clip);

        // Three samples of two bytes each follow the 44-byte header.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(wav, 12, 4));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));      // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));  // bytes per second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    /// <summary>
    /// The two tiny values sit on either side of half a step: 0.0000152 * 32767 is about 0.498 and
    /// rounds to 0, while 0.0000160 * 32767 is about 0.524 and rounds to 1. A plain cut to an
    /// integer would turn 0.25 (8191.75) into 8191.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.25f, 8192)]
    [InlineData(-0.25f, -8192)]
    [InlineData(0.0000152f, 0)]
    [InlineData(0.0000160f, 1)]
    [InlineData(1.7f, 32767)]
    [InlineData(-4f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_are_rounded_and_clamped(float sample, short expected)
    {
        // The tested sample is the middle one, at byte 44 + 2 = 46, so a wrong stride or an
        // overflow into a neighbour shows up.
        var wav = WavEncoder.Encode(new AudioClip("t", 44100, new[] { 0.1f, sample, -0.1f }));
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        // neighbours stay in place, so the samples are laid out one after another
        Assert.Equal(3277, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
        Assert.Equal(-3277, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }

    [Fact]
    public void Empty_clip_is_just_a_header()
    {
        var wav = WavEncoder.Encode(new AudioClip("silence", 44100, Array.Empty<float>()));
        Assert.Equal(44, wav.Length);
        // With no samples the data size is 0 and the RIFF size is 44 - 8 = 36.
        Assert.Equal(0, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(36, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
    }

    // The audio device keeps the WAV, so the clip lets go of its samples: its length still times a voice.
    [Fact]
    public void A_clip_without_its_samples_keeps_its_length_and_still_times_a_voice()
    {
        var clock = new Clock();
        // 50 samples at 100 a second last 0.5 s, so the voice still plays at 0.4 s and has stopped
        // at 0.6 s.
        var clip = new AudioClip("t", 100, new float[50]);
        ISoundVoice voice = new SilentAudio(clock).CreateVoice(clip);
        // Released after the voice is made but before it plays, so the playing time cannot depend
        // on the samples.
        clip.ReleaseSamples();

        Assert.False(clip.HasSamples);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Equal((50, 0.5f), (clip.SampleCount, clip.Length));
        voice.Play(1f, loop: false);
        clock.Advance(0.4f);
        Assert.True(voice.IsPlaying);
        clock.Advance(0.2f);
        Assert.False(voice.IsPlaying);
    }
}
