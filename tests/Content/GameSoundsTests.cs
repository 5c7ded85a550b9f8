/*
 * Measures the synthesised sounds by their samples instead of by ear. The clips come from a
 * SoundSet that xUnit builds once and hands to each test instance, so tests must not change the
 * samples. Lengths serves both as the table of allowed durations and as the expected list of
 * names. Sounds played once must start and end near silence, while the title tune is checked
 * across its loop point.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Content.Audio;

namespace WordSplash.Tests.Content;

public sealed class GameSoundsTests(SoundSet set) : IClassFixture<SoundSet>
{
    /// <summary>
    /// Decibels to amplitude is 10^(dB/20): -1 gives 0.8913, and -6 below gives 0.5012.
    /// </summary>
    private const float MaxPeak = 0.8913f;  // -1 dBFS
    private const float MinPeak = 0.5012f;  // -6 dBFS

    public static TheoryData<string, double, double> Lengths => new()
    {
        { "Boing", 0.5, 0.7 },
        { "Creak", 0.6, 0.8 },
        { "Falling", 1.3, 1.7 },
        { "Fanfare", 1.6, 2.1 },
        { "Game Over", 1.7, 2.3 },
        { "Keypress", 0.05, 0.08 },
        { "Missing", 0.5, 0.7 },
        { "Next", 0.4, 0.6 },
        { "Show Letter", 0.3, 0.4 },
        { "Slide", 0.4, 0.6 },
        { "Splash", 1.1, 1.5 },
        { "Solved", 1.0, 1.4 },
        { "Title Music", 20.0, 40.0 },
    };

    /// <summary>
    /// A sound added without a row in Lengths fails here, as does a row without a sound. Names are
    /// matched by exact case, and an unknown one gives null, not an exception.
    /// </summary>
    [Fact]
    public void Every_listed_name_has_a_sound_and_the_table_covers_them_all()
    {
        var expected = Lengths.Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        Assert.Equal(expected, GameSounds.Names.Order(StringComparer.Ordinal));
        Assert.Null(GameSounds.Create("Kazoo"));
        Assert.Null(GameSounds.Create("boing"));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Sound_has_the_right_length_and_a_healthy_level(string name, double minSeconds, double maxSeconds)
    {
        var clip = set.Clips[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // Checked before the peak, because Max ranks NaN below other numbers and would let one
        // pass unnoticed.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, MinPeak, MaxPeak);
        // The peak alone could come from a single click; the root mean square shows there is sound
        // throughout the clip.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.03, $"{name} is nearly silent: rms {rms:F4}");
    }

    public static TheoryData<string> OneShots =>
        new(GameSounds.Names.Where(n => n != "Title Music"));

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_sounds_begin_and_end_in_silence(string name)
    {
        var s = set.Clips[name].Samples;
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends at {s[^1]}");
        // the last two milliseconds are a fade, not a cut-off note
        var tail = s.AsSpan(s.Length - 88);
        Assert.True(MaxAbs(tail) < 0.1f, $"{name} ends abruptly: {MaxAbs(tail)}");
    }

    [Fact]
    public void Title_music_loops_without_a_click()
    {
        var s = set.Clips["Title Music"].Samples;
        // When the tune repeats, its last sample is followed directly by its first.
        float wrap = MathF.Abs(s[^1] - s[0]);
        Assert.True(wrap < 0.05f, $"jump across the loop point: {wrap}");
        // the seam must look like any other moment of the tune, not a cut: compare with the
        // typical step between neighbouring samples around it
        double typical = 0;
        // 4410 samples are a tenth of a second at 44100 Hz, and have 4409 steps between them.
        for (int i = 1; i < 4410; i++) typical += MathF.Abs(s[i] - s[i - 1]);
        typical /= 4409;
        // The added 0.005 keeps the limit usable when the opening is very quiet; a typical step of
        // 0.002 allows a jump of 0.017.
        Assert.True(wrap < typical * 6 + 0.005, $"loop jump {wrap} against typical step {typical}");
    }

    [Fact]
    public void Sounds_are_the_same_on_every_run()
    {
        foreach (var name in new[] { "Slide", "Next", "Keypress" })
            Assert.Equal(set.Clips[name].Samples, GameSounds.Create(name)!.Samples);
    }

    /// <summary>
    /// A loop, since LINQ does not work on spans.
    /// </summary>
    private static float MaxAbs(ReadOnlySpan<float> s)
    {
        float m = 0;
        foreach (var v in s) m = MathF.Max(m, MathF.Abs(v));
        return m;
    }
}
