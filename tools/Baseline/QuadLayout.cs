using System.Numerics;
using Raylib_cs;

namespace WordSplash.Baseline;

/// <summary>
/// Lays out a pass: a number of equal squares that together cover the given screen pixels, tiled row by row
/// from the top left (starting over on top when the screen is full, as overdraw does), split into batches
/// by alternating textures.
/// </summary>
internal static class QuadLayout
{
    /// <summary>The camera both the game and the baseline look through: at z = 10, 31° high, towards the origin.</summary>
    public const float CameraZ = 10f;
    public const float FieldOfView = 31f;

    /// <summary>
    /// Which batch each of <paramref name="count"/> items falls in, for <paramref name="batches"/> batches of
    /// near-equal size in order (at least one item each, so never more batches than items).
    /// </summary>
    public static int BatchOf(int item, int count, int batches)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(item);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(item, count);
        int b = Math.Clamp(batches, 1, count);
        return (int)((long)item * b / count);
    }

    /// <summary>Squares of one kind, each 1/count of the pixels, at a depth; z grows by a step per square.</summary>
    public static void Squares(List<BaselineQuad> into, int count, double pixels, float z, float zStep, int screenWidth, int screenHeight,
        Func<int, uint> textureOf, Color color, Rectangle uv)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(textureOf);
        if (count <= 0) return;
        double side = Math.Sqrt(Math.Max(pixels, 0) / count);
        int columns = Math.Max(1, (int)(screenWidth / Math.Max(side, 1)));
        int rows = Math.Max(1, (int)(screenHeight / Math.Max(side, 1)));
        for (int i = 0; i < count; i++)
        {
            int cell = i % (columns * rows);
            float x = (float)((cell % columns + 0.5) * side), y = (float)((cell / columns + 0.5) * side);
            float depth = z + i * zStep;
            float perPixel = WorldPerPixel(depth, screenHeight);
            // Screen pixels from the top left to the world plane at this depth, y up.
            var center = new Vector3((x - screenWidth * 0.5f) * perPixel, (screenHeight * 0.5f - y) * perPixel, depth);
            float h = (float)(side * 0.5 * perPixel);
            into.Add(new BaselineQuad(center + new Vector3(-h, -h, 0), center + new Vector3(h, -h, 0), center + new Vector3(h, h, 0),
                center + new Vector3(-h, h, 0), textureOf(i), color, uv));
        }
    }

    /// <summary>World units per screen pixel on the plane at depth z in front of the camera.</summary>
    public static float WorldPerPixel(float z, int screenHeight) =>
        2f * (CameraZ - z) * MathF.Tan(FieldOfView * MathF.PI / 360f) / screenHeight;
}
