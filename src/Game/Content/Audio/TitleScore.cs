using System.Collections.Immutable;
using System.Globalization;

namespace WordSplash.Game.Content.Audio;

/// <summary>
/// The notes of the title tune: twelve bars of 4/4 at 120 bpm, written as note names with
/// lengths in eighth notes so the tune can be read and changed by hand.
/// </summary>
internal static class TitleScore
{
    public const double Tempo = 120;
    public const double Eighth = 60 / Tempo / 2;
    public const int EighthsPerBar = 8;

    public static readonly ImmutableArray<string> Melody =
    [
        "E5 2, G5 2, C6 2, G5 2",
        "A5 2, G5 1, E5 1, C5 4",
        "F5 2, A5 2, C6 2, A5 1, F5 1",
        "G5 2, F5 1, E5 1, D5 4",
        "E5 2, G5 2, C6 2, D6 2",
        "E6 2, D6 1, C6 1, A5 4",
        "F5 2, A5 2, D6 2, C6 1, A5 1",
        "B5 4, G5 4",
        "A5 1, G5 1, F5 1, A5 1, C6 2, A5 2",
        "B5 1, A5 1, G5 1, B5 1, D6 2, B5 2",
        "C6 2, G5 2, E5 2, G5 2",
        "F5 2, E5 2, D5 2, r 2",
    ];

    public static readonly ImmutableArray<string> Bass =
    [
        "C3 2, G3 1, C3 1, C4 2, G3 2",
        "A2 2, E3 1, A2 1, A3 2, E3 2",
        "F2 2, C3 1, F2 1, F3 2, C3 2",
        "G2 2, D3 1, G2 1, G3 2, D3 2",
        "C3 2, G3 1, C3 1, C4 2, G3 2",
        "A2 2, E3 1, A2 1, A3 2, E3 2",
        "D3 2, A3 1, D3 1, D4 2, A3 2",
        "G2 2, D3 1, G2 1, G3 2, D3 2",
        "F2 2, C3 1, F2 1, F3 2, C3 2",
        "G2 2, D3 1, G2 1, G3 2, D3 2",
        "C3 2, G3 1, C3 1, C4 2, G3 2",
        "G2 2, A2 2, B2 2, B2 1, D3 1",
    ];

    /// <summary>The chord strummed on the off-beats of each bar.</summary>
    public static readonly ImmutableArray<string> Chords =
    [
        "C4 E4 G4", "A3 C4 E4", "A3 C4 F4", "G3 B3 D4",
        "C4 E4 G4", "A3 C4 E4", "A3 D4 F4", "G3 B3 D4",
        "A3 C4 F4", "G3 B3 D4", "C4 E4 G4", "G3 B3 D4 F4",
    ];

    /// <summary>Parses "E5 2, r 2" into (MIDI note or -1 for a rest, eighths) pairs.</summary>
    public static IEnumerable<(int Note, int Eighths)> Parse(string bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        foreach (var token in bar.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = token.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2) throw new FormatException("expected 'note length': " + token);
            int eighths = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            yield return (parts[0] == "r" ? -1 : NoteNumber(parts[0]), eighths);
        }
    }

    /// <summary>MIDI number of a note name such as "C4" (60), "F#3" or "Bb2".</summary>
    public static int NoteNumber(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length < 2) throw new FormatException("not a note: " + name);
        int step = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException("not a note: " + name),
        };
        int i = 1;
        if (name[i] == '#') { step++; i++; }
        else if (name[i] == 'b') { step--; i++; }
        int octave = int.Parse(name.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + step;
    }
}
