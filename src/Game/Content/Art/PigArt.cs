/*
 * Assembles the pig on one Figure, with tail, limbs and body at the back, ears behind a head wider
 * than the body, and the snout on top. Each call may cover the ones before it, so their order
 * matters.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A round pink pig: folded ears, a big snout and a curly tail peeking out.</summary>
internal static class PigArt
{
    private static readonly ArtColor Skin = ArtColor.Hex("#f9b3c2");
    private static readonly ArtColor Deep = ArtColor.Hex("#ee8ea5");
    private static readonly ArtColor Nostril = ArtColor.Hex("#a9485f");

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        // An open loop spanning 2 × 2.4 = 4.8 radians. Its centre is a fixed x, not an offset from
        // m, so it does not follow the middle.
        f.Part(Shape.Arc(204, 160, 12, 2.4f, 7f, -2.2f), Skin, rim: 0);
        f.Legs(27, 202, 18, Skin, Deep);
        f.Arms(66, 168, 80, 196, 11, Skin);
        f.Part(Shape.Ellipse(m, 182, 66, 52), Skin, s => f.Mark(Shape.Ellipse(m, 190, 40, 34), s, Skin.Lighten(0.3f)));

        var ear = Shape.Polygon(7, m - 70, 62, m - 64, 16, m - 28, 44).Mirror(m);
        f.Part(ear, Skin, s => f.Mark(Shape.Polygon(3, m - 62, 54, m - 60, 28, m - 38, 46).Mirror(m), s, Deep));
        f.Part(Shape.Ellipse(m, 100, 80, 66), Skin);

        f.Eyes(86, 34, 14);
        f.Cheeks(122, 56, 13, 8);
        // The nostrils come after the lighter band because they overlap it between y 115 and 126.
        f.Part(Shape.Ellipse(m, 122, 30, 20), Deep, s =>
        {
            f.Mark(Shape.Ellipse(m, 116, 24, 10), s, Deep.Lighten(0.25f));
            f.Canvas.Fill(Shape.Ellipse(m - 11, 123, 5, 8).Mirror(m), Nostril);
        }, rim: 4);
        f.Smile(148, 12);
        return f.Finish(name);
    }
}
