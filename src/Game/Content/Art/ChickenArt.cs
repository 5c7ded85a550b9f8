/*
 * Paints the hen on a Figure from back to front, so later parts hide the joins of earlier ones:
 * legs, tail and comb go behind the body, wings and face in front. GameArt calls Create with
 * either the player or the worried name, from which Figure picks scale and expression. As Smile is
 * not called here, the worried look shows only in the brows Eyes adds.
 */
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>A plump white hen: red comb and wattle, yellow beak, orange legs.</summary>
internal static class ChickenArt
{
    private static readonly ArtColor Feather = ArtColor.Hex("#fffaf0");
    private static readonly ArtColor Wing = ArtColor.Hex("#f3e6cc");
    private static readonly ArtColor Comb = ArtColor.Hex("#ec4337");
    private static readonly ArtColor Beak = ArtColor.Hex("#ffb62b");
    private static readonly ArtColor Leg = ArtColor.Hex("#f7941d");

    public static Texture2D Create(string name)
    {
        var f = new Figure(name);
        const float m = Figure.Middle;

        // thin legs ending in three toes each
        var leg = Shape.Capsule(m - 22, 214, m - 22, 240, 5);
        var toes = Shape.Capsule(m - 22, 241, m - 40, 243, 4.5f)
            .Union(Shape.Capsule(m - 22, 241, m - 22, 243, 4.5f))
            .Union(Shape.Capsule(m - 22, 241, m - 6, 243, 4.5f));
        // Rim 0 skips the shade, whose default 6-unit shift exceeds the leg's radius of 5.
        f.Part(leg.Union(toes).Mirror(m), Leg, rim: 0);

        var tail = Shape.Ellipse(m + 66, 102, 12, 30).Rotate(0.35f, m + 66, 102)
            .Union(Shape.Ellipse(m + 80, 118, 11, 28).Rotate(0.75f, m + 80, 118))
            .Union(Shape.Ellipse(m + 86, 138, 10, 24).Rotate(1.15f, m + 86, 138));
        f.Part(tail, Wing);
        // Joined before painting, the three circles share one outline, with no ink lines between
        // them.
        var comb = Shape.Circle(m - 18, 52, 13).Union(Shape.Circle(m, 42, 16)).Union(Shape.Circle(m + 18, 52, 13));
        f.Part(comb, Comb, rim: 4);
        f.Part(Shape.Ellipse(m, 142, 70, 82), Feather,
            s => f.Mark(Shape.Ellipse(m, 190, 46, 36), s, ArtColor.Hex("#fff1c9")));
        var wing = Shape.Ellipse(m - 60, 168, 13, 28).Rotate(0.35f, m - 60, 168);
        f.Part(wing.Union(Shape.Ellipse(m + 60, 168, 13, 28).Rotate(-0.35f, m + 60, 168)), Wing);

        f.Eyes(108, 27, 13);
        f.Cheeks(134, 44, 11, 7);
        f.Part(Shape.Ellipse(m, 158, 8, 12), Comb, rim: 3);
        // Painted after the wattle, whose top at 146 meets the beak's tip.
        f.Part(Shape.Polygon(4, m - 14, 128, m + 14, 128, m, 146), Beak,
            s => f.Mark(Shape.Box(m, 126, 20, 4), s, Beak.Lighten(0.35f)), rim: 3);
        return f.Finish(name);
    }
}
