using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Audio;

/// <summary>
/// Attack-decay-sustain-release loudness over a note that is held for <see cref="Hold"/>
/// seconds and then released. It starts and ends at exactly zero so no note ever clicks.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Hold, double Release)
{
    /// <summary>Total sounding time: the hold plus the release tail.</summary>
    public double Length => Hold + Release;

    /// <summary>A struck sound: quick attack, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Strike(double attack, double decay) => new(attack, decay, 0, attack + decay, 0.005);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double At(double t)
    {
        if (t <= 0) return 0;
        if (t >= Hold) return t >= Hold + Release ? 0 : Level(Hold) * Fall((t - Hold) / Release);
        return Level(t);
    }

    private double Level(double t)
    {
        if (t < Attack) return Smooth(t / Attack);
        double u = (t - Attack) / Math.Max(Decay, 1e-9);
        // decays along a curve that is fast first, like a struck string, reaching the sustain at u = 1
        return u >= 1 ? Sustain : Sustain + (1 - Sustain) * Fall(u);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Smooth(double u) => u * u * (3 - 2 * u);

    /// <summary>1 at u = 0 falling to 0 at u = 1 with a gentle (quadratic) landing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Fall(double u) => u >= 1 ? 0 : (1 - u) * (1 - u);
}
