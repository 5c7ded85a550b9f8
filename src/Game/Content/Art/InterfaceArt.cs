using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>Textures for the on-screen keyboard, letter slots, particles and plain quads.</summary>
internal static class InterfaceArt
{
    public static Texture2D CreateKeyTile(string name)
    {
        const float s = 128, half = s / 2;
        var c = new Canvas(128, 128, 2f, 2f);
        // the whole key, its darker lower lip showing below the face
        var body = Shape.Box(half, half, half - 3, half - 3, 24);
        c.Fill(body, ArtColor.Hex("#d3d8e0"));
        var face = Shape.Box(half, half - 4, half - 6, half - 7, 21);
        c.Fill(face, (_, y) => ArtColor.Lerp(ArtColor.White, ArtColor.Hex("#eef0f4"), Math.Clamp((y - 8f) / 100f, 0f, 1f)));
        // thin bright rim along the top of the face
        c.Fill(face.Subtract(face.Move(0, 3)), ArtColor.White);
        c.Fill(face.Subtract(face.Grow(-1.5f)), ArtColor.Hex("#c9ced8", 0.5f));
        return c.ToTexture(name, matte: ArtColor.Hex("#d3d8e0"));
    }

    /// <summary>The badge of a key whose letter was in the word: a white tick on a deep green disc in a white ring.</summary>
    public static Texture2D CreateKeyTick(string name) =>
        KeyBadge(name, ArtColor.Hex("#145a26"), Shape.Capsule(19, 33, 28, 42, 4.2f).Union(Shape.Capsule(28, 42, 45, 23, 4.2f)));

    /// <summary>The badge of a key whose letter was not: a white cross on a deep red disc in a white ring.</summary>
    public static Texture2D CreateKeyCross(string name) =>
        KeyBadge(name, ArtColor.Hex("#6e1414"), Shape.Capsule(22, 22, 42, 42, 4.2f).Union(Shape.Capsule(42, 22, 22, 42, 4.2f)));

    // Drawn at twice the size and shrunk, so the ring and the strokes keep soft edges at the badge's small size.
    private static Texture2D KeyBadge(string name, ArtColor disc, Shape sign)
    {
        var c = new Canvas(64, 64, 2f, 2f);
        var badge = Shape.Circle(32, 32, 29);
        c.Fill(badge, ArtColor.White);
        c.Fill(badge.Grow(-4f), disc);
        c.Fill(sign, ArtColor.White);
        return c.ToTexture(name, matte: disc);
    }

    public static Texture2D CreateSoftShadow(string name)
    {
        var c = new Canvas(128, 128);
        c.Soft(Shape.Box(64, 64, 40, 40, 20), ArtColor.Black.WithAlpha(0.55f), 12f, 20f);
        return c.ToTexture(name);
    }

    public static Texture2D CreateUnderline(string name)
    {
        // White with a dark navy rim, so the bar reads over a white cloud as well as over the sky.
        var c = new Canvas(128, 32, 2f, 2f);
        var bar = Shape.Box(64, 16, 61, 13, 8);
        c.Fill(bar, ArtColor.Hex("#061a33"));
        c.Fill(bar.Grow(-4.5f), ArtColor.White);
        return c.ToTexture(name, matte: ArtColor.White);
    }

    public static Texture2D CreateDroplet(string name)
    {
        var c = new Canvas(64, 64);
        c.Soft(Shape.Circle(32, 33, 17), ArtColor.Hex("#bfe9ff", 0.9f), 6f, 8f);
        c.Soft(Shape.Circle(32, 34, 10), ArtColor.Hex("#e8f8ff", 0.8f), 4f, 4f);
        c.Soft(Shape.Ellipse(26, 26, 5, 4), ArtColor.White, 2f, 3f);
        return c.ToTexture(name, matte: ArtColor.Hex("#bfe9ff"));
    }

    public static Texture2D CreateBubble(string name)
    {
        var c = new Canvas(64, 64);
        var ball = Shape.Circle(32, 32, 25);
        c.Fill(ball, ArtColor.Hex("#bfe9ff", 0.18f));
        c.Soft(ball.Subtract(ball.Grow(-2.5f)), ArtColor.Hex("#e6f7ff", 0.9f), 1f, 1f);
        c.Soft(ball.Subtract(ball.Grow(-7f)), ArtColor.Hex("#bfe9ff", 0.25f), 3f, 0.5f);
        c.Fill(Shape.Arc(32, 32, 18, 0.55f, 4f, 2.3f), ArtColor.White.WithAlpha(0.9f));
        c.Fill(Shape.Circle(43, 20, 2.5f), ArtColor.White.WithAlpha(0.9f));
        return c.ToTexture(name, matte: ArtColor.Hex("#e6f7ff"));
    }

