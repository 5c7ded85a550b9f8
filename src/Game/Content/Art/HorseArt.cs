/*
 * Layers the horse on one Figure, starting with what lies furthest back. The tail goes under the
 * body, the mane over the body but under the head, and the forelock over the head and its blaze.
 * Eyes, muzzle and mouth follow, since any head part drawn after them could cover them.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A chestnut horse: long face with a white blaze, dark mane and forelock.</summary>
internal static class HorseArt
{
    private static readonly ArtColor Coat = ArtColor.Hex("#c07f4c");
    private static readonly ArtColor Muzzle = ArtColor.Hex("#e8bf95");
    private static readonly ArtColor Mane = ArtColor.Hex("#5b3320");
    private static readonly ArtColor Hoof = ArtColor.Hex("#4a3a33");

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        // The tail thickens from 7 to 12 towards its end; its root at m - 46 lies inside the
        // body's half-width of 56, so the body hides the joint. It is not mirrored, so it shows on
        // one side only.
        f.Part(Shape.Curve(7, 12, m - 46, 182, m - 66, 192, m - 74, 210, m - 70, 230), Mane, s =>
            f.Mark(Shape.Curve(1.5f, 1.5f, m - 60, 194, m - 68, 208, m - 66, 226), s, Mane.Lighten(0.25f)), rim: 0);
        f.Legs(24, 206, 15, Coat, Hoof, 13);
        f.Arms(54, 170, 66, 198, 10, Coat);
        f.Part(Shape.Ellipse(m, 190, 56, 44), Coat, s => f.Mark(Shape.Ellipse(m, 202, 32, 24), s, Muzzle));

        // mane falling behind the head on the right
        var mane = Shape.Curve(18, 10, m + 22, 40, m + 44, 70, m + 52, 110, m + 50, 152);
        f.Part(mane, Mane, rim: 0);
        var ear = Shape.Polygon(5, m - 40, 54, m - 36, 14, m - 16, 42).Mirror(m);
        f.Part(ear, Coat, s => f.Mark(Shape.Polygon(2, m - 35, 46, m - 34, 26, m - 24, 42).Mirror(m), s, Coat.Darken(0.3f)));
        // A broad skull and a narrower jaw, overlapping from y 90 to 132. The shape is kept
        // because Cheeks takes it as well.
        var head = Shape.Ellipse(m, 84, 46, 48).Union(Shape.Ellipse(m, 126, 36, 36));
        // The blaze widens from 5 to 9 and ends at 112 + 9 = 121, under the muzzle, whose top is
        // at 114.
        f.Part(head, Coat, s => f.Mark(Shape.Curve(5, 9, m, 62, m, 112), s, ArtColor.White));
        // forelock tufts over the brow
        f.Part(Shape.Ellipse(m - 12, 44, 17, 12).Rotate(-0.4f, m - 12, 44)
            .Union(Shape.Ellipse(m + 10, 46, 15, 13).Rotate(0.5f, m + 10, 46)), Mane, rim: 0);

        f.Eyes(84, 27, 12);
        f.Part(Shape.Ellipse(m, 138, 34, 24), Muzzle, s =>
            f.Canvas.Fill(Shape.Ellipse(m - 14, 134, 5, 7).Mirror(m), ArtColor.Hex("#8b5a3c")), rim: 4);
        f.Cheeks(112, 34, 9, 6, head);
        f.Smile(150, 10);
        return f.Finish(name);
    }
}
