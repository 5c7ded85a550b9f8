using System.Numerics;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;
using Material = WordSplash.Platform.Material;

namespace WordSplash.Desktop;

/// <summary>
/// The world beyond the picture: where the window is wider or taller than the main camera's 15:9 viewport,
/// the quads and particle emitters marked with <see cref="BarFill"/> (sky, clouds, water, confetti) are drawn in the bars through the same
/// camera, its frustum widened to the whole window, so they meet the picture without a seam. Runs before the
/// cameras and draws only inside the bars (scissored), so the picture itself is untouched and costs no more.
/// Quads with stretched edges reach to the window's edge in local space; the camera is expected to look at
/// them square on, as every scene's camera does (a tilted quad is drawn as it is). While the picture's world
/// is drawn at a lower resolution, so are the bars, and they are scaled up the same way: a sharp edge beside
/// a soft one would show as a seam and a step where they meet.
/// </summary>
internal sealed unsafe class BarBackdrop(TextureCache textures, Scissor scissor) : IDisposable
{
    private readonly DrawList drawList = new();
    private readonly uint white = Rlgl.GetTextureIdDefault();
    private readonly OffscreenTarget small = new(depth: true);
    // Which way particles face: the main camera's right and up, for this frame.
    private Vector3 cameraRight, cameraUp;

    /// <summary>Whether a renderer has anything to draw in this pass's part of the window (null: all do).</summary>
    public Predicate<Component>? InPass { get; set; }

