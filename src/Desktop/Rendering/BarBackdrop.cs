using System.Numerics;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;
using Material = WordSplash.Platform.Material;

namespace WordSplash.Desktop;

/// <summary>
/// The world beyond the picture: where the window is wider or taller than the main camera's 15:9 viewport,
/// the quads marked with <see cref="BarFill"/> (sky, clouds, water) are drawn in the bars through the same
/// camera, its frustum widened to the whole window, so they meet the picture without a seam. Runs before the
/// cameras and draws only inside the bars (scissored), so the picture itself is untouched and costs no more.
/// Quads with stretched edges reach to the window's edge in local space; the camera is expected to look at
/// them square on, as every scene's camera does (a tilted quad is drawn as it is).
/// </summary>
internal sealed unsafe class BarBackdrop(TextureCache textures)
{
    private readonly DrawList drawList = new();
    private readonly uint white = Rlgl.GetTextureIdDefault();

    /// <param name="cleared">Whether the window is cleared to the main camera's background already, depth included.</param>
    public void Draw(Scene scene, Camera main, int screenWidth, int screenHeight, Shader? alphaCut, bool cleared = false)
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
        Matrix4x4 view = CameraMatrices.View(camPos, main.SceneObject.WorldRotation);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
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
        Bar(x > 0, 0, 0, x, screenHeight, screenHeight, clear, frustum, view, alphaCut);
        Bar(x + w < screenWidth, x + w, 0, screenWidth - (x + w), screenHeight, screenHeight, clear, frustum, view, alphaCut);
        Bar(y > 0, Math.Max(0, x), 0, Math.Min(w, screenWidth), y, screenHeight, clear, frustum, view, alphaCut);
        Bar(y + h < screenHeight, Math.Max(0, x), y + h, Math.Min(w, screenWidth), screenHeight - (y + h), screenHeight, clear, frustum, view, alphaCut);

        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        drawList.Clear();
    }

    /// <summary>One bar, in pixels from the bottom left: cleared to the sky's colour (unless the window is already), then the marked quads.</summary>
    private void Bar(bool present, int x, int y, int w, int h, int screenHeight, Color? background, in Frustum frustum, in Matrix4x4 view, Shader? alphaCut)
    {
        if (!present || w <= 0 || h <= 0) return;
        BeginScissorMode(x, screenHeight - (y + h), w, h);
        if (background is Color c) FullClear.Clear(c);
        Rlgl.EnableDepthTest();
        if (alphaCut is Shader s) BeginShaderMode(s);
        List<DrawItem> opaque = drawList.Opaque, transparent = drawList.Transparent;
        for (int i = 0; i < opaque.Count; i++) DrawQuad(opaque[i].Renderer, frustum, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparent.Count; i++) DrawQuad(transparent[i].Renderer, frustum, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (alphaCut != null) EndShaderMode();
        Rlgl.DisableDepthTest();
        EndScissorMode();
    }

    private bool Collect(Scene scene, Vector3 camPos)
    {
        drawList.Clear();
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not BarFill fill || fill.IsDestroyed || !fill.SceneObject.ActiveInHierarchy) continue;
            if (fill.SceneObject.GetComponent<MeshRenderer>() is not MeshRenderer r || !r.IsVisible || r.Shape != MeshShape.Quad) continue;
            drawList.Add(r, i, camPos);
        }
        drawList.Sort();
        return drawList.Opaque.Count + drawList.Transparent.Count > 0;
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
