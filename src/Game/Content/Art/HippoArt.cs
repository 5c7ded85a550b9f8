/*
 * Builds the hippo as a stack of overlapping ellipses on one Figure, ending with Finish. Limbs go
 * under the body and ears under the head, while the snout is laid over the head and carries
 * nostrils, teeth and mouth. Moving a call changes what hides what.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A wide purple-grey hippo: huge round snout, tiny ears, two little teeth.</summary>
internal static class HippoArt
{
    private static readonly ArtColor Skin = ArtColor.Hex("#9b8fbd");
    private static readonly ArtColor Snout = ArtColor.Hex("#b9aed6");
    private static readonly ArtColor Belly = ArtColor.Hex("#c5bbe0");
    private static readonly ArtColor Pink = ArtColor.Hex("#f4b1c4");

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        f.Legs(34, 212, 24, Skin, null);
        // Two pale ovals sit 8 either side of m - 34, and the mirror makes four; they must follow
        // Legs or be painted over.
        f.Canvas.Fill(Shape.Ellipse(m - 42, 240, 5, 4).Union(Shape.Ellipse(m - 26, 240, 5, 4)).Mirror(m), Belly.Lighten(0.4f));
        f.Arms(76, 172, 92, 200, 13, Skin);
        f.Part(Shape.Ellipse(m, 188, 80, 52), Skin, s => f.Mark(Shape.Ellipse(m, 198, 50, 34), s, Belly));

        f.Part(Shape.Circle(m - 44, 46, 13).Mirror(m), Skin, s => f.Mark(Shape.Circle(m - 44, 47, 6).Mirror(m), s, Pink), rim: 0);
        f.Part(Shape.Ellipse(m, 86, 60, 48), Skin);
        f.Eyes(74, 26, 12);

        // At 76 the snout is wider than the head's 60, and its top edge at 130 - 44 = 86 overlaps
        // the head.
        f.Part(Shape.Ellipse(m, 130, 76, 44), Snout, s =>
        {
            f.Mark(Shape.Ellipse(m, 104, 56, 14), s, Snout.Lighten(0.25f));
            f.Canvas.Fill(Shape.Ellipse(m - 24, 110, 7, 5).Mirror(m), ArtColor.Hex("#5e4f82"));
        });
        f.Cheeks(132, 54, 13, 8);
        f.Part(Shape.Box(m - 12, 161, 5, 5.5f, 2).Mirror(m), ArtColor.White, rim: 0);
        f.Smile(146, 30, 0.7f);
        return f.Finish(name);
    }
}
