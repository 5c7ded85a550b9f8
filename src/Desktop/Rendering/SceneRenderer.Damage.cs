using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// What a frame has to draw again. Every renderer, screen label and screen image is remembered with the
/// digest of what it shows (<see cref="PictureSignature.Of(Component)"/>) and the box of window pixels it
/// covers. One whose digest changed damages its old box and its new one, one that appeared its new box, one
/// that went its old box; anything else (another scene, a camera moved, the window's size, the world drawn at
/// another resolution, a box that cannot be worked out) damages the whole window. Where the window keeps its last
/// picture (<see cref="BackBufferProbe"/>) only the damaged boxes are drawn, each through the whole scene
/// scissored to it; a frame where nothing changed draws nothing. A whole frame now and then
/// (<see cref="WholeEverySeconds"/>) mends anything another program left in the buffer.
/// </summary>
internal sealed partial class SceneRenderer
{
    /// <summary>The longest the window goes without a frame drawn whole.</summary>
    public const double WholeEverySeconds = 3;

    // Box edges are widened by this many pixels: soft edges and rounding reach a little past the geometry.
    private const int Margin = 2;

    private readonly record struct Shown(ulong Digest, PixelBox Box, int Frame);

    private readonly record struct CameraView(Matrix4x4 ViewProjection, RectF Viewport, Vector3 Right, Vector3 Up, bool Main);

    private readonly Dictionary<Component, Shown> shown = new(512, ReferenceEqualityComparer.Instance);
    private readonly List<CameraView> views = new(4);
    private readonly DamageRegion damage = new();
    private readonly List<GlyphQuad> boxGlyphs = new(64);
    private BackBufferProbe probe = new(allowed: false);
    private ulong frameDigest;
    private int damageFrame;
    private long lastWhole;
    private bool forget = true;
    private bool barsShown;
    private Scene? shownScene;
    private int windowWidth, windowHeight;

    /// <summary>Whether frames may draw only what changed, where the window keeps its last picture (false: every frame whole).</summary>
    public bool PartialRedraw
    {
        get => probe.Kept != false;
        set => probe = new BackBufferProbe(value);
    }

    /// <summary>Whether the window was found to keep its last picture (null while it is being found out).</summary>
    public bool? KeepsPicture => probe.Kept;

    /// <summary>The last frame's picture is not in the window any more (it was left undrawn while presenting): the next one is drawn whole.</summary>
    public void Forget() => forget = true;

    /// <summary>Called just before the frame is presented, once it is read: the probe leaves its mark.</summary>
    public void BeforePresent() => probe.AfterDraw();

    /// <summary>
    /// A box of the window (pixels from the bottom left) in the smaller picture the world is drawn into, of
    /// <paramref name="width"/> by <paramref name="height"/> for the viewport at (vx, vy, vw, vh): widened by two
    /// of its pixels, as far as scaling it up reads past the box, and clipped to it.
    /// </summary>
    internal static PixelBox InWorld(PixelBox box, int vx, int vy, int vw, int vh, int width, int height)
    {
        float kx = width / (float)Math.Max(1, vw), ky = height / (float)Math.Max(1, vh);
        return PixelBox.Round((box.X - vx) * kx, (box.Y - vy) * ky, (box.Right - vx) * kx, (box.Top - vy) * ky).Grow(2).Intersect(new PixelBox(0, 0, width, height));
    }

    // Whether a thing has anything to draw in the part of the window this pass draws: what lies outside it is left out.
    private bool InPass(Component c) => scissor.Damage is not PixelBox pass || !shown.TryGetValue(c, out Shown s) || s.Box.Overlaps(pass);

    /// <summary>Works out <see cref="damage"/> for this frame, and remembers what each thing shows for the next one.</summary>
    private void FindDamage(Scene? scene, int pixelWidth, int pixelHeight)
    {
        damage.Clear();
        probe.BeforeDraw();
        bool tracking = probe.Kept != false;
        ulong digest = FrameDigest(scene, pixelWidth, pixelHeight);
        long now = Stopwatch.GetTimestamp();
        if (!tracking || forget || digest != frameDigest || probe.WholeFrame || Stopwatch.GetElapsedTime(lastWhole, now).TotalSeconds >= WholeEverySeconds)
            damage.AddWhole();
        if (scene != shownScene || !tracking)
        {
            shown.Clear();
            shownScene = scene;
            damage.AddWhole();
        }
        frameDigest = digest;
        forget = false;
        if (tracking && scene != null) Compare(scene, pixelWidth, pixelHeight);
        damage.Settle(pixelWidth, pixelHeight);
        if (damage.Whole) lastWhole = now;
    }