    /// <summary>A drop of spray: white with a thin blue-grey rim, so it stands out against a pale sky too.</summary>
    public static Texture2D CreateSpray(string name)
    {
        var c = new Canvas(64, 64);
        var drop = Shape.Circle(32, 32, 22);
        c.Fill(drop, ArtColor.Hex("#7fa6c8"));
        c.Fill(drop.Grow(-3.5f), ArtColor.White);
        c.Soft(Shape.Ellipse(25, 25, 6, 4), ArtColor.Hex("#ffffff"), 2f, 2f);
        return c.ToTexture(name, matte: ArtColor.White);
    }

    /// <summary>The ring a splash spreads over the water, seen from low: a flat white ellipse band, a shade below at its inner edge.</summary>
    public static Texture2D CreateRing(string name)
    {
        var c = new Canvas(256, 64);
        var outer = Shape.Ellipse(128, 32, 122, 26);
        var inner = Shape.Ellipse(128, 33, 96, 15);
        c.Fill(outer.Subtract(inner), ArtColor.White);
        c.Fill(inner.Grow(3f).Subtract(inner), ArtColor.Hex("#9cc4e2"));
        return c.ToTexture(name, matte: ArtColor.White);
    }

    /// <summary>Foam left on the surface: a cluster of white blobs, thicker in the middle.</summary>
    public static Texture2D CreateFoam(string name)
    {
        var c = new Canvas(256, 64);
        var rnd = new Random(17);
        Shape foam = Shape.Ellipse(128, 34, 84, 14);
        for (int i = 0; i < 22; i++)
        {
            float x = 24 + (float)rnd.NextDouble() * 208, r = 6 + (float)rnd.NextDouble() * 11 * (1 - Math.Abs(x - 128) / 150);
            foam = foam.Union(Shape.Circle(x, 30 + (float)rnd.NextDouble() * 10, r));
        }
        c.Fill(foam, ArtColor.Hex("#c8def0"));
        c.Fill(foam.Grow(-2.5f).Move(0, -1.5f), ArtColor.White);
        return c.ToTexture(name, matte: ArtColor.White);
    }

    /// <summary>A sweat drop: light blue with a dark outline and a highlight, pointed at the top.</summary>
    public static Texture2D CreateSweat(string name)
    {
        var c = new Canvas(64, 96);
        var drop = Shape.Circle(32, 60, 20).Union(Shape.Polygon(0f, 32, 8, 49, 52, 15, 52));
        c.Fill(drop, ArtColor.Hex("#1f4f86"));
        c.Fill(drop.Grow(-4f), ArtColor.Hex("#8fd3ff"));
        c.Soft(Shape.Ellipse(25, 58, 5, 8), ArtColor.White, 1.5f, 2f);
        return c.ToTexture(name, matte: ArtColor.Hex("#8fd3ff"));
    }

    /// <summary>A scrap of confetti, white so each emitter tints it its own colour.</summary>
    public static Texture2D CreateConfetti(string name)
    {
        var c = new Canvas(32, 32);
        c.Fill(Shape.Box(16, 16, 12, 7, 2).Rotate(0.5f, 16, 16), ArtColor.White);
        return c.ToTexture(name, matte: ArtColor.White);
    }

    /// <summary>A rounded plate for screen buttons, white (the image's colour tints it) with a lighter rim.</summary>
    public static Texture2D CreateButton(string name)
    {
        var c = new Canvas(256, 64);
        var plate = Shape.Box(128, 32, 124, 28, 20);
        c.Fill(plate, ArtColor.White.WithAlpha(0.9f));
        c.Fill(plate.Subtract(plate.Grow(-3f)), ArtColor.White);
        return c.ToTexture(name, matte: ArtColor.White);
    }

    public static Texture2D CreateWhite(string name)
    {
        var c = new Canvas(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) c.Set(x, y, ArtColor.White);
        return c.ToTexture(name);
    }
}
