/*
 * Checks the game's sound synthesis from the smallest part up: the envelope's shape, notes mixed
 * into a buffer, the finished clip, the band-limited wave tables and the written title score. The
 * buffer tests read raw samples back and compare energy or peaks, while the wave table test
 * measures single harmonics with a small Fourier sum. The score tests go through the same
 * NoteNumber and Parse calls for good and bad text. Sample positions assume 44100 samples a
 * second.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Content.Audio;

namespace WordSplash.Tests.Content;

public sealed class SynthTests
{
    [Fact]
    public void Envelope_rises_holds_and_releases_to_silence_without_jumps()
    {
        // Hold counts from the start of the note and includes attack and decay, so this envelope
        // is 0.2 + 0.1 = 0.3 s long and 0.15 s lies on the sustain level.
        var env = new Envelope(Attack: 0.01, Decay: 0.05, Sustain: 0.5, Hold: 0.2, Release: 0.1);
        Assert.Equal(0, env.At(0));
        Assert.Equal(1, env.At(0.01), 3);
        Assert.Equal(0.5, env.At(0.15), 6);
        Assert.Equal(0, env.At(env.Length));
        Assert.Equal(0, env.At(env.Length + 1));
        // no step anywhere: neighbouring samples never differ by more than a sliver
        double previous = 0;
        // Runs ten samples past the end so that the last step of the release into silence is
        // checked too.
        for (int n = 1; n <= (int)(env.Length * 44100) + 10; n++)
        {
            double v = env.At(n / 44100.0);
            Assert.True(Math.Abs(v - previous) < 0.01, $"step of {v - previous} at sample {n}");
            previous = v;
        }
    }

    [Fact]
    public void Looping_buffer_wraps_a_late_note_round_to_its_start()
    {
        var tone = new Timbre(1f);
        var env = new Envelope(0.01, 0.05, 0.8, 0.3, 0.05);
        var looped = new SoundBuffer(1.0, loops: true);
        var plain = new SoundBuffer(1.0);
        looped.Note(0.9, 440, env, tone, 0.5f);
        plain.Note(0.9, 440, env, tone, 0.5f);

        double Energy(SoundBuffer b, int from, int to)
        {
            double e = 0;
            for (int i = from; i < to; i++) e += b[i] * b[i];
            return e;
        }
        // the note runs 0.9 s to 1.25 s: its last quarter second must reappear at the start
        Assert.True(Energy(looped, 0, 8820) > 100);
        // The wrapped tail ends at 0.25 s (sample 11025) and the note starts at 0.9 s (sample
        // 39690), so samples 13230 to 39000 must stay untouched.
        Assert.Equal(0, Energy(looped, 13230, 39000));
        Assert.Equal(0, Energy(plain, 0, 39000));
        // what wrapped is the same note carrying on, so the end and the start meet smoothly
        Assert.True(MathF.Abs(looped[looped.Length - 1] - looped[0]) < 0.05f);
    }

    [Fact]
    public void Finish_sets_the_peak_and_fades_one_shots_at_both_ends()
    {
        var b = new SoundBuffer(0.2);
        b.Glide(0, 0.2, _ => 300, _ => 1, 3f);   // a full-level tone that would click and clip
        var clip = b.Finish("t", 0.7f);
        Assert.Equal(0.7f, clip.Samples.Max(MathF.Abs), 4);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.001f);
        // the mix is the clip's own samples now: finishing it again would fade them twice
        Assert.Throws<InvalidOperationException>(() => b.Finish("again", 0.7f));
        Assert.Throws<InvalidOperationException>(() => new SoundBuffer(0.1).Finish("empty", 0.7f));
    }

    [Fact]
    public void High_notes_drop_the_harmonics_that_would_alias()
    {
        var timbre = new Timbre(1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f);
        // The eighth harmonic of 220 Hz is only 1760 Hz. At 4000 Hz the fourth (16000 Hz) stays,
        // but the fifth (20000 Hz) must go although it is still below half the sample rate.
        float[] low = timbre.TableFor(220), high = timbre.TableFor(4000);
        Assert.True(Math.Abs(Harmonic(low, 8)) > 0.05);
        Assert.True(Math.Abs(Harmonic(high, 4)) > 0.05);
        Assert.True(Math.Abs(Harmonic(high, 5)) < 1e-3);
    }

    /// <summary>
    /// C4 is 60 and an octave is 12, so Bb2 is 36 + 11 - 1 = 46.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("E6", 88)]
    public void Note_names_map_to_midi_numbers(string name, int midi) =>
        Assert.Equal(midi, TitleScore.NoteNumber(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx")]
    public void Unknown_note_names_are_rejected(string name) =>
        Assert.ThrowsAny<FormatException>(() => TitleScore.NoteNumber(name));

    /// <summary>
    /// A bar entry needs a note and a whole length, no less and no more. ToList walks the result to
    /// its end, so an error raised only during enumeration shows as well.
    /// </summary>
    [Theory]
    [InlineData("E5")]
    [InlineData("E5 two")]
    [InlineData("E5 2 1")]
    public void Malformed_bars_are_rejected(string bar) =>
        Assert.ThrowsAny<FormatException>(() => TitleScore.Parse(bar).ToList());

    [Fact]
    public void Every_bar_of_the_title_tune_fills_exactly_one_bar()
    {
        Assert.Equal([(76, 2), (-1, 2)], TitleScore.Parse("E5 2, r 2"));
        // Melody, bass and chords are matched by bar index, so they need equally many bars.
        Assert.Equal(TitleScore.Melody.Length, TitleScore.Bass.Length);
        Assert.Equal(TitleScore.Melody.Length, TitleScore.Chords.Length);
        foreach (var bar in TitleScore.Melody.Concat(TitleScore.Bass))
            Assert.Equal(TitleScore.EighthsPerBar, TitleScore.Parse(bar).Sum(n => n.Eighths));
        foreach (var chord in TitleScore.Chords)
            Assert.All(chord.Split(' '), n => TitleScore.NoteNumber(n));
    }

    /// <summary>Amplitude of the n-th harmonic in one baked cycle (a one-bin Fourier sum).</summary>
    private static double Harmonic(float[] table, int n)
    {
        // The table's last entry is left out because one cycle spans Length - 1 steps.
        int size = table.Length - 1;
        double s = 0;
        for (int i = 0; i < size; i++) s += table[i] * Math.Sin(2 * Math.PI * n * i / size);
        return 2 * s / size;
    }
}
