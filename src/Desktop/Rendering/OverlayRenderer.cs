using System.Numerics;
using System.Text;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// Screen labels and screen images over the 3D picture, in creation order. Labels are drawn piece by piece
/// in their runs' colours from a reused codepoint buffer, so a label drawn every frame allocates nothing.
/// They are clipped to the main camera's picture, except an image that covers the whole picture (the fader's
/// cover, one colour): it is drawn over the whole window, so the world in the bars fades with the picture;
/// and an image marked with <see cref="BarFill"/> (a band across the screen) reaches the window's edges that
/// its mark names.
/// </summary>
internal sealed unsafe class OverlayRenderer(FontAtlas font, TextureCache textures, Shader? fieldShader, Scissor scissor)
{
    private readonly List<LabelChunk> chunks = new(64);
    private int[] codepoints = new int[256];
    private RectF picture;
    private Shader? current, sprites;
    private bool clipped;

    /// <summary>
    /// Draws the labels and images; <paramref name="sprites"/>, when given, is the shader for sprites alone,
    /// which the images before the first label go through.
    /// </summary>
    public void Draw(Scene scene, Camera? main, int screenHeight, Shader? sprites = null)
    {
        // Labels and images belong to the main camera's part of the screen: images such as the menu's bands
        // reach past it, and the bars beside it take no touches, so nothing is drawn there.
        clipped = main != null;
        if (clipped)
        {
            picture = main!.PixelRect;
            Clip(screenHeight);
        }
        // With distance-field text everything from the first label on goes through the one shader that draws
        // both glyphs and images, so labels and images between them need no switch; what comes before the
        // first label can take the cheaper shader for sprites alone.
        this.sprites = sprites;
        current = fieldShader != null ? sprites ?? fieldShader : null;
        if (current is Shader shader) BeginShaderMode(shader);
        DrawAll(scene, main, screenHeight);
        if (current != null) EndShaderMode();
        current = null;
        if (clipped) scissor.End();
    }

    private void Clip(int screenHeight)
    {
        int x = (int)MathF.Round(picture.X), y = (int)MathF.Round(picture.Y), w = (int)MathF.Round(picture.Width), h = (int)MathF.Round(picture.Height);
        scissor.Begin(x, screenHeight - (y + h), w, h);
    }

    /// <summary>Whether a label or image has anything to draw in this pass's part of the window (null: all do).</summary>
    public Predicate<Component>? InPass { get; set; }

    /// <summary>Leaves the labels out (see <see cref="SceneRenderer.TextHidden"/>).</summary>
    public bool TextHidden { get; set; }

