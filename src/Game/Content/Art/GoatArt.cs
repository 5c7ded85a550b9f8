/*
 * Paints the goat on one Figure from back to front: tail, limbs and body, then horns, ears and
 * head, then the face. Later parts cover earlier ones, so the order of calls is the depth order.
 * Positions are offsets from Figure.Middle with y growing downwards, and Finish yields the
 * texture.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A cream goat with swept-back horns, droopy ears and a pointed beard.</summary>
internal static class GoatArt
{
    private static readonly ArtColor Coat = ArtColor.Hex("#f4eee2");
    private static readonly ArtColor Muzzle = ArtColor.Hex("#e9d7c0");
    private static readonly ArtColor Horn = ArtColor.Hex("#c69c6d");
    private static readonly ArtColor Beard = ArtColor.Hex("#d9c6a5");
    private static readonly ArtColor Hoof = ArtColor.Hex("#6a5547");
    private static readonly ArtColor Pink = ArtColor.Hex("#f2b3bf");

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        f.Part(Shape.Ellipse(m + 58, 162, 8, 14).Rotate(0.6f, m + 58, 162), Coat, rim: 0);
        f.Legs(24, 206, 14, Coat, Hoof, 12);
        f.Arms(56, 172, 70, 198, 10, Coat);
        f.Part(Shape.Ellipse(m, 188, 58, 46), Coat, s => f.Mark(Shape.Ellipse(m, 200, 34, 26), s, Muzzle.Lighten(0.4f)));

        // Four points give three segments, whose radius runs from 11 through about 8.7 and 6.3 to
        // 4 at the tip.
        var horn = Shape.Curve(11, 4, m - 22, 52, m - 28, 30, m - 42, 16, m - 60, 14).Mirror(m);
        // The ridge angles grow from 0.35 to 1.2 because the horn bends from steep to nearly
        // level.
        f.Part(horn, Horn, s =>
        {
            // ridges across the horn, and a darker tip
            foreach (var (x, y, a) in new[] { (m - 27f, 38f, 0.35f), (m - 33f, 26f, 0.8f), (m - 44f, 17f, 1.2f) })
                f.Mark(Shape.Box(x, y, 12, 1.3f, 1.3f).Rotate(a, x, y).Mirror(m), s, Horn.Darken(0.22f));
            f.Mark(Shape.Circle(m - 62, 13, 9).Mirror(m), s, Horn.Darken(0.3f));
        }, rim: 3);
        var ear = Shape.Ellipse(m - 64, 86, 28, 11).Rotate(0.45f, m - 64, 86).Mirror(m);
        f.Part(ear, Coat, s => f.Mark(Shape.Ellipse(m - 66, 88, 18, 5).Rotate(0.45f, m - 66, 88).Mirror(m), s, Pink));
        var head = f.Part(Shape.Ellipse(m, 90, 50, 48).Union(Shape.Ellipse(m, 122, 36, 34)), Coat);

        f.Eyes(86, 24, 12);
        // Comes before the muzzle, which reaches down to 130 + 24 = 154 and so hides the beard's
        // top edge at 148.
        f.Part(Shape.Polygon(4, m - 12, 148, m + 12, 148, m + 2, 174), Beard, rim: 3);
        f.Part(Shape.Ellipse(m, 130, 30, 24), Muzzle, s =>
            f.Canvas.Fill(Shape.Ellipse(m - 11, 124, 4, 5).Mirror(m), ArtColor.Hex("#9c7560")), rim: 4);
        f.Cheeks(114, 36, 9, 6, head);
        f.Smile(142, 9);
        return f.Finish(name);
    }
}
