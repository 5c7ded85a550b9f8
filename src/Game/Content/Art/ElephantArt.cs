/*
 * Paints the elephant through a Figure, back to front: limbs, body, ears, head, then the face with
 * the trunk last, lying over it. The name given to Create sets the scale and the worried brows
 * drawn by Eyes; there is no Smile call, so no frown appears.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A blue-grey elephant with huge ears, a curled trunk and little tusks.</summary>
internal static class ElephantArt
{
    private static readonly ArtColor Skin = ArtColor.Hex("#a7b3c6");
    private static readonly ArtColor Deep = ArtColor.Hex("#8e9ab0");
    private static readonly ArtColor EarInside = ArtColor.Hex("#f2b8c6");
    /// <summary>
    /// Also colours the toenails.
    /// </summary>
    private static readonly ArtColor Tusk = ArtColor.Hex("#fffaf0");
    private static readonly float[] TrunkFolds = [140f, 155f, 170f];

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        // A null hoof leaves the feet plain for the toenails, which must be painted after the legs
        // to show.
        f.Legs(29, 204, 21, Skin, null);
        // toenails
        f.Canvas.Fill(Shape.Ellipse(m - 37, 240, 5, 4).Union(Shape.Ellipse(m - 21, 240, 5, 4)).Mirror(m), Tusk);
        f.Arms(62, 168, 78, 198, 13, Skin);
        f.Part(Shape.Ellipse(m, 184, 64, 50), Skin, s => f.Mark(Shape.Ellipse(m, 196, 36, 30), s, Skin.Lighten(0.2f)));

        var ear = Shape.Ellipse(m - 70, 96, 46, 54).Rotate(-0.2f, m - 70, 96).Mirror(m);
        f.Part(ear, Skin, s => f.Mark(Shape.Ellipse(m - 74, 98, 32, 40).Rotate(-0.2f, m - 74, 98).Mirror(m), s, EarInside));
        f.Part(Shape.Ellipse(m, 94, 58, 56), Skin);

        f.Eyes(88, 30, 12);
        f.Cheeks(114, 44, 11, 7);
        f.Part(Shape.Curve(9, 4, m - 20, 134, m - 26, 150, m - 34, 160).Mirror(m), Tusk, rim: 0);
        var trunk = Shape.Curve(18, 9, m, 108, m + 1, 140, m + 6, 170, m + 20, 186);
        f.Part(trunk, Skin, s =>
        {
            // Folds shift right with the trunk's bend: y 140, 155 and 170 give offsets 0, 4.5 and
            // 9. Each bar is wider than the trunk and is clipped to it, so moving the curve means
            // adjusting these too.
            foreach (var y in TrunkFolds)
                f.Mark(Shape.Box(m + (y - 140) * 0.3f, y, 20, 1.4f, 1.4f), s, Deep);
        });
        return f.Finish(name);
    }
}
