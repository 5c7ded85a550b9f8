/*
 * Encodes one short clip and checks the 44-byte WAV header field by field, then every sample,
 * including values out of range and NaN.
 */
using System.Buffers.Binary;
using WordSplash.Platform;

namespace WordSplash.Tests.Content;

public class WavEncoderFileTests
{
    [Fact]
    public void Writes_a_16_bit_mono_pcm_file_with_clipped_samples()
    {
        var clip = new AudioClip("beep", 22050, [0f, 0.5f, -1f, 1.5f, -7f, float.NaN]);

        byte[] wav = WavEncoder.Encode(clip);

        ReadOnlySpan<byte> b = wav;
        Assert.Equal(44 + 12, wav.Length);
        Assert.True(b[..4].SequenceEqual("RIFF"u8));
        // The RIFF size leaves out the tag and the size field themselves: 56 - 8 = 48.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.True(b[8..16].SequenceEqual("WAVEfmt "u8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));       // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));       // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));   // bytes per second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.True(b[36..40].SequenceEqual("data"u8));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));

        // Samples are clamped to -1..1, multiplied by 32767 and rounded: 0.5 gives 16383.5, stored
        // as 16384. The lowest value is therefore -32767, not -32768, and NaN becomes silence.
        short[] expected = [0, 16384, -32767, 32767, -32767, 0];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(b[(44 + i * 2)..]));
    }
}
