/*
 * Paints the cow through a Figure, back to front: tail, limbs and body, then horns and ears, then
 * the head that covers their inner ends, and the face last. Patches are painted inside Part's
 * callback, clipped to the part, so they may overrun its edge and still get the rim shade on top.
 * The name passed to Create decides whether Eyes and Smile give the worried face.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A black-and-white cow with little horns, floppy ears and a big pink muzzle.</summary>
internal static class CowArt
{
    private static readonly ArtColor Hide = ArtColor.Hex("#fbf8f2");
    private static readonly ArtColor Patch = ArtColor.Hex("#34303a");
    /// <summary>
    /// Colours the inner ears too, so a change here shows in both places.
    /// </summary>
    private static readonly ArtColor Muzzle = ArtColor.Hex("#f7b4c2");
    private static readonly ArtColor Horn = ArtColor.Hex("#f2dfae");
    private static readonly ArtColor Hoof = ArtColor.Hex("#5e4d4c");

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        f.Part(Shape.Curve(4, 3, m + 50, 198, m + 72, 204, m + 82, 218), Hide, rim: 0);
        // The tuft's top at 215 overlaps the tail's end at 218, hiding the join.
        f.Part(Shape.Ellipse(m + 84, 226, 7, 11).Rotate(-0.3f, m + 84, 226), Patch, rim: 0);
        // The hoof box spans 234 to 250, but clipping to legs that end at 246 leaves the 12 units
        // asked for.
        f.Legs(27, 204, 17, Hide, Hoof, 12);
        f.Arms(62, 166, 76, 196, 11, Hide);
        f.Part(Shape.Ellipse(m, 184, 64, 50), Hide, s =>
        {
            f.Mark(Shape.Ellipse(m - 48, 172, 26, 22), s, Patch);
            f.Mark(Shape.Ellipse(m + 40, 208, 22, 16), s, Patch);
            f.Mark(Shape.Ellipse(m + 18, 150, 14, 9), s, Patch);
        });

        f.Part(Shape.Curve(9, 4, m - 36, 52, m - 46, 34, m - 42, 18).Mirror(m), Horn, rim: 0);
        var ear = Shape.Ellipse(m - 72, 78, 26, 12).Rotate(0.35f, m - 72, 78).Mirror(m);
        f.Part(ear, Hide, s => f.Mark(Shape.Ellipse(m - 74, 80, 16, 6).Rotate(0.35f, m - 74, 80).Mirror(m), s, Muzzle));
        f.Part(Shape.Ellipse(m, 92, 64, 56), Hide, s =>
        {
            f.Mark(Shape.Ellipse(m - 42, 66, 30, 24).Rotate(-0.3f, m - 42, 66), s, Patch);
            f.Mark(Shape.Ellipse(m + 52, 104, 16, 20), s, Patch);
        });
        // tuft of hair between the horns
        f.Part(Shape.Circle(m - 9, 40, 9).Union(Shape.Circle(m + 7, 38, 10)), Hide, rim: 0);

        f.Eyes(86, 28, 13);
        f.Part(Shape.Ellipse(m, 130, 48, 28), Muzzle, s =>
        {
            f.Mark(Shape.Ellipse(m, 118, 38, 10), s, Muzzle.Lighten(0.3f));
            f.Canvas.Fill(Shape.Ellipse(m - 19, 128, 6, 8).Mirror(m), ArtColor.Hex("#c25f78"));
        }, rim: 4);
        // Must follow the muzzle, which spans 102 to 158 and would cover a mouth at 146.
        f.Smile(146, 11);
        return f.Finish(name);
    }
}
