/*
 * Measures the drawing work of one scene as numbers, without drawing anything. Take makes two
 * walks over the scene's components: the first sends each active camera through CountCamera, which
 * counts an opaque and a transparent pass, and the second counts the overlay's labels and images.
 * While a pass is counted, its running totals and last texture live in fields that CountRenderer
 * and Use update, so passes must be counted one after another. The results stay in the properties
 * until Report writes them, so Take has to run first; before it, every figure is zero.
 */
using System.Numerics;
using WordSplash.Platform;
using GameTexture = WordSplash.Platform.Texture2D;
using Material = WordSplash.Platform.Material;

namespace WordSplash.Desktop;

/// <summary>
/// Counts what <see cref="SceneRenderer"/> draws for a scene, walking the components the way it does: the
/// quads of each pass, the screen pixels they cover (each quad's projected rectangle, clipped to the
/// viewport), how many batches the texture changes split each pass into, and the glyphs and images of the
/// overlay. The baseline program draws this much.
/// </summary>
internal sealed class DrawCensus(GlyphTable font)
{
    // Stand-ins for the textures that are not game textures: rlgl's white one and the font atlas.
    private static readonly object White = new();
    /// <summary>
    /// Only its identity matters: Use compares textures by reference, so this object has to differ
    /// from White and from any game texture.
    /// </summary>
    private static readonly object FontAtlasTexture = new();

    /// <summary>
    /// Filled for one camera at a time and emptied again once both of its passes are counted.
    /// </summary>
    private readonly DrawList drawList = new();
    private readonly List<GlyphQuad> glyphs = new(64);
    private readonly List<LabelChunk> chunks = new(64);
    /// <summary>
    /// Must stay a field: the counting code changes this struct's members in place, and CountPass
    /// hands out a copy when the pass is done.
    /// </summary>
    private PassCount pass;
    /// <summary>
    /// Null at the start of a pass, which matches no texture, so the first thing drawn opens a
    /// batch.
    /// </summary>
    private object? lastTexture;

    public PassCount Opaque { get; private set; }
    public PassCount Transparent { get; private set; }
    public int LabelGlyphs { get; private set; }
    /// <summary>
    /// The mean over glyphs, not over labels, so a long text weighs more than a short one.
    /// </summary>
    public double LabelFontSize { get; private set; }
    public int Images { get; private set; }
    public double ImagePixels { get; private set; }

