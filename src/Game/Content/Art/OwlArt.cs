/*
 * Composes the owl from one large ellipse that serves as both head and body, with tufts behind it
 * and wings, face, beak and claws in front. All of it goes onto a single Figure in depth order,
 * and Finish returns the result.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A round brown owl: ear tufts, huge yellow eyes in a pale face and a scalloped belly.</summary>
internal static class OwlArt
{
    private static readonly ArtColor Plumage = ArtColor.Hex("#9c6b45");
    private static readonly ArtColor Wing = ArtColor.Hex("#7f5434");
    private static readonly ArtColor Face = ArtColor.Hex("#e6c49a");
    private static readonly ArtColor Belly = ArtColor.Hex("#f3dfbd");
    private static readonly ArtColor Iris = ArtColor.Hex("#ffc83a");
    private static readonly ArtColor Beak = ArtColor.Hex("#f39a2d");

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        var tuft = Shape.Polygon(5, m - 66, 76, m - 70, 26, m - 30, 60).Mirror(m);
        f.Part(tuft, Plumage);
        f.Part(Shape.Ellipse(m, 144, 76, 90), Plumage, s =>
        {
            var belly = Shape.Ellipse(m, 190, 48, 44);
            f.Mark(belly, s, Belly);
            // scalloped feathers on the belly
            for (int row = 0; row < 3; row++)
                for (int col = -1; col <= 1; col++)
                {
                    // Rows 0 and 2 put arcs at m - 24, m and m + 24. Row 1 shifts by 12, and its
                    // last column folds back by 48: 24 + 12 - 48 = -12, so its arcs show at m - 12
                    // and m + 12, between those of the other rows.
                    float x = m + col * 24 + (row % 2) * 12 - (row % 2 == 1 && col == 1 ? 48 : 0), y = 170 + row * 20;
                    // Marks on the belly shape, not on the whole body s.
                    f.Mark(Shape.Arc(x, y, 7, 1.1f, 3f), belly, Wing.Lighten(0.35f));
                }
        });
        var wing = Shape.Ellipse(m - 70, 168, 18, 44).Rotate(0.18f, m - 70, 168).Mirror(m);
        f.Part(wing, Wing);

        // The discs share the 30 and 104 passed to Eyes, so move them together.
        var face = Shape.Circle(m - 30, 104, 36).Union(Shape.Circle(m + 30, 104, 36));
        f.Part(face, Face, rim: 4);
        f.Eyes(104, 30, 24, Iris, 0.62f);
        f.Part(Shape.Polygon(4, m - 10, 126, m + 10, 126, m, 146), Beak, rim: 0);
        // Strokes 8 wide at a spacing of 10 leave gaps of 2 between the claws.
        f.Part(Shape.Curve(4, 4, m - 22, 236, m - 22, 242).Union(Shape.Curve(4, 4, m - 12, 236, m - 12, 242))
            .Union(Shape.Curve(4, 4, m - 32, 236, m - 32, 242)).Mirror(m), Beak, rim: 0);
        return f.Finish(name);
    }
}
