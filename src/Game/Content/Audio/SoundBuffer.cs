using System.Runtime.CompilerServices;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Audio;

/// <summary>
/// A mono mix bus at 44.1 kHz that notes and noises are added into. A looping buffer wraps
/// anything that runs past its end back to the start, so a tune's last notes ring on into
/// its first bar and the loop point cannot click.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = 44100;

    private readonly float[] _s;
    private bool _finished;

    public SoundBuffer(double seconds, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        // Zeroed by writing, as a canvas is (see Canvas): the notes add into samples nothing has written yet, and a
        // first write after a read of fresh memory is a fault that stops every core to flush its address cache.
        _s = GC.AllocateUninitializedArray<float>((int)Math.Round(seconds * Rate));
        Array.Clear(_s);
        Loops = loops;
    }

    public bool Loops { get; }
    public int Length => _s.Length;

    /// <summary>Equal-tempered frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        if ((uint)index >= (uint)_s.Length)
        {
            if (!Loops) return;
            index %= _s.Length;
            if (index < 0) index += _s.Length;
        }
        _s[index] += value;
    }

    public float this[int index] => _s[index];

    /// <summary>
    /// A note of fixed pitch from a wavetable timbre. An optional second timbre is blended in
    /// as the note decays (bright attack, mellow tail); vibrato is in fractions of the pitch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Note(double start, double freq, Envelope env, Timbre timbre, float gain,
        Timbre? mellow = null, double mellowAfter = 0.15, double vibrato = 0, double detune = 0)
    {
        var bright = timbre.TableFor(freq);
        var soft = mellow?.TableFor(freq);
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Ceiling(env.Length * Rate);
        double step = freq / Rate, phase = 0, phase2 = 0.31;
        double step2 = step * Math.Pow(2, detune / 1200);
        double wobble = 1;
        for (int n = 0; n < count; n++)
        {
            double t = n * (1.0 / Rate);
            double a = env.At(t) * gain;
            // vibrato moves slowly, so it is refreshed every 32 samples; it eases in over 0.3 s
            if (vibrato != 0 && (n & 31) == 0) wobble = 1 + vibrato * SineTable.Sin(5.5 * t) * Math.Min(1, t / 0.3);
            phase += step * wobble;
            double v = Timbre.Read(bright, phase);
            if (detune != 0)
            {
                phase2 += step2 * wobble;
                v = 0.5 * (v + Timbre.Read(bright, phase2));
            }
            if (soft is not null)
            {
                double mix = Math.Min(1, t / mellowAfter);
                v += (Timbre.Read(soft, phase) - v) * mix;
            }
            Add(first + n, (float)(v * a));
        }
    }

    /// <summary>
    /// A two-operator FM bell: the modulator's depth dies away faster than the tone, so the
    /// note starts with a clang and rings out pure.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Bell(double start, double freq, double decay, float gain, double ratio = 3.5, double index = 1.6)
    {
        int first = (int)Math.Round(start * Rate);
        var env = Envelope.Strike(0.002, decay);
        int count = (int)Math.Ceiling(env.Length * Rate);
        double step = freq / Rate;
        for (int n = 0; n < count; n++)
        {
            double t = n * (1.0 / Rate);
            double depth = index * Math.Exp(-t / (decay * 0.25));
            double v = SineTable.Sin(step * n + depth / (2 * Math.PI) * SineTable.Sin(step * ratio * n));
            Add(first + n, (float)(v * env.At(t) * gain));
        }
    }

    /// <summary>A sine whose pitch follows a curve (whistles, boings, kicks).</summary>
    public void Glide(double start, double length, Func<double, double> freqAt, Func<double, double> levelAt, float gain,
        float second = 0)
    {
        ArgumentNullException.ThrowIfNull(freqAt);
        ArgumentNullException.ThrowIfNull(levelAt);
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Ceiling(length * Rate);
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n * (1.0 / Rate);
            phase += freqAt(t) / Rate;
            double v = SineTable.Sin(phase) + second * SineTable.Sin(2 * phase);
            Add(first + n, (float)(v * levelAt(t) * gain));
        }
    }

    /// <summary>
    /// Filtered noise: the cutoff and level follow curves, and the filter's band, low or high
    /// output is used (hiss, whoosh, scrape, claps).
    /// </summary>
    public void Noise(double start, double length, uint seed, Func<double, double> cutoffAt, double q,
        Func<double, double> levelAt, float gain, NoiseBand band = NoiseBand.Band)
    {
        ArgumentNullException.ThrowIfNull(cutoffAt);
        ArgumentNullException.ThrowIfNull(levelAt);
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Ceiling(length * Rate);
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(cutoffAt(0), q);
        for (int n = 0; n < count; n++)
        {
            double t = n * (1.0 / Rate);
            if ((n & 15) == 0) filter.Tune(cutoffAt(t), q);
            filter.Process(noise.Next());
            double v = band switch { NoiseBand.Low => filter.Low, NoiseBand.High => filter.High, _ => filter.Band };
            Add(first + n, (float)(v * levelAt(t) * gain));
        }
    }

    /// <summary>
    /// Scales the mix so its loudest sample sits at <paramref name="peak"/> and, unless it
    /// loops, fades the first and last few milliseconds so it begins and ends in silence.
    /// The mix becomes the clip's samples where it stands (the title music's is 4 MB), so a
    /// buffer is finished once and mixed into no more.
    /// </summary>
    public AudioClip Finish(string name, float peak)
    {
        if (_finished) throw new InvalidOperationException("the mix of " + name + " was already finished");
        float max = 0;
        foreach (var v in _s) max = Math.Max(max, Math.Abs(v));
        if (max <= 0) throw new InvalidOperationException("nothing was mixed into " + name);
        if (!Loops)
        {
            int fadeIn = Math.Min(_s.Length / 4, Rate / 500), fadeOut = Math.Min(_s.Length / 4, Rate / 100);
            for (int i = 0; i < fadeIn; i++) _s[i] *= (float)i / fadeIn;
            for (int i = 0; i < fadeOut; i++) _s[_s.Length - 1 - i] *= (float)i / fadeOut;
            max = 0;
            foreach (var v in _s) max = Math.Max(max, Math.Abs(v));
        }
        float scale = peak / max;
        for (int i = 0; i < _s.Length; i++) _s[i] *= scale;
        _finished = true;
        return new AudioClip(name, Rate, _s);
    }
}
