using WordSplash.Platform;

namespace WordSplash.Game.Content.Audio;

/// <summary>The short tunes at the end of a round: the happy one, the sorry one, and the fanfare for a new best.</summary>
internal static class JingleSounds
{
    private static readonly Timbre Brass = new(1f, 0.7f, 0.5f, 0.34f, 0.24f, 0.16f, 0.1f, 0.06f);
    private static readonly Timbre Round = new(1f, 0.25f, 0.08f);
    private static readonly Timbre Mallet = new(1f, 0f, 0.1f, 0.3f, 0f, 0.05f);
    private static readonly Timbre Pad = new(1f, 0.3f, 0.18f, 0.08f, 0.04f);

    /// <summary>A bouncing major arpeggio up to a held fanfare chord with a sparkle on top.</summary>
    public static AudioClip Solved(string name)
    {
        var b = new SoundBuffer(1.2);
        int[] run = [72, 76, 79, 84];
        for (int i = 0; i < run.Length; i++)
            b.Note(i * 0.09, SoundBuffer.Midi(run[i]), new Envelope(0.008, 0.08, 0.5, 0.07, 0.08), Brass, 0.3f, Round, 0.12);
        foreach (var note in new[] { 72, 76, 79, 84 })
            b.Note(0.4, SoundBuffer.Midi(note), new Envelope(0.02, 0.25, 0.55, 0.45, 0.3), Brass, 0.2f, Round, 0.4,
                vibrato: 0.004, detune: 4);
        b.Note(0.4, SoundBuffer.Midi(48), new Envelope(0.01, 0.3, 0.5, 0.45, 0.3), Round, 0.3f);
        // high bells get a lighter modulation so their sidebands stay below the Nyquist limit
        b.Bell(0.4, SoundBuffer.Midi(96), 0.5, 0.12f, index: 0.9);
        b.Bell(0.5, SoundBuffer.Midi(100), 0.45, 0.08f, index: 0.8);
        return b.Finish(name, 0.85f);
    }

    /// <summary>
    /// Three quick brass calls up into a bright A major chord with bells over it: after the sorry tune's A minor
    /// it turns the same key to major, so the two follow each other without a clash.
    /// </summary>
    public static AudioClip Fanfare(string name)
    {
        var b = new SoundBuffer(1.9);
        (double At, int Note)[] calls = [(0.0, 69), (0.12, 73), (0.24, 76)];
        foreach (var (at, note) in calls)
            b.Note(at, SoundBuffer.Midi(note), new Envelope(0.006, 0.05, 0.6, 0.05, 0.06), Brass, 0.3f, Round, 0.1);
        foreach (var note in new[] { 69, 73, 76, 81 })
            b.Note(0.38, SoundBuffer.Midi(note), new Envelope(0.015, 0.3, 0.6, 0.7, 0.45), Brass, 0.2f, Round, 0.7,
                vibrato: 0.005, detune: 4);
        b.Note(0.38, SoundBuffer.Midi(45), new Envelope(0.01, 0.35, 0.55, 0.7, 0.45), Round, 0.32f);
        b.Bell(0.38, SoundBuffer.Midi(93), 0.6, 0.12f, index: 0.9);
        b.Bell(0.5, SoundBuffer.Midi(97), 0.55, 0.09f, index: 0.8);
        b.Bell(0.62, SoundBuffer.Midi(100), 0.5, 0.07f, index: 0.7);
        return b.Finish(name, 0.85f);
    }

    /// <summary>A soft three-note sigh down into a gentle minor chord that fades away.</summary>
    public static AudioClip GameOver(string name)
    {
        var b = new SoundBuffer(2.0);
        (double At, int Note)[] tune = [(0.0, 76), (0.3, 74), (0.6, 71), (0.9, 69)];
        foreach (var (at, note) in tune)
            b.Note(at, SoundBuffer.Midi(note), new Envelope(0.006, 0.25, 0.3, 0.26, 0.25), Mallet, 0.45f, Round, 0.2);
        foreach (var note in new[] { 57, 60, 64 })
            b.Note(0.9, SoundBuffer.Midi(note), new Envelope(0.12, 0.4, 0.6, 0.5, 0.55), Pad, 0.2f, vibrato: 0.003, detune: 6);
        b.Note(0.9, SoundBuffer.Midi(45), new Envelope(0.02, 0.4, 0.5, 0.5, 0.55), Round, 0.3f);
        return b.Finish(name, 0.8f);
    }
}
