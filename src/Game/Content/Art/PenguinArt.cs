/*
 * Draws the penguin on one Figure: flippers, then the body with its white front, then eyes, beak
 * and feet. The flippers' roots vanish under the body, while the feet come last and lie over its
 * lower edge.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A penguin: dark back, white heart-shaped face and belly, orange beak and feet.</summary>
internal static class PenguinArt
{
    private static readonly ArtColor Back = ArtColor.Hex("#323a52");
    private static readonly ArtColor Front = ArtColor.Hex("#fbfcff");
    private static readonly ArtColor Orange = ArtColor.Hex("#ffa12b");

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        var flipper = Shape.Curve(17, 8, m - 62, 136, m - 78, 168, m - 88, 198).Mirror(m);
        f.Part(flipper, Back);
        f.Part(Shape.Ellipse(m, 140, 72, 92), Back, s =>
        {
            // The circles' tops are at 104 - 32 = 72 but they cross near y 83 on the middle line,
            // which makes the heart's notch.
            var front = Shape.Circle(m - 24, 104, 32).Union(Shape.Circle(m + 24, 104, 32))
                .Union(Shape.Ellipse(m, 172, 56, 60));
            // White goes first; the line is front minus itself shrunk by 3, a band just inside the
            // edge that white would otherwise cover.
            f.Mark(front, s, Front);
            // a soft blue-grey line where the white meets the back
            f.Mark(front.Subtract(front.Grow(-3)), s, ArtColor.Hex("#c9d2e6"));
        });

        f.Eyes(100, 24, 12);
        f.Cheeks(124, 42, 10, 6);
        f.Part(Shape.Polygon(4, m - 13, 118, m + 13, 118, m, 136), Orange,
            s => f.Mark(Shape.Box(m, 117, 20, 4), s, Orange.Lighten(0.35f)), rim: 3);
        f.Part(Shape.Ellipse(m - 26, 238, 22, 9).Rotate(-0.12f, m - 26, 238).Mirror(m), Orange, rim: 3);
        return f.Finish(name);
    }
}
