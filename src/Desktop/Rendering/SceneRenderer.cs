using System.Numerics;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;
using GameTexture = WordSplash.Platform.Texture2D;
using Material = WordSplash.Platform.Material;

namespace WordSplash.Desktop;

/// <summary>
/// Draws the active scene as its drawing model says, with no garbage per frame. Each camera on an active
/// object, in creation order, clears its viewport (a main camera clears colour and depth to its background,
/// any other only depth, so it draws over) and draws every visible renderer: opaque queues first with depth
/// writes, then transparent ones back to front without. After all cameras, screen labels and screen images
/// go on top in creation order, so a fader made last covers everything. Before the cameras, the world marked
/// to go on past the picture is drawn in the bars (<see cref="BarBackdrop"/>).
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly FontAtlas font;
    private readonly TextureCache textures = new();
    private readonly Shader? alphaCut;
    private readonly OverlayRenderer overlay;
    private readonly BarBackdrop bars;
    private readonly DrawList drawList = new();
    private readonly List<GlyphQuad> glyphs = new(256);
    private readonly uint white;

    public SceneRenderer(FontAtlas font)
    {
        this.font = font;
        alphaCut = AlphaCutShader.Load();
        white = Rlgl.GetTextureIdDefault();
        overlay = new OverlayRenderer(font, textures);
        bars = new BarBackdrop(textures);
    }

    /// <summary>Whether glyph and sprite corners are cut by the shader (false on a GL that cannot build it).</summary>
    public bool CutsAlpha => alphaCut != null;

    public void Draw(Scene? scene, int screenWidth, int screenHeight)
    {
        ClearBackground(Color.Black);
        if (scene == null) return;
        Camera? main = scene.MainCamera;
        if (main != null) bars.Draw(scene, main, screenWidth, screenHeight, alphaCut);
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is Camera cam && !cam.IsDestroyed && cam.SceneObject.ActiveInHierarchy)
                DrawCamera(scene, cam, cam == main, screenWidth, screenHeight);
        }
        overlay.Draw(scene, main, screenHeight);
    }

    private void DrawCamera(Scene scene, Camera cam, bool isMain, int screenWidth, int screenHeight)
    {
        RectF px = cam.PixelRect;
        int x = (int)MathF.Round(px.X), y = (int)MathF.Round(px.Y);
        int w = (int)MathF.Round(px.XMax) - x, h = (int)MathF.Round(px.YMax) - y;
        if (w <= 0 || h <= 0) return;

        // Scissored clear of just this viewport; the bars keep what was drawn there.
        BeginScissorMode(x, screenHeight - (y + h), w, h);
        if (!isMain) Rlgl.ColorMask(false, false, false, false);
        ClearBackground(RaylibColors.From(cam.Background));
        if (!isMain) Rlgl.ColorMask(true, true, true, true);
        EndScissorMode();

        Vector3 camPos = cam.Position;
        Quaternion camRot = cam.SceneObject.WorldRotation;
        Matrix4x4 projection = CameraMatrices.Projection(cam.FieldOfView, (float)w / h, cam.NearClip, cam.FarClip);
        Matrix4x4 view = CameraMatrices.View(camPos, camRot);

        Rlgl.DrawRenderBatchActive();
        float sx = (float)GetRenderWidth() / Math.Max(1, screenWidth), sy = (float)GetRenderHeight() / Math.Max(1, screenHeight);
        Rlgl.Viewport((int)(x * sx), (int)(y * sy), (int)(w * sx), (int)(h * sy));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        // Quads are seen from both sides: the game mirrors sprites with a negative scale.
        Rlgl.DisableBackfaceCulling();
        if (alphaCut is Shader s) BeginShaderMode(s);

        drawList.Collect(scene, camPos);
        List<DrawItem> opaque = drawList.Opaque, transparent = drawList.Transparent;
        Vector3 right = Vector3.Transform(Vector3.UnitX, camRot), up = Vector3.Transform(Vector3.UnitY, camRot);
        for (int i = 0; i < opaque.Count; i++) DrawRenderer(opaque[i].Renderer, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparent.Count; i++) DrawRenderer(transparent[i].Renderer, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();

        if (alphaCut != null) EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        drawList.Clear();
    }

    private void DrawRenderer(Renderer r, Vector3 camRight, Vector3 camUp)
    {
        Material m = r.Material;
        switch (r)
        {
            case MeshRenderer mesh:
                DrawMesh(mesh, m, camRight, camUp);
                break;
            case TextMesh text:
                if (text.Text.Length == 0) break;
                TextMeshLayout.Layout(text.Text, text.CharacterSize, text.Anchor, font.Glyphs, font.AtlasWidth, font.AtlasHeight, glyphs);
                Matrix4x4 world = text.SceneObject.WorldMatrix;
                Geometry.Glyphs(world, glyphs, font.TextureId, RaylibColors.From(m.Color));
                break;
            case ParticleEmitter emitter:
                Geometry.Particles(emitter, camRight, camUp, TextureOf(m.MainTexture));
                break;
        }
    }

    private void DrawMesh(MeshRenderer mesh, Material m, Vector3 camRight, Vector3 camUp)
    {
        Matrix4x4 world = mesh.SceneObject.WorldMatrix;
        uint tex = TextureOf(m.MainTexture);
        switch (mesh.Shape)
        {
            case MeshShape.Quad:
                Geometry.Quad(world, tex, RaylibColors.From(m.Color), m.TextureScale, m.TextureOffset);
                break;
            case MeshShape.Box:
                Geometry.Box(world, tex, m.Color);
                break;
            case MeshShape.Sphere:
                Geometry.Sphere(world, tex, m.Color);
                break;
            case MeshShape.Billboard:
                float sxw = new Vector3(world.M11, world.M12, world.M13).Length();
                float syw = new Vector3(world.M21, world.M22, world.M23).Length();
                var center = new Vector3(world.M41, world.M42, world.M43);
                Geometry.Billboard(center, camRight * (sxw * 0.5f), camUp * (syw * 0.5f), tex, RaylibColors.From(m.Color), m.TextureScale, m.TextureOffset);
                break;
        }
    }

    private uint TextureOf(GameTexture? texture) => texture == null ? white : textures.Get(texture).Id;

    public void Dispose()
    {
        textures.Dispose();
        if (alphaCut is Shader s) UnloadShader(s);
    }
}
