/*
 * Walks the score bar by bar and adds each part's notes to one looping SoundBuffer, which Finish
 * turns into the clip. Melody and bass strings go through Voice, which works out start times and
 * hands each note to a callback; strums and drums are placed on a fixed eighth-note grid. Melody
 * sets the number of bars, so Bass and Chords need an entry for each of them.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Audio;

/// <summary>
/// Renders the title tune: a plucky lead, a bouncing bass, off-beat strums and light drums.
/// It is mixed into a looping buffer, so the tails of the last bar ring into the first and
/// the tune can repeat forever without a seam.
/// </summary>
internal static class TitleMusic
{
    private static readonly Timbre Lead = new(1f, 0.5f, 0.35f, 0.2f, 0.12f, 0.08f);
    private static readonly Timbre LeadSoft = new(1f, 0.15f, 0.05f);
    private static readonly Timbre Bass = new(1f, 0.45f, 0.15f, 0.05f);
    private static readonly Timbre Strum = new(1f, 0.6f, 0.4f, 0.25f, 0.15f, 0.1f);
    private static readonly Timbre StrumSoft = new(1f, 0.2f);

    /// <summary>
    /// 12 bars of 8 eighths at 0.25 s each give 24 s.
    /// </summary>
    public static double Seconds => TitleScore.Melody.Length * TitleScore.EighthsPerBar * TitleScore.Eighth;

    public static AudioClip Create(string name)
    {
        var b = new SoundBuffer(Seconds, loops: true);
        const double e = TitleScore.Eighth;
        for (int bar = 0; bar < TitleScore.Melody.Length; bar++)
        {
            double barStart = bar * TitleScore.EighthsPerBar * e;
            // The callback captures the loop's single bar variable, which is right only because
            // Voice plays the notes before it returns.
            Voice(b, TitleScore.Melody[bar], barStart, (at, note, len) =>
            {
                b.Note(at, SoundBuffer.Midi(note), new Envelope(0.008, 0.25, 0.45, len * 0.9, 0.12), Lead, 0.36f,
                    LeadSoft, 0.25, vibrato: 0.003);
                // a glockenspiel doubles the last four bars an octave up
                if (bar >= 8) b.Bell(at, SoundBuffer.Midi(note + 12), 0.35, 0.06f);
            });
            Voice(b, TitleScore.Bass[bar], barStart, (at, note, len) =>
                b.Note(at, SoundBuffer.Midi(note), new Envelope(0.01, 0.2, 0.6, len * 0.85, 0.06), Bass, 0.28f));

            var chord = TitleScore.Chords[bar].Split(' ');
            // Odd eighths are the off-beats: 0.25, 0.75, 1.25 and 1.75 s into the bar.
            for (int off = 1; off < TitleScore.EighthsPerBar; off += 2)
                foreach (var n in chord)
                    b.Note(barStart + off * e, SoundBuffer.Midi(TitleScore.NoteNumber(n)), Envelope.Strike(0.004, 0.2),
                        Strum, 0.085f, StrumSoft, 0.08);

            Drums(b, bar, barStart);
        }
        return b.Finish(name, 0.85f);
    }

    private static void Voice(SoundBuffer b, string bar, double barStart, Action<double, int, double> play)
    {
        int pos = 0;
        foreach (var (note, eighths) in TitleScore.Parse(bar))
        {
            // A rest (-1) plays nothing but still moves pos on, so later notes keep their place.
            if (note >= 0) play(barStart + pos * TitleScore.Eighth, note, eighths * TitleScore.Eighth);
            pos += eighths;
        }
    }

    private static void Drums(SoundBuffer b, int bar, double barStart)
    {
        const double e = TitleScore.Eighth;
        for (int i = 0; i < TitleScore.EighthsPerBar; i++)
        {
            double at = barStart + i * e;
            // Sixteen seeds per bar for eight steps keep every step's noise different; the
            // highest, 1183, stays below the 1500 where the seeds of the third sound begin.
            uint seed = (uint)(1000 + bar * 16 + i);
            // Beats one and three: the pitch drops from 158 towards 48, and the last factor brings
            // the level to zero at 0.25 s, avoiding a click.
            if (i % 4 == 0)
                b.Glide(at, 0.25, t => 48 + 110 * Math.Exp(-t / 0.025),
                    t => Math.Min(1, t / 0.002) * Math.Exp(-t / 0.08) * (1 - t / 0.25), 0.32f);
            if (i % 4 == 2)
                b.Noise(at, 0.15, seed, _ => 1900, 1.1, t => Math.Min(1, t / 0.001) * Math.Exp(-t / 0.035) * (1 - t / 0.15), 0.32f);
            b.Noise(at, 0.07, seed + 500, _ => 7500, 0.8, t => Math.Min(1, t / 0.004) * Math.Exp(-t / 0.016) * (1 - t / 0.07),
                i % 2 == 1 ? 0.1f : 0.06f, NoiseBand.High);
        }
    }
}
