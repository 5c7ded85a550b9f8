using System.Collections.Immutable;
using System.Numerics;

namespace WordSplash.Desktop;

/// <summary>A sphere of diameter 1 as a grid of rings and slices, worked out once.</summary>
internal static class UnitSphere
{
    public const int Rings = 16;
    public const int Slices = 24;

    /// <summary>(Rings + 1) × (Slices + 1) points, ring by ring from the top; each is also its own normal × 0.5.</summary>
    public static readonly ImmutableArray<Vector3> Points = ImmutableArray.Create(Build());

    private static Vector3[] Build()
    {
        var points = new Vector3[(Rings + 1) * (Slices + 1)];
        for (int r = 0; r <= Rings; r++)
        {
            float theta = MathF.PI * r / Rings;
            for (int s = 0; s <= Slices; s++)
            {
                float phi = MathF.Tau * s / Slices;
                points[r * (Slices + 1) + s] = 0.5f * new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
            }
        }
        return points;
    }
}
