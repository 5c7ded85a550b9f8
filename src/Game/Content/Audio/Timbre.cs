namespace WordSplash.Game.Content.Audio;

/// <summary>
/// A tone colour made of harmonics, baked into one cycle of a wavetable. Harmonics that would
/// land above the hearing range (and fold back as aliasing) are left out for high notes.
/// </summary>
internal sealed class Timbre
{
    private const int Size = 2048;
    private const double Ceiling = 16000;
    private readonly float[] _harmonics;
    private readonly float[]?[] _tables;

    public Timbre(params float[] harmonics)
    {
        ArgumentNullException.ThrowIfNull(harmonics);
        if (harmonics.Length == 0) throw new ArgumentException("a timbre needs a fundamental", nameof(harmonics));
        _harmonics = harmonics;
        _tables = new float[harmonics.Length + 1][];
    }

    /// <summary>The baked cycle for a note of this frequency, peak 1, wrapped with one guard sample.</summary>
    public float[] TableFor(double frequency)
    {
        int count = Math.Clamp((int)(Ceiling / Math.Max(frequency, 1)), 1, _harmonics.Length);
        return _tables[count] ??= Bake(count);
    }

    private float[] Bake(int count)
    {
        var table = new float[Size + 1];
        float peak = 0;
        for (int i = 0; i < Size; i++)
        {
            double v = 0;
            for (int h = 0; h < count; h++)
                if (_harmonics[h] != 0) v += _harmonics[h] * SineTable.Sin((h + 1) * (double)i / Size);
            table[i] = (float)v;
            peak = Math.Max(peak, Math.Abs(table[i]));
        }
        for (int i = 0; i < Size; i++) table[i] /= peak;
        table[Size] = table[0];
        return table;
    }

    /// <summary>Reads a baked table at a phase in cycles with linear interpolation.</summary>
    public static float Read(float[] table, double phase)
    {
        double x = (phase - Math.Floor(phase)) * Size;
        int i = (int)x;
        float a = table[i];
        return a + (table[i + 1] - a) * (float)(x - i);
    }
}
