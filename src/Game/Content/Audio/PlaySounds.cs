using WordSplash.Platform;

namespace WordSplash.Game.Content.Audio;

/// <summary>Sounds of the animal and the platform: jumps, slides, falls, misses.</summary>
internal static class PlaySounds
{
    private static readonly Timbre Ocarina = new(1f, 0.12f, 0.1f, 0.03f);

    /// <summary>A springy boing: the pitch shoots up and wobbles like a released spring.</summary>
    public static AudioClip Boing(string name)
    {
        var b = new SoundBuffer(0.6);
        b.Glide(0, 0.6,
            t => (160 + 380 * (1 - Math.Exp(-t / 0.08))) * (1 + 0.16 * Math.Exp(-t / 0.22) * Math.Sin(2 * Math.PI * 13 * t)),
            t => Math.Min(1, t / 0.004) * Math.Exp(-t / 0.2) * (1 - t / 0.6), 0.8f, 0.35f);
        return b.Finish(name, 0.75f);
    }

    /// <summary>The cartoon falling whistle, gliding from high to low with a slight warble.</summary>
    public static AudioClip Falling(string name)
    {
        var b = new SoundBuffer(1.5);
        const double length = 1.48;
        b.Glide(0, length,
            t => 1700 * Math.Pow(300.0 / 1700, t / length) * (1 + 0.012 * Math.Sin(2 * Math.PI * 6 * t)),
            t => Math.Min(1, t / 0.08) * (t > length - 0.3 ? (length - t) / 0.3 : 1), 0.7f, 0.08f);
        // a little breath in the whistle
        b.Noise(0, length, 31u, t => 1700 * Math.Pow(300.0 / 1700, t / length), 8,
            t => Math.Min(1, t / 0.08) * (t > length - 0.3 ? (length - t) / 0.3 : 1), 0.2f);
        return b.Finish(name, 0.7f);
    }

    /// <summary>"Oh no": two soft falling notes, the second sagging a little at its end.</summary>
    public static AudioClip Missing(string name)
    {
        var b = new SoundBuffer(0.6);
        b.Note(0.0, SoundBuffer.Midi(67), new Envelope(0.02, 0.1, 0.6, 0.17, 0.06), Ocarina, 0.6f);
        b.Glide(0.22, 0.37, t => SoundBuffer.Midi(63) * (1 - 0.05 * Math.Max(0, t - 0.15) / 0.22),
            t => Math.Min(1, t / 0.02) * Math.Pow(1 - t / 0.37, 1.5), 0.6f, 0.12f);
        return b.Finish(name, 0.65f);
    }

    /// <summary>Wood dragged over wood: rough noise in two bands with a stick-slip flutter.</summary>
    public static AudioClip Slide(string name)
    {
        var b = new SoundBuffer(0.5);
        var flutter = new NoiseSource(41u);
        var jitter = new double[64];
        for (int i = 0; i < jitter.Length; i++) jitter[i] = 0.55 + 0.45 * flutter.Next();
        double Level(double t)
        {
            double body = Math.Min(1, t / 0.03) * (t > 0.32 ? Math.Max(0, (0.48 - t) / 0.16) : 1);
            // stick-slip: the grip catches and lets go about 45 times a second
            double k = t * 45;
            int i = (int)k;
            double a = jitter[i % jitter.Length], c = jitter[(i + 1) % jitter.Length];
            return body * (a + (c - a) * (k - i));
        }
        b.Noise(0, 0.48, 53u, t => 1100 - 500 * t, 1.6, Level, 1f);
        b.Noise(0, 0.48, 59u, _ => 260, 2.5, Level, 0.8f);
        return b.Finish(name, 0.7f);
    }

    /// <summary>
    /// The animal meeting the water: a burst of white noise (the crash of the spray, bright at first and
    /// darkening), a low thump under it (the body going in, its pitch dropping from 110 to 45 Hz), and a trail
    /// of little bubbles, each a short sine chirp rising in pitch, thinning out as the water settles.
    /// </summary>
    public static AudioClip Splash(string name)
    {
        const double length = 1.3;
        var b = new SoundBuffer(length);
        // the crash of the spray: broad noise, its cutoff falling as the spray comes down
        b.Noise(0, 0.75, 71u, t => 5200 * Math.Exp(-t / 0.25) + 500, 0.7,
            t => Math.Min(1, t / 0.006) * Math.Exp(-t / 0.16), 1f, NoiseBand.Low);
        b.Noise(0.02, 0.6, 73u, t => 2600 - 1800 * t, 1.2, t => Math.Min(1, t / 0.02) * Math.Exp(-t / 0.2) * 0.6, 0.7f);
        // the body going in
        b.Glide(0, 0.38, t => 45 + 65 * Math.Exp(-t / 0.07), t => Math.Min(1, t / 0.004) * Math.Exp(-t / 0.11), 1.1f, 0.2f);
        // bubbles rising after it: short upward chirps, fewer and quieter as time goes on
        var rnd = new NoiseSource(79u);
        double at = 0.18;
        for (int i = 0; i < 16 && at < length - 0.12; i++)
        {
            double f0 = 520 + 380 * (0.5 + 0.5 * rnd.Next());
            double size = 0.03 + 0.025 * (0.5 + 0.5 * rnd.Next());
            double level = 0.55 * Math.Exp(-(at - 0.18) / 0.5);
            b.Glide(at, size, t => f0 * (1 + 1.8 * t / size), t => Math.Sin(Math.PI * t / size) * level, 1f);
            at += 0.035 + 0.06 * (0.5 + 0.5 * rnd.Next()) + 0.03 * i;
        }
        return b.Finish(name, 0.8f);
    }

    /// <summary>
    /// The platform creaking under a heavy load: wood grinding on a nail, a low rasp of closely spaced
    /// clicks whose rate slides down and up again, coloured by a wooden resonance.
    /// </summary>
    public static AudioClip Creak(string name)
    {
        const double length = 0.7;
        var b = new SoundBuffer(length);
        double phase = 0;
        for (int n = 0; n < (int)(length * SoundBuffer.Rate); n++)
        {
            double t = n / (double)SoundBuffer.Rate;
            // the click rate of the grinding fibres: 70 Hz falling to 38 and rising a little at the end
            double rate = 70 - 45 * Math.Sin(Math.PI * Math.Min(1, t / 0.55)) * 0.7;
            phase += rate / SoundBuffer.Rate;
            double frac = phase - Math.Floor(phase);
            double level = Math.Min(1, t / 0.05) * (t > length - 0.15 ? (length - t) / 0.15 : 1);
            // each click a quickly decaying ring at the wood's resonance
            double click = Math.Exp(-frac * 9) * Math.Sin(2 * Math.PI * frac * 5.5);
            b.Add(n, (float)(click * level * 0.9));
        }
        b.Noise(0, length, 83u, _ => 420, 3, t => Math.Min(1, t / 0.05) * (t > length - 0.15 ? (length - t) / 0.15 : 1) * 0.25, 0.5f);
        return b.Finish(name, 0.7f);
    }
}
