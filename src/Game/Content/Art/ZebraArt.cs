/*
 * Paints a front-facing zebra from code and returns it as a texture. Create builds one Figure and
 * adds parts from back to front: tail, legs, arms, body, mane, ears, head, then the facial
 * features. Order matters because later paint covers earlier edges, and Finish comes last to
 * produce the result. Parts with markings take a callback, which passes its argument on to Mark
 * along with each stripe.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A zebra: striped from ears to hooves, with a spiky black mane and a dark muzzle.</summary>
internal static class ZebraArt
{
    private static readonly ArtColor Coat = ArtColor.Hex("#fbfbf8");
    private static readonly ArtColor Stripe = ArtColor.Hex("#2e2b33");
    private static readonly ArtColor Muzzle = ArtColor.Hex("#57525c");
    private static readonly ArtColor Pink = ArtColor.Hex("#f2b3bf");
    /// <summary>
    /// Heights of the cheek stripes: 72 gives a taper from y 68 at the outer end to y 74 at the
    /// inner one.
    /// </summary>
    private static readonly float[] FaceStripes = [72f, 98f];

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        f.Part(Shape.Curve(4, 7, m - 50, 180, m - 66, 196, m - 70, 220), Stripe, rim: 0);
        f.Legs(24, 206, 15, Coat, Stripe, 12);
        f.Canvas.Fill(Shape.Box(m - 24, 216, 16, 2.5f).Union(Shape.Box(m - 24, 226, 16, 2.5f)).Mirror(m), Stripe);
        f.Arms(54, 170, 66, 198, 10, Coat);
        f.Part(Shape.Ellipse(m, 190, 56, 44), Coat, s =>
        {
            // stripes reach alternately down from the back and up from the belly
            for (int i = -3; i <= 3; i++)
            {
                // Seven stripes, 16 apart, from m - 48 to m + 48.
                float x = m + i * 16;
                // The bit test also works for negative i: -3 & 1 is 1, so -2, 0 and 2 hang from
                // the back and the four odd ones rise from the belly.
                bool fromTop = (i & 1) == 0;
                f.Mark(fromTop
                    ? Shape.Curve(6, 1.5f, x, 144, x + 4, 172, x + 1, 196)
                    : Shape.Curve(6, 1.5f, x, 236, x - 4, 212, x - 1, 190), s, Stripe);
            }
        });

        // spiky mane standing up between the ears
        var mane = Shape.Polygon(2, m - 22, 52, m - 26, 26, m - 12, 38, m - 8, 18, m + 4, 34, m + 10, 16, m + 16, 36, m + 26, 26, m + 22, 52);
        f.Part(mane, Stripe, rim: 0);
        var ear = Shape.Polygon(5, m - 40, 54, m - 36, 14, m - 16, 42).Mirror(m);
        f.Part(ear, Coat, s =>
        {
            f.Mark(Shape.Polygon(2, m - 35, 46, m - 34, 26, m - 24, 42).Mirror(m), s, Pink);
            f.Mark(Shape.Box(m, 14, 60, 8), s, Stripe);
        });
        // The head overlaps the bases of the mane and ears, at y 52 to 54, so it must follow them.
        var head = Shape.Ellipse(m, 84, 46, 48).Union(Shape.Ellipse(m, 126, 36, 36));
        f.Part(head, Coat, s =>
        {
            // bands arching over the forehead and short ones on the sides of the face
            f.Mark(Shape.Arc(m, 130, 70, 0.42f, 6f, MathF.PI), s, Stripe);
            f.Mark(Shape.Arc(m, 130, 84, 0.34f, 6f, MathF.PI), s, Stripe);
            foreach (var y in FaceStripes)
                f.Mark(Shape.Taper(m - 52, y - 4, 5, m - 41, y + 2, 2).Mirror(m), s, Stripe);
        });

        f.Eyes(86, 27, 12);
        f.Part(Shape.Ellipse(m, 138, 34, 24), Muzzle, s =>
            f.Canvas.Fill(Shape.Ellipse(m - 14, 134, 5, 7).Mirror(m), Stripe), rim: 4);
        f.Cheeks(110, 34, 8, 5, head);
        f.Canvas.Fill(Shape.Arc(m, 133, 16, 0.8f, 3f), ArtColor.Hex("#8c8592"));
        return f.Finish(name);
    }
}
