using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>Sounds made in code for the render check: a short blip, and a soft chord that loops seamlessly.</summary>
internal static class CheckSounds
{
    public const int SampleRate = 22050;

    public static AudioClip Blip()
    {
        var s = new float[SampleRate * 15 / 100];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float envelope = MathF.Min(1f, i / 200f) * (1f - (float)i / s.Length);
            s[i] = 0.4f * envelope * MathF.Sin(MathF.Tau * 660f * t);
        }
        return new AudioClip("Check Blip", SampleRate, s);
    }

    /// <summary>Two seconds whose every partial completes whole cycles, so the end meets the start.</summary>
    public static AudioClip Chord()
    {
        var s = new float[SampleRate * 2];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            s[i] = 0.08f * (MathF.Sin(MathF.Tau * 220f * t) + MathF.Sin(MathF.Tau * 277.5f * t) + MathF.Sin(MathF.Tau * 330f * t));
        }
        return new AudioClip("Check Chord", SampleRate, s);
    }
}
