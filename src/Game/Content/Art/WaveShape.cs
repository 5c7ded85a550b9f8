using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// Everything below a wavy line y = baseline + amplitude·sin(2π·cycles·x / width + phase).
/// A whole number of cycles across the width makes the wave wrap around seamlessly.
/// </summary>
internal sealed class WaveShape(float width, float bottom, float baseline, float amplitude, int cycles, float phase) : Shape
{
    private readonly float _k = 2f * MathF.PI * cycles / width;

    public override ShapeBounds Bounds { get; } = new(0f, baseline - amplitude, width, bottom);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float a = _k * x + phase;
        float edge = baseline + amplitude * MathF.Sin(a);
        float slope = amplitude * _k * MathF.Cos(a);
        // vertical gap scaled by the slope is close to the true distance for gentle waves
        float d = (edge - y) / MathF.Sqrt(1f + slope * slope);
        return MathF.Max(d, y - bottom);
    }
}