    // What the whole frame depends on beyond each thing in it: the window, how it is drawn, the cameras.
    private ulong FrameDigest(Scene? scene, int pixelWidth, int pixelHeight)
    {
        ulong h = PictureSignature.Of(null, pixelWidth, pixelHeight);
        h = PictureSignature.Mix(PictureSignature.Mix(h, BitConverter.SingleToUInt32Bits(WorldScale)), (textHidden ? 1u : 0u) | (SpritesReady ? 2u : 0u));
        if (scene == null) return h;
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Camera cam) continue;
            ulong c = PictureSignature.Of(cam);
            h = PictureSignature.Mix(PictureSignature.Mix(h, (uint)c), (uint)(c >> 32));
        }
        return h;
    }

    private void Compare(Scene scene, int pixelWidth, int pixelHeight)
    {
        windowWidth = pixelWidth;
        windowHeight = pixelHeight;
        MeasureCameras(scene, pixelWidth, pixelHeight);
        int frame = ++damageFrame;
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            Component c = all[i];
            if (c is not (Renderer or ScreenLabel or ScreenImage)) continue;
            ulong digest = PictureSignature.Of(c);
            if (digest == 0) continue;
            // A layered text looks a little different once it is drawn from its own picture.
            if (c is TextMesh { Layers: > 1 } text && layerPictures.TryGetValue(text, out LayerPicture? picture) && picture.Picture.Made) digest = ~digest;
            ref Shown entry = ref CollectionsMarshal.GetValueRefOrAddDefault(shown, c, out bool existed);
            if (existed && entry.Digest == digest)
            {
                entry = entry with { Frame = frame };
                continue;
            }
            PixelBox? box = BoxOf(c, scene.MainCamera);
            if (existed) damage.Add(entry.Box);
            if (box is PixelBox b) damage.Add(b);
            else damage.AddWhole();
            entry = new Shown(digest, box ?? new PixelBox(0, 0, pixelWidth, pixelHeight), frame);
        }
        foreach (KeyValuePair<Component, Shown> gone in shown)
        {
            if (gone.Value.Frame == frame) continue;
            damage.Add(gone.Value.Box);
            shown.Remove(gone.Key);
        }
    }

    private void MeasureCameras(Scene scene, int pixelWidth, int pixelHeight)
    {
        views.Clear();
        Camera? main = scene.MainCamera;
        barsShown = false;
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Camera cam || cam.IsDestroyed || !cam.SceneObject.ActiveInHierarchy) continue;
            if (CameraPixels.Of(cam, pixelWidth, pixelHeight, Density.PointWidth, Density.PointHeight) is not CameraPixels px) continue;
            var viewport = new RectF(px.Vx, px.Vy, px.Vw, px.Vh);
            Quaternion rotation = cam.SceneObject.WorldRotation;
            Matrix4x4 view = CameraMatrices.View(cam.Position, rotation);
            Matrix4x4 projection = CameraMatrices.Projection(cam.FieldOfView, (float)px.W / px.H, cam.NearClip, cam.FarClip);
            views.Add(new CameraView(view * projection, viewport, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), cam == main));
            if (cam == main) barsShown = !px.Covers(Density.PointWidth, Density.PointHeight);
        }
    }

    /// <summary>The window pixels a thing covers, or null when that cannot be told (the whole window is drawn then).</summary>
    private PixelBox? BoxOf(Component c, Camera? main)
    {
        switch (c)
        {
            case ScreenImage image:
                return ImageBox(image, main);
            case ScreenLabel label:
                return LabelBox(label, main);
            case Renderer r:
                // What is marked to go on past the picture is drawn in the bars too, through the main camera's
                // frustum carried on: the same box, clipped to the window instead, its stretched edges at the window's.
                BarFill? fill = barsShown ? r.SceneObject.GetComponent<BarFill>() : null;
                PixelBox total = default;
                for (int i = 0; i < views.Count; i++)
                {
                    CameraView v = views[i];
                    if (WorldBox(r, v) is not Vector4 box) return null;
                    if (box.Z <= box.X || box.W <= box.Y) continue;
                    Vector4 clip = Bounds(v.Viewport);
                    if (v.Main && fill != null)
                    {
                        clip = new Vector4(0, 0, windowWidth, windowHeight);
                        box = Stretch(box, fill.Stretch, clip);
                    }
                    total = total.Union(PixelBox.Round(MathF.Max(box.X, clip.X), MathF.Max(box.Y, clip.Y), MathF.Min(box.Z, clip.Z), MathF.Min(box.W, clip.W)).Grow(Margin));
                }
                return total;
            default:
                return null;
        }
    }

    private static Vector4 Bounds(RectF r) => new(r.X, r.Y, r.XMax, r.YMax);

    // A box (left, bottom, right, top) with the named edges moved out to the window's.
    private static Vector4 Stretch(Vector4 box, BarEdges edges, Vector4 window) => new(
        (edges & BarEdges.Left) != 0 ? MathF.Min(box.X, window.X) : box.X,
        (edges & BarEdges.Down) != 0 ? MathF.Min(box.Y, window.Y) : box.Y,
        (edges & BarEdges.Right) != 0 ? MathF.Max(box.Z, window.Z) : box.Z,
        (edges & BarEdges.Up) != 0 ? MathF.Max(box.W, window.W) : box.W);

    /// <summary>The box (left, bottom, right, top in window pixels) a renderer covers through one camera, unclipped; null when any of it is behind the camera.</summary>
    private Vector4? WorldBox(Renderer r, in CameraView v)
    {
        Matrix4x4 world = r.SceneObject.WorldMatrix;
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        switch (r)
        {
            case MeshRenderer { Shape: MeshShape.Billboard }:
            {
                float sx = new Vector3(world.M11, world.M12, world.M13).Length() * 0.5f, sy = new Vector3(world.M21, world.M22, world.M23).Length() * 0.5f;
                if (!Quad(world.Translation, v.Right * sx, v.Up * sy, v, ref box)) return null;
                break;
            }
            case MeshRenderer { Shape: MeshShape.Quad }:
                for (int k = 0; k < 4; k++)
                {
                    if (!Corner(Vector3.Transform(new Vector3((k & 1) - 0.5f, (k >> 1) - 0.5f, 0f), world), v, ref box)) return null;
                }
                break;
            case MeshRenderer:
                for (int k = 0; k < 8; k++)
                {
                    if (!Corner(Vector3.Transform(new Vector3((k & 1) - 0.5f, ((k >> 1) & 1) - 0.5f, (k >> 2) - 0.5f), world), v, ref box)) return null;
                }
                break;
            case TextMesh text:
                if (!TextBox(text, world, v, ref box)) return null;
                break;
            case ParticleEmitter emitter:
                ReadOnlySpan<Particle> live = emitter.Particles;
                for (int i = 0; i < live.Length; i++)
                {
                    float half = emitter.SizeAt(live[i]) * 0.5f;
                    if (!Quad(live[i].Position, v.Right * half, v.Up * half, v, ref box)) return null;
                }
                break;
            default:
                return null;
        }
        // Nothing to draw (an empty text, no live particles): an empty box.
        return box.X <= box.Z && box.Y <= box.W ? box : Vector4.Zero;
    }

    // A text's glyph quads in its own plane, widened by its outline, its layers and the glyphs' soft edges.
    private bool TextBox(TextMesh text, in Matrix4x4 world, in CameraView v, ref Vector4 box)
    {
        if (text.Text.Length == 0) return true;
        TextMeshLayout.Layout(text.Text, text.CharacterSize, text.Anchor, font.Glyphs, font.AtlasWidth, font.AtlasHeight, boxGlyphs);
        if (boxGlyphs.Count == 0) return true;
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        for (int i = 0; i < boxGlyphs.Count; i++)
        {
            GlyphQuad g = boxGlyphs[i];
            left = MathF.Min(left, MathF.Min(g.Left, g.Right));
            right = MathF.Max(right, MathF.Max(g.Left, g.Right));
            bottom = MathF.Min(bottom, MathF.Min(g.Top, g.Bottom));
            top = MathF.Max(top, MathF.Max(g.Top, g.Bottom));
        }
        float pad = text.CharacterSize * (font.Glyphs.Padding / (float)font.Glyphs.BaseSize + text.OutlineWidth + 0.25f);
        Vector2 reach = text.LayerStep * Math.Max(0, text.Layers - 1);
        left = MathF.Min(left, left + reach.X) - pad;
        right = MathF.Max(right, right + reach.X) + pad;
        bottom = MathF.Min(bottom, bottom + reach.Y) - pad;
        top = MathF.Max(top, top + reach.Y) + pad;
        return Corner(Vector3.Transform(new Vector3(left, bottom, 0f), world), v, ref box)
            && Corner(Vector3.Transform(new Vector3(right, bottom, 0f), world), v, ref box)
            && Corner(Vector3.Transform(new Vector3(left, top, 0f), world), v, ref box)
            && Corner(Vector3.Transform(new Vector3(right, top, 0f), world), v, ref box);
    }

    private static bool Quad(Vector3 centre, Vector3 right, Vector3 up, in CameraView v, ref Vector4 box) =>
        Corner(centre - right - up, v, ref box) && Corner(centre + right - up, v, ref box)
        && Corner(centre + right + up, v, ref box) && Corner(centre - right + up, v, ref box);

    // Adds where a world point lands in the window to the box; false when it is behind the camera.
    private static bool Corner(Vector3 p, in CameraView v, ref Vector4 box)
    {
        Vector4 clip = Vector4.Transform(new Vector4(p, 1f), v.ViewProjection);
        if (!(clip.W > 1e-4f)) return false;
        float x = v.Viewport.X + (clip.X / clip.W + 1f) * 0.5f * v.Viewport.Width, y = v.Viewport.Y + (clip.Y / clip.W + 1f) * 0.5f * v.Viewport.Height;
        if (!float.IsFinite(x) || !float.IsFinite(y)) return false;
        box = new Vector4(MathF.Min(box.X, x), MathF.Min(box.Y, y), MathF.Max(box.Z, x), MathF.Max(box.W, y));
        return true;
    }

    // A label's text box (points from the bottom left), widened by its outline and soft edges, within the picture.
    private static PixelBox? LabelBox(ScreenLabel label, Camera? main)
    {
        if (label.DrawnText.Length == 0 || label.FontSize <= 0) return default(PixelBox);
        RectF r = label.GetScreenRect(main);
        float pad = label.FontSize * (0.5f + label.OutlineWidth) + 2f;
        return InPicture(new Vector4(r.X - pad, r.Y - pad, r.XMax + pad, r.YMax + pad), main, BarEdges.None);
    }

    private PixelBox? ImageBox(ScreenImage image, Camera? main)
    {
        RectF r = image.GetScreenRect(main);
        if (main != null)
        {
            RectF picture = main.PixelRect;
            // A cover of the whole picture covers the whole window.
            if (r.X <= picture.X && r.Y <= picture.Y && r.XMax >= picture.XMax && r.YMax >= picture.YMax) return new PixelBox(0, 0, windowWidth, windowHeight);
        }
        BarEdges reach = main != null ? image.SceneObject.GetComponent<BarFill>()?.Stretch ?? BarEdges.None : BarEdges.None;
        return InPicture(new Vector4(r.X, r.Y, r.XMax, r.YMax), main, reach);
    }

    // A box in points from the bottom left as window pixels, clipped to the main camera's picture but for the edges it reaches past.
    private static PixelBox InPicture(Vector4 box, Camera? main, BarEdges reach)
    {
        float s = Density.Scale;
        Vector4 area = new(0, 0, Density.PointWidth, Density.PointHeight);
        if (main != null)
        {
            RectF p = main.PixelRect;
            area = new Vector4(
                (reach & BarEdges.Left) != 0 ? MathF.Min(p.X, 0f) : p.X,
                (reach & BarEdges.Down) != 0 ? MathF.Min(p.Y, 0f) : p.Y,
                (reach & BarEdges.Right) != 0 ? MathF.Max(p.XMax, Density.PointWidth) : p.XMax,
                (reach & BarEdges.Up) != 0 ? MathF.Max(p.YMax, Density.PointHeight) : p.YMax);
            box = Stretch(box, reach, area);
        }
        return PixelBox.Round(MathF.Max(box.X, area.X) * s, MathF.Max(box.Y, area.Y) * s, MathF.Min(box.Z, area.Z) * s, MathF.Min(box.W, area.W) * s).Grow(Margin);
    }
}
