using WordSplash.Platform;

namespace WordSplash.Game.Content.Audio;

/// <summary>The small interface sounds: key clicks, revealed letters, moving on.</summary>
internal static class UiSounds
{
    private static readonly Timbre Glass = new(1f, 0f, 0.18f, 0f, 0.05f);

    /// <summary>A soft, short tick: a damped knock with a breath of noise on top.</summary>
    public static AudioClip Keypress(string name)
    {
        var b = new SoundBuffer(0.065);
        b.Glide(0, 0.06, t => 900 - 2500 * t, t => Math.Exp(-t / 0.012) * Math.Min(1, t / 0.0015), 0.8f, 0.25f);
        b.Glide(0, 0.05, _ => 2300, t => Math.Exp(-t / 0.004) * Math.Min(1, t / 0.001), 0.35f);
        b.Noise(0, 0.02, 11u, _ => 3500, 0.9, t => Math.Exp(-t / 0.003) * Math.Min(1, t / 0.0008), 0.5f);
        return b.Finish(name, 0.6f);
    }

    /// <summary>Two bell strikes a fifth apart, the second brighter: a letter pops into place.</summary>
    public static AudioClip ShowLetter(string name)
    {
        var b = new SoundBuffer(0.35);
        b.Bell(0.000, SoundBuffer.Midi(84), 0.22, 0.5f, ratio: 3.5, index: 1.2);
        b.Bell(0.055, SoundBuffer.Midi(91), 0.26, 0.55f, ratio: 3.5, index: 1.0);
        b.Note(0.055, SoundBuffer.Midi(103), Envelope.Strike(0.003, 0.2), Glass, 0.12f);
        return b.Finish(name, 0.7f);
    }

    /// <summary>A rising breath of filtered noise under a quick upward sparkle of notes.</summary>
    public static AudioClip Next(string name)
    {
        var b = new SoundBuffer(0.5);
        b.Noise(0, 0.48, 23u, t => 500 * Math.Pow(12, t / 0.4), 2.2,
            t => Math.Sin(Math.PI * Math.Min(1, t / 0.46)) * (t < 0.46 ? 1 : 0), 0.9f);
        int[] notes = [79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
            b.Note(0.08 + i * 0.055, SoundBuffer.Midi(notes[i]), Envelope.Strike(0.004, 0.22), Glass, 0.22f + i * 0.03f);
        return b.Finish(name, 0.7f);
    }
}
