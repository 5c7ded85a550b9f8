using System.Numerics;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// A text with layers behind it (the title's depth) is drawn once into a picture of its own, at the size it
/// has on screen, and the picture is what the frame draws: one quad, moved and turned with the text, instead
/// of the layered pass looking back through every layer for every pixel of every glyph, the costliest thing
/// on the title for a software GL. The picture is drawn again only when what it shows or its size on screen
/// changes (another text, colour, window size); moving and turning in its own plane, as the title sways, does
/// not change it. A text whose plane is not square to the camera, or too large for a picture, is drawn as before.
/// </summary>
internal sealed partial class SceneRenderer
{
    private sealed class LayerPicture : IDisposable
    {
        public readonly OffscreenTarget Picture = new(depth: false);
        public string Text = string.Empty;
        public float Size, OutlineWidth;
        public TextAnchor Anchor;
        public int Layers;
        public Vector2 Step, PixelsPerUnit;
        public Color4 Color, Far, Outline;
        // The picture's rectangle in the text's own units: left, bottom, right, top.
        public Vector4 Bounds;
        public bool Used;
        public int Frames;
        // Once a picture could not be made (too large, or no framebuffer), the text keeps being drawn directly.
        public bool Failed;

        public void Dispose() => Picture.Dispose();
    }

    // A text's first frames draw its layers directly: painting its picture needs blend states of its own, whose
    // shader variants a software GL compiles on first use, and the window's first frame should not wait for those.
    private const int PaintAfterFrames = 10;

    // GL's blend factors and equation, for a picture that keeps its colours premultiplied by their coverage.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    // The largest side a picture may have.
    private const int MaxPicture = 4096;

    private readonly Dictionary<TextMesh, LayerPicture> layerPictures = [];
    private Scene? picturedScene;

    /// <summary>Makes sure every layered text the camera will draw has its picture, before the camera's pass begins.</summary>
    private void PrepareLayerPictures(Scene scene, in Matrix4x4 view, in Matrix4x4 projection, int vw, int vh)
    {
        if (picturedScene != scene)
        {
            ReleaseLayerPictures();
            picturedScene = scene;
        }
        if (layered == null || alphaCut == null || textHidden) return;
        List<DrawItem> transparent = drawList.Transparent;
        var viewport = new RectF(0, 0, vw, vh);
        for (int i = 0; i < transparent.Count; i++)
        {
            if (transparent[i].Renderer is not TextMesh text || text.Layers <= 1 || text.Text.Length == 0) continue;
            Matrix4x4 world = text.SceneObject.WorldMatrix;
            Vector2 origin = CameraMatrices.Project(view, projection, viewport, world.Translation);
            Vector2 alongX = CameraMatrices.Project(view, projection, viewport, Vector3.Transform(Vector3.UnitX, world)) - origin;
            Vector2 alongY = CameraMatrices.Project(view, projection, viewport, Vector3.Transform(Vector3.UnitY, world)) - origin;
            // Square to the camera: the text's axes stay at right angles on screen, each with one scale throughout.
            if (MathF.Abs(Vector2.Dot(alongX, alongY)) > 1e-3f * alongX.Length() * alongY.Length() || !InPlane(text, view, projection, viewport, world, origin, alongX, alongY))
            {
                if (layerPictures.TryGetValue(text, out LayerPicture? stale)) stale.Used = false;
                continue;
            }
            var ppu = new Vector2(alongX.Length(), alongY.Length());
            if (!layerPictures.TryGetValue(text, out LayerPicture? picture))
            {
                picture = new LayerPicture();
                layerPictures[text] = picture;
            }
            if (picture.Failed || (!picture.Picture.Made && ++picture.Frames < PaintAfterFrames))
            {
                picture.Used = false;
                continue;
            }
            picture.Used = Matches(picture, text, ppu) || Paint(picture, text, ppu);
            picture.Failed = !picture.Used;
        }
    }

    // Whether a point off the text's axes lands where the two axes put it: true of a plane square to the camera.
    private static bool InPlane(TextMesh text, in Matrix4x4 view, in Matrix4x4 projection, RectF viewport, in Matrix4x4 world, Vector2 origin, Vector2 alongX, Vector2 alongY)
    {
        float reach = MathF.Max(1f, text.Text.Length * text.CharacterSize);
        Vector2 far = CameraMatrices.Project(view, projection, viewport, Vector3.Transform(new Vector3(reach, reach, 0f), world));
        Vector2 expected = origin + (alongX + alongY) * reach;
        return Vector2.Distance(far, expected) < 0.25f;
    }

