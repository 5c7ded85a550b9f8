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

    public static Texture2D CreateSoftShadow(string name)
    {
        var c = new Canvas(128, 128);
        c.Soft(Shape.Box(64, 64, 40, 40, 20), ArtColor.Black.WithAlpha(0.55f), 12f, 20f);
        return c.ToTexture(name);
    }

    public static Texture2D CreateUnderline(string name)
    {
        var c = new Canvas(128, 32, 2f, 2f);
        c.Fill(Shape.Box(64, 16, 60, 7, 7), ArtColor.White);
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

    public static Texture2D CreateWhite(string name)
    {
        var c = new Canvas(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) c.Set(x, y, ArtColor.White);
        return c.ToTexture(name);
    }
}