    /// <param name="cleared">Whether the window is cleared to the main camera's background already, depth included.</param>
    /// <param name="scale">The resolution the picture's world is drawn at, 1 for full.</param>
    public void Draw(Scene scene, Camera main, int screenWidth, int screenHeight, Shader? alphaCut, bool cleared = false, float scale = 1f)
    {
        RectF px = main.PixelRect;
        int x = (int)MathF.Round(px.X), y = (int)MathF.Round(px.Y);
        int w = (int)MathF.Round(px.XMax) - x, h = (int)MathF.Round(px.YMax) - y;
        if (w <= 0 || h <= 0) return;
        if (x <= 0 && y <= 0 && x + w >= screenWidth && y + h >= screenHeight) return;
        Vector3 camPos = main.Position;
        if (!Collect(scene, camPos)) return;

        // The picture's frustum, carried on at the same scale to the window's edges.
        float near = main.NearClip, far = main.FarClip;
        float top = near * MathF.Tan(main.FieldOfView * MathF.PI / 360f), right = top * w / h;
        float perX = 2f * right / w, perY = 2f * top / h;
        var frustum = new Frustum(-right - x * perX, -right + (screenWidth - x) * perX, -top - y * perY, -top + (screenHeight - y) * perY, near);
        Matrix4x4 projection = OffCentre(frustum, far);
        Quaternion rotation = main.SceneObject.WorldRotation;
        Matrix4x4 view = CameraMatrices.View(camPos, rotation);
        cameraRight = Vector3.Transform(Vector3.UnitX, rotation);
        cameraUp = Vector3.Transform(Vector3.UnitY, rotation);

        Rlgl.DrawRenderBatchActive();
        int tw = (int)MathF.Ceiling(screenWidth * scale), th = (int)MathF.Ceiling(screenHeight * scale);
        bool reduced = scale < 1f && tw >= 16 && th >= 16 && small.Ensure(tw, th);
        // The bars in the pixels they are drawn in: the window's, or the smaller picture's.
        float sx = 1f, sy = 1f;
        int drawnHeight = screenHeight;
        if (reduced)
        {
            scissor.Suspend();
            BeginTextureMode(small.Target);
            FullClear.Clear(RaylibColors.From(main.Background));
            Rlgl.Viewport(0, 0, tw, th);
            sx = tw / (float)screenWidth;
            sy = th / (float)screenHeight;
            drawnHeight = th;
            cleared = true;
        }
        else
        {
            Rlgl.Viewport(0, 0, Density.PixelWidth, Density.PixelHeight);
        }
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.DisableBackfaceCulling();
        Color background = RaylibColors.From(main.Background);

        // Left and right bars run the window's height; the bars above and below fill the picture's column.
        Color? clear = cleared ? null : background;
        var leftBar = new Vector4(0, 0, x, screenHeight);
        var rightBar = new Vector4(x + w, 0, screenWidth - (x + w), screenHeight);
        var belowBar = new Vector4(Math.Max(0, x), 0, Math.Min(w, screenWidth), y);
        var aboveBar = new Vector4(Math.Max(0, x), y + h, Math.Min(w, screenWidth), screenHeight - (y + h));
        Bar(x > 0, leftBar, sx, sy, drawnHeight, clear, frustum, view, alphaCut);
        Bar(x + w < screenWidth, rightBar, sx, sy, drawnHeight, clear, frustum, view, alphaCut);
        Bar(y > 0, belowBar, sx, sy, drawnHeight, clear, frustum, view, alphaCut);
        Bar(y + h < screenHeight, aboveBar, sx, sy, drawnHeight, clear, frustum, view, alphaCut);

        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Density.LoadScreenModelView();
        drawList.Clear();
        if (!reduced) return;

        EndTextureMode();

        scissor.Resume();
        // Scaled up into the bars as it is, no blending, as the picture's world is.
        Rlgl.DisableColorBlend();
        if (x > 0) ScaleUp(leftBar, sx, sy, screenHeight);
        if (x + w < screenWidth) ScaleUp(rightBar, sx, sy, screenHeight);
        if (y > 0) ScaleUp(belowBar, sx, sy, screenHeight);
        if (y + h < screenHeight) ScaleUp(aboveBar, sx, sy, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // One bar (x, y, width, height in window pixels from the bottom left) from the smaller picture into the window.
    private void ScaleUp(Vector4 bar, float sx, float sy, int screenHeight)
    {
        if (bar.Z <= 0 || bar.W <= 0) return;
        var source = new Rectangle(bar.X * sx, bar.Y * sy, bar.Z * sx, -bar.W * sy);
        var dest = new Rectangle(bar.X, screenHeight - (bar.Y + bar.W), bar.Z, bar.W);
        DrawTexturePro(small.Target.Texture, source, dest, Vector2.Zero, 0f, Color.White);
    }

    /// <summary>
    /// One bar (x, y, width, height in window pixels from the bottom left, drawn <paramref name="sx"/> and
    /// <paramref name="sy"/> as large): cleared to the sky's colour (unless it is already), then the marked quads.
    /// </summary>
    private void Bar(bool present, Vector4 bar, float sx, float sy, int drawnHeight, Color? background, in Frustum frustum, in Matrix4x4 view, Shader? alphaCut)
    {
        if (!present || bar.Z <= 0 || bar.W <= 0) return;
        // A smaller picture is drawn a little past the bar, so scaling it up blends its edge with the world, not the sky.
        int margin = sx < 1f || sy < 1f ? 2 : 0;
        int x = (int)MathF.Floor(bar.X * sx) - margin, y = (int)MathF.Floor(bar.Y * sy) - margin;
        int w = (int)MathF.Ceiling((bar.X + bar.Z) * sx) + margin - x, h = (int)MathF.Ceiling((bar.Y + bar.W) * sy) + margin - y;
        scissor.Begin(x, drawnHeight - (y + h), w, h);
        if (background is Color c) FullClear.Clear(c);
        Rlgl.EnableDepthTest();
        if (alphaCut is Shader s) BeginShaderMode(s);
        List<DrawItem> opaque = drawList.Opaque, transparent = drawList.Transparent;
        for (int i = 0; i < opaque.Count; i++) Draw(opaque[i].Renderer, frustum, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparent.Count; i++) Draw(transparent[i].Renderer, frustum, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (alphaCut != null) EndShaderMode();
        Rlgl.DisableDepthTest();
        scissor.End();
    }

    private bool Collect(Scene scene, Vector3 camPos)
    {
        drawList.Clear();
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not BarFill fill || fill.IsDestroyed || !fill.SceneObject.ActiveInHierarchy) continue;
            if (fill.SceneObject.GetComponent<MeshRenderer>() is MeshRenderer r && r.IsVisible && r.Shape == MeshShape.Quad) drawList.Add(r, i, camPos);
            else if (fill.SceneObject.GetComponent<ParticleEmitter>() is ParticleEmitter e && e.IsVisible) drawList.Add(e, i, camPos);
        }
        drawList.Sort();
        if (InPass != null) drawList.Keep(InPass);
        return drawList.Opaque.Count + drawList.Transparent.Count > 0;
    }

    private void Draw(Renderer r, in Frustum frustum, in Matrix4x4 view)
    {
        if (r is ParticleEmitter e)
        {
            Geometry.Particles(e, cameraRight, cameraUp, e.Material.MainTexture == null ? white : textures.Get(e.Material.MainTexture).Id);
            return;
        }
        DrawQuad(r, frustum, view);
    }

    private void DrawQuad(Renderer r, in Frustum frustum, in Matrix4x4 view)
    {
        Material m = r.Material;
        Matrix4x4 world = r.SceneObject.WorldMatrix;
        BarEdges stretch = r.SceneObject.GetComponent<BarFill>()?.Stretch ?? BarEdges.None;
        var lo = new Vector2(-0.5f, -0.5f);
        var hi = new Vector2(0.5f, 0.5f);
        if (stretch != BarEdges.None) Stretch(world * view, stretch, frustum, ref lo, ref hi);

        // The texture goes on with the quad: the same scale per unit of the quad, offset to where it now starts.
        Vector2 scale = m.TextureScale;
        Vector2 offset = Geometry.OffsetOf(m) + scale * (lo + new Vector2(0.5f));
        Vector2 uvScale = scale * (hi - lo);
        Color color = RaylibColors.From(m.Color);
        uint tex = m.MainTexture == null ? white : textures.Get(m.MainTexture).Id;
        Geometry.Corners(Vector3.Transform(new Vector3(lo.X, lo.Y, 0f), world), Vector3.Transform(new Vector3(hi.X, lo.Y, 0f), world),
            Vector3.Transform(new Vector3(hi.X, hi.Y, 0f), world), Vector3.Transform(new Vector3(lo.X, hi.Y, 0f), world), tex, color, uvScale, offset);
    }

    /// <summary>
    /// Widens the quad's local rectangle so the named edges reach the frustum's sides at the quad's depth.
    /// <paramref name="toView"/> takes the quad's local space to the camera's; the quad must face the camera square on.
    /// </summary>
    internal static void Stretch(in Matrix4x4 toView, BarEdges stretch, in Frustum frustum, ref Vector2 lo, ref Vector2 hi)
    {
        Vector3 o = Vector3.Transform(Vector3.Zero, toView);
        Vector3 ex = Vector3.Transform(Vector3.UnitX, toView) - o;
        Vector3 ey = Vector3.Transform(Vector3.UnitY, toView) - o;
        const float square = 1e-4f;
        float depth = -o.Z;
        if (depth <= 0f || MathF.Abs(ex.X) < square || MathF.Abs(ey.Y) < square) return;
        if (MathF.Abs(ex.Y) > square * MathF.Abs(ex.X) || MathF.Abs(ex.Z) > square * MathF.Abs(ex.X)
            || MathF.Abs(ey.X) > square * MathF.Abs(ey.Y) || MathF.Abs(ey.Z) > square * MathF.Abs(ey.Y)) return;

        // A hair past the window's edge, so no row of bare background shows there.
        float k = depth / frustum.Near * 1.01f;
        Widen(o.X, ex.X, frustum.Left * k, frustum.Right * k, (stretch & BarEdges.Left) != 0, (stretch & BarEdges.Right) != 0, ref lo.X, ref hi.X);
        Widen(o.Y, ey.Y, frustum.Bottom * k, frustum.Top * k, (stretch & BarEdges.Down) != 0, (stretch & BarEdges.Up) != 0, ref lo.Y, ref hi.Y);
    }

    /// <summary>One axis: view coordinate = origin + local × axis; the low and high view edges move out when asked.</summary>
    private static void Widen(float origin, float axis, float viewLow, float viewHigh, bool low, bool high, ref float lo, ref float hi)
    {
        float a = origin + lo * axis, b = origin + hi * axis;
        float min = MathF.Min(a, b), max = MathF.Max(a, b);
        if (low) min = MathF.Min(min, viewLow);
        if (high) max = MathF.Max(max, viewHigh);
        float l0 = (min - origin) / axis, l1 = (max - origin) / axis;
        lo = MathF.Min(l0, l1);
        hi = MathF.Max(l0, l1);
    }

    public void Dispose() => small.Dispose();

    /// <summary>An OpenGL off-centre perspective (depth to −1..1), as System.Numerics row vectors.</summary>
    internal static Matrix4x4 OffCentre(in Frustum f, float far)
    {
        float n = f.Near;
        return new Matrix4x4(
            2f * n / (f.Right - f.Left), 0f, 0f, 0f,
            0f, 2f * n / (f.Top - f.Bottom), 0f, 0f,
            (f.Right + f.Left) / (f.Right - f.Left), (f.Top + f.Bottom) / (f.Top - f.Bottom), (far + n) / (n - far), -1f,
            0f, 0f, 2f * far * n / (n - far), 0f);
    }

    /// <summary>The near plane's edges of a frustum, in view space.</summary>
    internal readonly record struct Frustum(float Left, float Right, float Bottom, float Top, float Near);
}