    private static bool Matches(LayerPicture p, TextMesh text, Vector2 ppu) =>
        p.Picture.Made && string.Equals(p.Text, text.Text, StringComparison.Ordinal) && p.Size == text.CharacterSize && p.Anchor == text.Anchor
        && p.Layers == text.Layers && p.Step == text.LayerStep && p.Color == text.Material.Color && p.Far == text.FarLayerColor
        && p.Outline == text.OutlineColor && p.OutlineWidth == text.OutlineWidth
        && MathF.Abs(p.PixelsPerUnit.X - ppu.X) <= ppu.X * 1e-3f && MathF.Abs(p.PixelsPerUnit.Y - ppu.Y) <= ppu.Y * 1e-3f;

    /// <summary>Draws the text, its layers and outline into its picture at this many pixels per unit; false when it cannot.</summary>
    private bool Paint(LayerPicture p, TextMesh text, Vector2 ppu)
    {
        TextMeshLayout.Layout(text.Text, text.CharacterSize, text.Anchor, font.Glyphs, font.AtlasWidth, font.AtlasHeight, glyphs);
        if (Frame(glyphs, ppu) is not (Vector4 bounds, int w, int h) || !p.Picture.Ensure(w, h)) return false;
        (float left, float bottom, float right, float top) = (bounds.X, bounds.Y, bounds.Z, bounds.W);

        Rlgl.DrawRenderBatchActive();
        scissor.Suspend();
        BeginTextureMode(p.Picture.Target);
        FullClear.Clear(new Color(0, 0, 0, 0));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(left, right, bottom, top, -1.0, 1.0);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        // Colour premultiplied by coverage and coverage added as over a clear picture, so the picture drawn over
        // the world with premultiplied blending gives what drawing the passes there would.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        BeginPass(alphaCut);
        DrawFieldPasses(text, Matrix4x4.Identity, text.OutlineColor, text.Material.Color);
        Rlgl.DrawRenderBatchActive();
        EndPass();
        EndBlendMode();
        EndTextureMode();
        scissor.Resume();

        p.Text = text.Text;
        p.Size = text.CharacterSize;
        p.Anchor = text.Anchor;
        p.Layers = text.Layers;
        p.Step = text.LayerStep;
        p.Color = text.Material.Color;
        p.Far = text.FarLayerColor;
        p.Outline = text.OutlineColor;
        p.OutlineWidth = text.OutlineWidth;
        p.PixelsPerUnit = ppu;
        p.Bounds = new Vector4(left, bottom, right, top);
        return true;
    }

    /// <summary>
    /// The rectangle a text's picture covers in the text's own units (left, bottom, right, top) and its size in
    /// pixels: every glyph's whole quad, inside which all its passes stay, with a pixel to spare round it, and
    /// a whole number of pixels at this many to the unit. Null when there is nothing to draw or the picture
    /// would be larger than <see cref="MaxPicture"/>.
    /// </summary>
    internal static (Vector4 Bounds, int Width, int Height)? Frame(List<GlyphQuad> quads, Vector2 pixelsPerUnit)
    {
        if (quads.Count == 0 || !(pixelsPerUnit.X > 0f && pixelsPerUnit.Y > 0f)) return null;
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (GlyphQuad q in quads)
        {
            left = MathF.Min(left, q.Left);
            right = MathF.Max(right, q.Right);
            bottom = MathF.Min(bottom, q.Bottom);
            top = MathF.Max(top, q.Top);
        }
        float w = MathF.Ceiling((right - left) * pixelsPerUnit.X) + 2f, h = MathF.Ceiling((top - bottom) * pixelsPerUnit.Y) + 2f;
        if (!(w <= MaxPicture && h <= MaxPicture)) return null;
        left -= 1f / pixelsPerUnit.X;
        bottom -= 1f / pixelsPerUnit.Y;
        return (new Vector4(left, bottom, left + w / pixelsPerUnit.X, bottom + h / pixelsPerUnit.Y), (int)w, (int)h);
    }

    /// <summary>Draws a text's picture where the text stands; false when it has none for this frame.</summary>
    private bool DrawLayerPicture(TextMesh text, in Matrix4x4 world)
    {
        if (!layerPictures.TryGetValue(text, out LayerPicture? p) || !p.Used) return false;
        Vector4 b = p.Bounds;
        Rlgl.DrawRenderBatchActive();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        // The picture's first row is its bottom.
        Geometry.Corners(Vector3.Transform(new Vector3(b.X, b.Y, 0f), world), Vector3.Transform(new Vector3(b.Z, b.Y, 0f), world),
            Vector3.Transform(new Vector3(b.Z, b.W, 0f), world), Vector3.Transform(new Vector3(b.X, b.W, 0f), world),
            p.Picture.Target.Texture.Id, Color.White, new Vector2(1f, -1f), new Vector2(0f, 1f));
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
        return true;
    }

    private void ReleaseLayerPictures()
    {
        foreach (LayerPicture p in layerPictures.Values) p.Dispose();
        layerPictures.Clear();
    }
}
