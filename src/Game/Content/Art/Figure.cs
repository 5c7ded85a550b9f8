using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// The shared look of every animal: parts with a dark ink outline, a soft shaded rim at the
/// lower right, the same big glossy eyes, blush and smile. Keeping these in one place is what
/// makes ten different animals feel like one cast. Painted under a worried look's name, every animal
/// gets the same worried face: brows raised in the middle over its eyes, and a small wobbly frown.
/// </summary>
internal sealed class Figure
{
    private readonly bool worried;

    /// <summary>A canvas for the animal texture <paramref name="name"/>; a worried look's name gives it the worried face.</summary>
    public Figure(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        worried = name.StartsWith(GameArt.WorriedPrefix, StringComparison.Ordinal);
        float scale = worried ? WorriedScale : Scale;
        Canvas = new Canvas(Size, Size, scale, scale);
    }

    public const int Size = 256;

    /// <summary>
    /// Pixels per design unit: an animal is drawn at 256 and painted at 384, about a texel a pixel for the
    /// largest animal on screen (the results' one, some 420 pixels high at 2560 × 1440).
    /// </summary>
    public const float Scale = 1.5f;
    public const float Line = 4.5f;
    public const float Ground = 246f;
    public const float Middle = Size / 2f;

    public static readonly ArtColor Ink = ArtColor.Hex("#3b2a35");
    public static readonly ArtColor Blush = ArtColor.Hex("#ff7f9c", 0.45f);

    /// <summary>
    /// A worried look is only ever worn on the platform, where the animal stands smaller than on the results
    /// screen: painted at the drawing's own size, it takes less than half the memory and the painting time.
    /// </summary>
    public const float WorriedScale = 1f;

    public Canvas Canvas { get; }

    /// <summary>Draws an outlined, shaded part; <paramref name="inside"/> paints markings clipped to it.</summary>
    public Shape Part(Shape shape, ArtColor fill, Action<Shape>? inside = null, float rim = 6f)
    {
        Canvas.FillOutlined(shape, fill, 0.06f, Ink, Line);
        inside?.Invoke(shape);
        if (rim > 0f) Canvas.Fill(shape.Subtract(shape.Move(-rim * 0.7f, -rim)), Ink.WithAlpha(0.15f));
        return shape;
    }

    /// <summary>Two short legs standing on the ground line, with optional hooves or soles.</summary>
    public Shape Legs(float spacing, float top, float halfWidth, ArtColor fill, ArtColor? hoof = null, float hoofHeight = 10f)
    {
        float halfH = (Ground - top) / 2f;
        var legs = Shape.Box(Middle - spacing, top + halfH, halfWidth, halfH, halfWidth * 0.7f).Mirror(Middle);
        return Part(legs, fill, s =>
        {
            if (hoof is { } h) Mark(Shape.Box(Middle, Ground - hoofHeight / 2f + 2f, spacing + halfWidth + 2f, hoofHeight / 2f + 2f), s, h);
        });
    }

    /// <summary>Two short arms hanging at the sides of the body, from shoulder to paw.</summary>
    public Shape Arms(float shoulderX, float shoulderY, float pawX, float pawY, float radius, ArtColor fill) =>
        Part(Shape.Capsule(Middle - shoulderX, shoulderY, Middle - pawX, pawY, radius).Mirror(Middle), fill);

    /// <summary>Paints a marking (spots, stripes, bellies) only where it overlaps the clip shape.</summary>
    public void Mark(Shape marking, Shape clip, ArtColor color) => Canvas.Fill(marking.Intersect(clip), color);


    /// <summary>A pair of big friendly eyes centred on the face, looking very slightly inwards.</summary>
    public void Eyes(float y, float spacing, float radius, ArtColor? iris = null, float pupil = 1f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            float cx = Middle + side * spacing;
            var white = Shape.Ellipse(cx, y, radius * 0.88f, radius);
            Canvas.Fill(white.Grow(Line * 0.8f), Ink);
            Canvas.Fill(white, ArtColor.White);
            float px = cx - side * radius * 0.12f, py = y + radius * 0.12f;
            if (iris is { } ring)
            {
                Canvas.Fill(Shape.Circle(px, py, radius * 0.72f), ring);
                Canvas.Fill(Shape.Circle(px, py, radius * 0.72f).Subtract(Shape.Circle(px, py, radius * 0.62f)), ring.Darken(0.25f));
            }
            Canvas.Fill(Shape.Ellipse(px, py, radius * 0.55f * pupil, radius * 0.6f * pupil), Ink);
            Canvas.Fill(Shape.Circle(px + radius * 0.2f, py - radius * 0.25f, radius * 0.22f), ArtColor.White);
            Canvas.Fill(Shape.Circle(px - radius * 0.2f, py + radius * 0.25f, radius * 0.1f), ArtColor.White.WithAlpha(0.85f));
            // Worried: a brow over the eye, its inner end raised towards the middle.
            if (worried)
            {
                float inner = cx - side * radius * 0.75f, outer = cx + side * radius * 0.85f;
                Canvas.Fill(Shape.Capsule(outer, y - radius * 1.45f, inner, y - radius * 2.05f, 3.2f), Ink);
            }
        }
    }

    /// <summary>Round pink cheeks with a soft edge, kept inside the face when one is given.</summary>
    public void Cheeks(float y, float spacing, float rx, float ry, Shape? face = null)
    {
        var cheek = Shape.Ellipse(Middle - spacing, y, rx, ry).Mirror(Middle);
        Canvas.Soft(face is null ? cheek : cheek.Intersect(face.Grow(-3f)), Blush, 1f, 3f);
    }

    /// <summary>A small smile whose corners sit <paramref name="halfWidth"/> either side of the middle.</summary>
    public void Smile(float y, float halfWidth, float curve = 0.9f)
    {
        if (worried)
        {
            Frown(y, halfWidth * 0.8f);
            return;
        }
        float r = halfWidth / MathF.Sin(curve);
        float cy = y - r * MathF.Cos(curve);
        Canvas.Fill(Shape.Arc(Middle, cy, r, curve, 3.5f), Ink);
    }

    // A small frown with a wobble in it, its corners where the smile's would be.
    private void Frown(float y, float halfWidth)
    {
        var points = new float[14];
        for (int i = 0; i < 7; i++)
        {
            float u = i / 6f;
            points[i * 2] = Middle - halfWidth + u * halfWidth * 2f;
            points[i * 2 + 1] = y - MathF.Sin(u * MathF.PI) * halfWidth * 0.45f + MathF.Sin(u * MathF.PI * 3f) * 1.6f;
        }
        Canvas.Fill(Shape.Curve(1.8f, 1.8f, points), Ink);
    }

    public Texture2D Finish(string name) => Canvas.ToTexture(name, matte: Ink);
}
