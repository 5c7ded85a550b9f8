namespace WordSplash.Game.Content.Audio;

/// <summary>
/// A resonant two-pole filter (trapezoidal state-variable form) that stays stable while its
/// cutoff moves every sample, which the whooshes and scrapes rely on.
/// </summary>
internal sealed class StateVariableFilter
{
    private double _ic1, _ic2;
    private double _g, _k, _a1, _a2, _a3;

    public StateVariableFilter(double cutoff, double q) => Tune(cutoff, q);

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Tune(double cutoff, double q)
    {
        double fc = Math.Clamp(cutoff, 10, SoundBuffer.Rate * 0.45);
        _g = Math.Tan(Math.PI * fc / SoundBuffer.Rate);
        _k = 1 / Math.Max(q, 0.05);
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public void Process(double x)
    {
        double v3 = x - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
    }
}