    /// <summary>
    /// Starts from zero each time, so a second call replaces the figures of the first rather than
    /// adding to them.
    /// </summary>
    public void Take(Scene scene, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Opaque = Transparent = default;
        LabelGlyphs = Images = 0;
        LabelFontSize = ImagePixels = 0;
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is Camera cam && !cam.IsDestroyed && cam.SceneObject.ActiveInHierarchy) CountCamera(scene, cam);
        }
        // May be null; it is passed on as it is to place labels and images on the screen.
        Camera? main = scene.MainCamera;
        double sizeSum = 0;
        for (int i = 0; i < all.Count; i++)
        {
            switch (all[i])
            {
                case ScreenLabel label when label.IsVisible:
                    int n = CountLabel(label, main, screenHeight);
                    LabelGlyphs += n;
                    // Weights the size by the label's glyphs: 10 glyphs at size 20 and 30 at size
                    // 40 give 200 + 1200 = 1400, and 1400 / 40 = 35 as the mean.
                    sizeSum += (double)n * label.FontSize;
                    break;
                // An image whose converted color has no alpha left is skipped. One that lies off
                // the screen still counts as an image, but adds no pixels.
                case ScreenImage image when image.IsVisible && RaylibColors.From(image.DrawnColor).A > 0:
                    RectF r = image.GetScreenRect(main);
                    Images++;
                    ImagePixels += ClippedArea(r.X, r.Y, r.XMax, r.YMax, new RectF(0, 0, screenWidth, screenHeight));
                    break;
            }
        }
        // With no glyphs the division would be 0 / 0 and give NaN, so the size stays 0.
        LabelFontSize = LabelGlyphs > 0 ? sizeSum / LabelGlyphs : 0;
    }

    /// <summary>
    /// Quads, pixels and batches are written per pass, while the glyph figures are the sum of both
    /// passes. Scripts read these names, so renaming one breaks its reader.
    /// </summary>
    public void Report(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        report.Figure("draw_opaque_quads", Opaque.Quads, "0");
        report.Figure("draw_opaque_px", Opaque.Pixels, "0");
        report.Figure("draw_opaque_batches", Opaque.Batches, "0");
        report.Figure("draw_transparent_quads", Transparent.Quads, "0");
        report.Figure("draw_transparent_px", Transparent.Pixels, "0");
        report.Figure("draw_glyph_quads", Transparent.Glyphs + Opaque.Glyphs, "0");
        report.Figure("draw_glyph_px", Transparent.GlyphPixels + Opaque.GlyphPixels, "0");
        report.Figure("draw_transparent_batches", Transparent.Batches, "0");
        report.Figure("draw_label_glyphs", LabelGlyphs, "0");
        report.Figure("draw_label_font_size", LabelFontSize, "0.#");
        report.Figure("draw_images", Images, "0");
        report.Figure("draw_image_px", ImagePixels, "0");
    }

    private void CountCamera(Scene scene, Camera cam)
    {
        RectF view = cam.PixelRect;
        // A view that rounds to no pixels is skipped before anything is collected: a width of 0.4
        // rounds to 0, one of 0.6 to 1.
        if (MathF.Round(view.Width) <= 0 || MathF.Round(view.Height) <= 0) return;
        drawList.Collect(scene, cam.Position);
        // Added to what earlier cameras drew, so a scene with two cameras reports the sum of both.
        Opaque = Opaque.Plus(CountPass(cam, drawList.Opaque));
        Transparent = Transparent.Plus(CountPass(cam, drawList.Transparent));
        drawList.Clear();
    }

    /// <summary>
    /// The order of the items decides the batches, since only neighbors with the same texture share
    /// one: textures A, A, B, A make three batches, not two.
    /// </summary>
    private PassCount CountPass(Camera cam, List<DrawItem> items)
    {
        pass = default;
        lastTexture = null;
        Quaternion rot = cam.SceneObject.WorldRotation;
        // The camera's own right and up directions in world space, along which billboards and
        // particles are spread to face it.
        Vector3 right = Vector3.Transform(Vector3.UnitX, rot), up = Vector3.Transform(Vector3.UnitY, rot);
        for (int i = 0; i < items.Count; i++) CountRenderer(cam, items[i].Renderer, right, up);
        return pass;
    }

    /// <summary>
    /// Adds one renderer to the current pass. Renderer kinds without a case here add nothing, and
    /// of the material only the texture matters for batches.
    /// </summary>
    private void CountRenderer(Camera cam, Renderer r, Vector3 right, Vector3 up)
    {
        Material m = r.Material;
        switch (r)
        {
            case MeshRenderer mesh:
                Matrix4x4 w = mesh.SceneObject.WorldMatrix;
                UseTexture(m.MainTexture);
                switch (mesh.Shape)
                {
                    case MeshShape.Quad:
                        pass.Quads++;
                        pass.Pixels += QuadArea(cam, w, -0.5f, -0.5f, 0.5f, 0.5f);
                        break;
                    case MeshShape.Billboard:
                        // The matrix's fourth row holds the position, and the lengths of its first
                        // two rows are the width and height. The object's rotation is thus
                        // dropped: a row of length 2 puts the edges 1 unit either side of the
                        // center along the camera's right.
                        var center = new Vector3(w.M41, w.M42, w.M43);
                        Vector3 hr = right * (new Vector3(w.M11, w.M12, w.M13).Length() * 0.5f);
                        Vector3 hu = up * (new Vector3(w.M21, w.M22, w.M23).Length() * 0.5f);
                        pass.Quads++;
                        pass.Pixels += CornerArea(cam, center - hr - hu, center + hr - hu, center + hr + hu, center - hr + hu);
                        break;
                    case MeshShape.Box:
                    case MeshShape.Sphere:
                        // The front faces cover about the projected rectangle of the unit cube.
                        pass.Quads += mesh.Shape == MeshShape.Box ? 6 : UnitSphere.Rings * UnitSphere.Slices;
                        // Measures the unit cube's faces at z = 0.5 and z = -0.5 and keeps the
                        // larger. The shift stands left of the world matrix, so it happens in the
                        // object's own space before scaling and rotation.
                        pass.Pixels += Math.Max(QuadArea(cam, Matrix4x4.CreateTranslation(0, 0, 0.5f) * w, -0.5f, -0.5f, 0.5f, 0.5f),
                            QuadArea(cam, Matrix4x4.CreateTranslation(0, 0, -0.5f) * w, -0.5f, -0.5f, 0.5f, 0.5f));
                        break;
                }
                break;
            case TextMesh text:
                // Leaves before Use, as a text without glyphs must not open a batch.
                if (text.Text.Length == 0) break;
                TextMeshLayout.Layout(text.Text, text.CharacterSize, text.Anchor, font, 1f, 1f, glyphs);
                if (glyphs.Count == 0) break;
                // Texts share the atlas whatever their material, so several in a row stay in one
                // batch.
                Use(FontAtlasTexture);
                Matrix4x4 world = text.SceneObject.WorldMatrix;
                for (int i = 0; i < glyphs.Count; i++)
                {
                    GlyphQuad q = glyphs[i];
                    pass.Glyphs++;
                    pass.GlyphPixels += QuadArea(cam, world, q.Left, q.Bottom, q.Right, q.Top);
                }
                break;
            case ParticleEmitter emitter:
                ReadOnlySpan<Particle> particles = emitter.Particles;
                // An emitter with no live particles must not change the texture, or it would split
                // a batch without drawing.
                if (particles.Length == 0) break;
                UseTexture(m.MainTexture);
                for (int i = 0; i < particles.Length; i++)
                {
                    ref readonly Particle p = ref particles[i];
                    float half = emitter.SizeAt(p) * 0.5f;
                    Vector3 pr = right * half, pu = up * half;
                    pass.Quads++;
                    // Particle positions are taken as world positions; the emitter's matrix is not
                    // applied.
                    pass.Pixels += CornerArea(cam, p.Position - pr - pu, p.Position + pr - pu, p.Position + pr + pu, p.Position - pr + pu);
                }
                break;
        }
    }

    /// <summary>
    /// Objects without a texture count as using the white one, so neighbors without textures share
    /// a batch.
    /// </summary>
    private void UseTexture(GameTexture? texture) => Use(texture ?? White);

    private void Use(object texture)
    {
        if (ReferenceEquals(texture, lastTexture)) return;
        lastTexture = texture;
        pass.Batches++;
    }

    /// <summary>
    /// Returns the number of visible glyphs in a label, after laying it out into the shared chunk
    /// list.
    /// </summary>
    private int CountLabel(ScreenLabel label, Camera? main, int screenHeight)
    {
        string plain = label.DrawnText;
        if (plain.Length == 0 || label.FontSize <= 0) return 0;
        IReadOnlyList<TextRun> runs = label.DrawnRuns;
        LabelLayout.Layout(plain, runs, label.GetScreenRect(main), screenHeight, label.FontSize, label.Anchor, font, chunks);
        int n = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            LabelChunk chunk = chunks[i];
            // A chunk outside any run (negative index), or in a run with no color of its own,
            // takes the label's color.
            Color4 c = chunk.Run >= 0 && runs[chunk.Run].Color is Color4 runColor ? runColor : label.Material.Color;
            if (c.A <= 0f) continue;
            // raylib skips spaces and tabs; a surrogate pair is one glyph.
            for (int k = chunk.Start; k < chunk.Start + chunk.Length; k++)
            {
                char ch = plain[k];
                // A letter, a space and a surrogate pair are four chars but count as 2: the space
                // and the low half are skipped.
                if (ch != ' ' && ch != '\t' && !char.IsLowSurrogate(ch)) n++;
            }
        }
        return n;
    }

    private static double QuadArea(Camera cam, in Matrix4x4 world, float left, float bottom, float right, float top) =>
        CornerArea(cam,
            Vector3.Transform(new Vector3(left, bottom, 0f), world), Vector3.Transform(new Vector3(right, bottom, 0f), world),
            Vector3.Transform(new Vector3(right, top, 0f), world), Vector3.Transform(new Vector3(left, top, 0f), world));

    /// <summary>The screen rectangle around four world points, clipped to the camera's viewport; 0 behind it.</summary>
    private static double CornerArea(Camera cam, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Vector3 pa = cam.WorldToScreenPoint(a), pb = cam.WorldToScreenPoint(b), pc = cam.WorldToScreenPoint(c), pd = cam.WorldToScreenPoint(d);
        // One corner without a finite X, which has no usable place on the screen, drops the whole
        // quad.
        if (!float.IsFinite(pa.X) || !float.IsFinite(pb.X) || !float.IsFinite(pc.X) || !float.IsFinite(pd.X)) return 0;
        // The upright rectangle around the corners can exceed the quad: a 10 by 10 pixel square
        // turned by 45 degrees counts as about 200 pixels, not 100.
        float x0 = MathF.Min(MathF.Min(pa.X, pb.X), MathF.Min(pc.X, pd.X)), x1 = MathF.Max(MathF.Max(pa.X, pb.X), MathF.Max(pc.X, pd.X));
        float y0 = MathF.Min(MathF.Min(pa.Y, pb.Y), MathF.Min(pc.Y, pd.Y)), y1 = MathF.Max(MathF.Max(pa.Y, pb.Y), MathF.Max(pc.Y, pd.Y));
        return ClippedArea(x0, y0, x1, y1, cam.PixelRect);
    }

    private static double ClippedArea(float x0, float y0, float x1, float y1, RectF clip)
    {
        double w = Math.Min(x1, clip.XMax) - Math.Max(x0, clip.X);
        double h = Math.Min(y1, clip.YMax) - Math.Max(y0, clip.Y);
        // Both sides must be positive by themselves: a rectangle beyond a corner of the clip could
        // have w = -5 and h = -4, whose product would count as 20 pixels.
        return w > 0 && h > 0 ? w * h : 0;
    }
}