    private void DrawAll(Scene scene, Camera? main, int screenHeight)
    {
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (InPass != null && !InPass(all[i])) continue;
            switch (all[i])
            {
                case ScreenLabel label when label.IsVisible && !TextHidden:
                    DrawLabel(label, main, screenHeight);
                    break;
                case ScreenImage image when image.IsVisible:
                    DrawImage(image, main, screenHeight);
                    break;
            }
        }
    }

    private void DrawLabel(ScreenLabel label, Camera? main, int screenHeight)
    {
        string plain = label.DrawnText;
        if (plain.Length == 0 || label.FontSize <= 0) return;
        IReadOnlyList<TextRun> runs = label.DrawnRuns;
        float size = label.FontSize;
        LabelLayout.Layout(plain, runs, label.GetScreenRect(main), screenHeight, size, label.Anchor, font.Glyphs, chunks);
        float spacing = font.Glyphs.SpacingFor(size);
        Color4 own = label.Material.Color;
        Color4 outline = label.OutlineColor;
        if (fieldShader != null)
        {
            DrawFieldLabel(plain, runs, size, spacing, own, outline, label.OutlineWidth);
            return;
        }
        if (outline.A > 0f && own.A > 0f) DrawOutline(plain, size, spacing, outline.WithAlpha(outline.A * own.A), MathF.Max(1.75f, size * label.OutlineWidth));
        for (int i = 0; i < chunks.Count; i++)
        {
            LabelChunk chunk = chunks[i];
            Color4 c = chunk.Run >= 0 && runs[chunk.Run].Color is Color4 runColor ? runColor : own;
            if (c.A <= 0f) continue;
            int n = FillCodepoints(plain, chunk.Start, chunk.Length);
            var at = new Vector2(MathF.Round(chunk.X), MathF.Round(chunk.Y));
            fixed (int* cps = codepoints) DrawTextCodepoints(font.Font, cps, n, at, size, spacing, RaylibColors.From(c));
        }
    }

    /// <summary>
    /// A label from the distance-field atlas: the outline of every piece in one quad per glyph, then the
    /// pieces in their colours, all in one batch.
    /// </summary>
    private void DrawFieldLabel(string plain, IReadOnlyList<TextRun> runs, float size, float spacing, Color4 own, Color4 outline, float outlineWidth)
    {
        current = AlphaCutShader.ForGlyphs(current, sprites, fieldShader);
        GlyphTable table = font.Glyphs;
        float unitsPerPixel = size / table.BaseSize, soft = table.BaseSize / size;
        Rlgl.SetTexture(font.TextureId);
        Rlgl.Begin((int)DrawMode.Quads);
        if (outline.A > 0f && own.A > 0f)
        {
            var pass = GlyphPass.Outline(MathF.Max(1.75f, size * outlineWidth) * soft, unitsPerPixel, soft, font.Glyphs.Padding, font.Texel);
            SetColor(outline.WithAlpha(outline.A * own.A));
            for (int i = 0; i < chunks.Count; i++) FieldChunk(plain, chunks[i], spacing, pass);
        }
        var fill = GlyphPass.Fill(unitsPerPixel, soft, font.Glyphs.Padding, font.Texel);
        for (int i = 0; i < chunks.Count; i++)
        {
            LabelChunk chunk = chunks[i];
            Color4 c = chunk.Run >= 0 && runs[chunk.Run].Color is Color4 runColor ? runColor : own;
            if (c.A <= 0f) continue;
            SetColor(c);
            FieldChunk(plain, chunk, spacing, fill);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void SetColor(Color4 color)
    {
        Color c = RaylibColors.From(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    // One piece's glyph quads where raylib's text drawing would put them, trimmed for the pass; y runs down.
    private void FieldChunk(string plain, LabelChunk chunk, float spacing, in GlyphPass pass)
    {
        GlyphTable table = font.Glyphs;
        float scale = pass.UnitsPerPixel, pad = table.Padding - pass.Trim;
        float x = MathF.Round(chunk.X), y = MathF.Round(chunk.Y);
        foreach (Rune r in plain.AsSpan(chunk.Start, chunk.Length).EnumerateRunes())
        {
            int index = table.IndexOf(r.Value);
            ref readonly GlyphMetric g = ref table[index];
            if (r.Value != ' ' && r.Value != '\t' && g.RecWidth > 0f && g.RecHeight > 0f)
            {
                float left = x + (g.OffsetX - pad) * scale, top = y + (g.OffsetY - pad) * scale;
                float right = left + (g.RecWidth + 2f * pad) * scale, bottom = top + (g.RecHeight + 2f * pad) * scale;
                float u0 = (g.RecX - pad) * pass.TexelU, v0 = (g.RecY - pad) * pass.TexelV;
                float u1 = (g.RecX + g.RecWidth + pad) * pass.TexelU, v1 = (g.RecY + g.RecHeight + pad) * pass.TexelV;
                pass.Vertex(new Vector2(left, top), u0, v0);
                pass.Vertex(new Vector2(left, bottom), u0, v1);
                pass.Vertex(new Vector2(right, bottom), u1, v1);
                pass.Vertex(new Vector2(right, top), u1, v0);
            }
            x += table.DrawAdvance(index) * scale + spacing;
        }
    }

    // Eight copies round the glyphs' place, then a ring at half the width fills the corners of a thin line.
    private void DrawOutline(string plain, float size, float spacing, Color4 color, float width)
    {
        Color tint = RaylibColors.From(color);
        for (int i = 0; i < chunks.Count; i++)
        {
            LabelChunk chunk = chunks[i];
            int n = FillCodepoints(plain, chunk.Start, chunk.Length);
            var at = new Vector2(MathF.Round(chunk.X), MathF.Round(chunk.Y));
            for (int k = 0; k < OutlineDirections.Length; k++)
            {
                Vector2 d = OutlineDirections[k] * width;
                fixed (int* cps = codepoints) DrawTextCodepoints(font.Font, cps, n, at + d, size, spacing, tint);
            }
        }
    }

    private static readonly Vector2[] OutlineDirectionTable =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
        new(0.5f, 0f), new(-0.5f, 0f), new(0f, 0.5f), new(0f, -0.5f),
    ];

    /// <summary>Where the outline's copies of a glyph stand, in units of the outline's width.</summary>
    internal static ReadOnlySpan<Vector2> OutlineDirections => OutlineDirectionTable;

    private void DrawImage(ScreenImage image, Camera? main, int screenHeight)
    {
        RectF r = image.GetScreenRect(main);
        Color tint = RaylibColors.From(image.DrawnColor);
        if (tint.A == 0) return;
        // A cover of the whole picture (the fader's) covers the whole window, bars included.
        bool cover = clipped && r.X <= picture.X && r.Y <= picture.Y && r.XMax >= picture.XMax && r.YMax >= picture.YMax;
        // An image marked to go on past the picture (a band across the screen) reaches the window's edges it names.
        BarEdges reach = clipped && !cover ? image.SceneObject.GetComponent<BarFill>()?.Stretch ?? BarEdges.None : BarEdges.None;
        var dest = cover ? new Rectangle(0, 0, Density.PointWidth, Density.PointHeight) : new Rectangle(r.X, screenHeight - r.YMax, r.Width, r.Height);
        if (cover) scissor.End();
        if (reach != BarEdges.None)
        {
            dest = Reach(dest, reach, Density.PointWidth, screenHeight);
            scissor.End();
            Rectangle area = Reach(new Rectangle(picture.X, screenHeight - picture.YMax, picture.Width, picture.Height), reach, Density.PointWidth, screenHeight);
            scissor.Begin((int)MathF.Round(area.X), (int)MathF.Round(area.Y), (int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
        }
        if (image.Texture == null)
        {
            DrawRectangleRec(dest, tint);
        }
        else
        {
            Raylib_cs.Texture2D tex = textures.Get(image.Texture);
            DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0f, tint);
        }
        if (cover || reach != BarEdges.None)
        {
            if (reach != BarEdges.None) scissor.End();
            Clip(screenHeight);
        }
    }

    /// <summary>A rectangle in window pixels from the top left with the named edges moved out to the window's edges.</summary>
    internal static Rectangle Reach(Rectangle r, BarEdges edges, int screenWidth, int screenHeight)
    {
        float left = (edges & BarEdges.Left) != 0 ? MathF.Min(r.X, 0f) : r.X;
        float right = (edges & BarEdges.Right) != 0 ? MathF.Max(r.X + r.Width, screenWidth) : r.X + r.Width;
        float top = (edges & BarEdges.Up) != 0 ? MathF.Min(r.Y, 0f) : r.Y;
        float bottom = (edges & BarEdges.Down) != 0 ? MathF.Max(r.Y + r.Height, screenHeight) : r.Y + r.Height;
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private int FillCodepoints(string text, int start, int length)
    {
        if (codepoints.Length < length) codepoints = new int[Math.Max(length, codepoints.Length * 2)];
        int n = 0;
        int end = start + length;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
            {
                codepoints[n++] = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else
            {
                codepoints[n++] = c;
            }
        }
        return n;
    }
}
