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
/// writes (the solid meshes among them first, nearest first, unblended), then transparent ones back to front
/// without. When <see cref="WorldScale"/> is below 1 the main camera's world is drawn smaller and scaled up,
/// its letters sharp over it. After all cameras, screen labels and screen images go on top in creation
/// order, so a fader made last covers everything. Before the cameras, the world marked to go on past the
/// picture is drawn in the bars (<see cref="BarBackdrop"/>).
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private readonly FontAtlas font;
    private readonly TextureCache textures = new();
    private readonly Shader? alphaCut, sprites;
    private readonly (Shader Shader, int RectLocation)? depthTested;
    private readonly LayerShader? layered, layeredDepthTested;
    private Vector4 letterRect;
    private readonly OffscreenTarget world = new(depth: true);
    private readonly OverlayRenderer overlay;
    private readonly BarBackdrop bars;
    private readonly DrawList drawList = new();
    private readonly List<DrawItem> solid = new(64);
    private readonly List<DrawItem> opaque = new(256);
    private readonly List<GlyphQuad> glyphs = new(256);
    private readonly uint white;
    private readonly Predicate<Component> inPass;
    private readonly Scissor scissor = new();

    public SceneRenderer(FontAtlas font)
    {
        this.font = font;
        alphaCut = AlphaCutShader.Load();
        sprites = alphaCut != null ? AlphaCutShader.LoadSprites() : null;
        depthTested = AlphaCutShader.LoadDepthTested();
        if (font.IsDistanceField)
        {
            layered = AlphaCutShader.LoadLayered(depthTested: false);
            layeredDepthTested = AlphaCutShader.LoadLayered(depthTested: true);
        }
        white = Rlgl.GetTextureIdDefault();
        overlay = new OverlayRenderer(font, textures, font.IsDistanceField ? alphaCut : null, scissor);
        bars = new BarBackdrop(textures, scissor);
        Predicate<Component> inPass = InPass;
        overlay.InPass = bars.InPass = inPass;
        this.inPass = inPass;
        WarmUpReduced();
    }

    /// <summary>
    /// Goes once through every call the lower resolution makes, so the first frame that steps down (often in
    /// the middle of play) binds nothing new and allocates nothing.
    /// </summary>
    private void WarmUpReduced()
    {
        if (depthTested is not (Shader shader, int rectLocation) || !world.Ensure(16, 16)) return;
        scissor.Suspend();
        BeginTextureMode(world.Target);
        FullClear.Clear(Color.Black);
        EndTextureMode();
        scissor.Resume();
        Rlgl.DisableColorBlend();
        DrawTexturePro(world.Target.Texture, new Rectangle(0, 0, 16, -16), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        BeginShaderMode(shader);
        var rect = new Vector4(0, 0, 1f / 16, 1f / 16);
        SetShaderValue(shader, rectLocation, &rect, ShaderUniformDataType.Vec4);
        Rlgl.ActiveTextureSlot(AlphaCutShader.DepthUnit);
        Rlgl.EnableTexture(world.DepthTexture);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        EndShaderMode();
        world.Release();
    }

    /// <summary>Whether the world can be drawn at a lower resolution (false on a GL that cannot build the shader for it).</summary>
    public bool CanReduce => depthTested != null;

    /// <summary>Whether glyph and sprite corners are cut by the shader (false on a GL that cannot build it).</summary>
    public bool CutsAlpha => alphaCut != null;

    /// <summary>Draws the frame: the whole window, or only what changed since the last one where the window keeps it (see <see cref="FindDamage"/>).</summary>
    public void Draw(Scene? scene, int screenWidth, int screenHeight)
    {
        if (framesDrawn <= SpritesAfterFrames) framesDrawn++;
        FindDamage(scene, Density.PixelWidth, Density.PixelHeight);
        if (damage.Whole)
        {
            DrawWhole(scene, screenWidth, screenHeight);
            return;
        }
        for (int i = 0; i < damage.Boxes.Count; i++)
        {
            scissor.Damage = damage.Boxes[i];
            DrawWhole(scene, screenWidth, screenHeight);
        }
        scissor.Damage = null;
    }

    private void DrawWhole(Scene? scene, int screenWidth, int screenHeight)
    {
        Camera? main = scene?.MainCamera;
        // When the main camera draws first, the whole window is cleared to its background at once, and neither
        // its viewport nor the bars are cleared again: a software GL clears a part of the window by drawing a
        // quad over it, as costly as a full-window layer, while a whole clear costs next to nothing.
        bool ready = scene != null && main != null && FirstCamera(scene) == main;
        FullClear.Clear(ready ? RaylibColors.From(main!.Background) : Color.Black);
        if (scene == null) return;
        if (main != null) bars.Draw(scene, main, screenWidth, screenHeight, alphaCut, cleared: ready, scale: depthTested != null ? WorldScale : 1f);
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is Camera cam && !cam.IsDestroyed && cam.SceneObject.ActiveInHierarchy)
                DrawCamera(scene, cam, cam == main, screenWidth, screenHeight, cleared: ready && cam == main);
        }
        overlay.Draw(scene, main, screenHeight, SpritesReady ? sprites : null);
    }

    private static Camera? FirstCamera(Scene scene)
    {
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is Camera cam && !cam.IsDestroyed && cam.SceneObject.ActiveInHierarchy) return cam;
        }
        return null;
    }

    private void DrawCamera(Scene scene, Camera cam, bool isMain, int screenWidth, int screenHeight, bool cleared)
    {
        if (CameraPixels.Of(cam, Density.PixelWidth, Density.PixelHeight, screenWidth, screenHeight) is not CameraPixels px) return;
        (int x, int y, int w, int h) = (px.X, px.Y, px.W, px.H);
        (int vx, int vy, int vw, int vh) = (px.Vx, px.Vy, px.Vw, px.Vh);

        Vector3 camPos = cam.Position;
        Quaternion camRot = cam.SceneObject.WorldRotation;
        Matrix4x4 projection = CameraMatrices.Projection(cam.FieldOfView, (float)w / h, cam.NearClip, cam.FarClip);
        Matrix4x4 view = CameraMatrices.View(camPos, camRot);
        Collect(scene, camPos);
        PrepareLayerPictures(scene, view, projection, vw, vh);
        Vector3 right = Vector3.Transform(Vector3.UnitX, camRot), up = Vector3.Transform(Vector3.UnitY, camRot);

        // A slow machine draws the main camera's world into a smaller picture and scales it up, which costs
        // about one full-window layer whatever the world holds. Its letters (key letters, the word) are
        // drawn after that at full resolution, so text stays sharp, tested against the small picture's depth
        // so the water still hides what sinks into it.
        int tw = (int)MathF.Ceiling(vw * WorldScale), th = (int)MathF.Ceiling(vh * WorldScale);
        bool reduced = isMain && WorldScale < 1f && depthTested != null && tw >= 16 && th >= 16 && world.Ensure(tw, th);
        if (reduced)
        {
            Rlgl.DrawRenderBatchActive();
            scissor.Suspend();
            BeginTextureMode(world.Target);
            // A frame drawn in parts draws the smaller picture in the same parts: the rest of it is still this frame's.
            PixelBox inWorld = scissor.Damage is PixelBox part ? InWorld(part, vx, vy, vw, vh, tw, th) : default;
            bool inPart = scissor.Damage != null;
            if (inPart)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(inWorld.X, inWorld.Y, inWorld.Width, inWorld.Height);
            }
            FullClear.Clear(RaylibColors.From(cam.Background));
            BeginCamera(projection, view, 0, 0, tw, th);
            DrawOpaque(right, up, view, projection, tw, th);
            BeginPass(SpritePass);
            DrawTransparent(right, up, Letters.Without);
            EndPass();
            EndCamera();
            if (inPart) Rlgl.DisableScissorTest();
            EndTextureMode();
            scissor.Resume();
            // Scaled up into the viewport as it is, no blending: it covers every pixel of it.
            Rlgl.DisableColorBlend();
            var source = new Rectangle(0, 0, tw, -th);
            var dest = new Rectangle(x, screenHeight - (y + h), w, h);
            DrawTexturePro(world.Target.Texture, source, dest, Vector2.Zero, 0f, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();

            BeginCamera(projection, view, vx, vy, vw, vh);
            Rlgl.DisableDepthTest();
            (Shader shader, int rectLocation) = depthTested!.Value;
            BeginShaderMode(shader);
            var rect = new Vector4(vx, vy, 1f / vw, 1f / vh);
            SetShaderValue(shader, rectLocation, &rect, ShaderUniformDataType.Vec4);
            letterRect = rect;
            Rlgl.ActiveTextureSlot(AlphaCutShader.DepthUnit);
            Rlgl.EnableTexture(world.DepthTexture);
            Rlgl.ActiveTextureSlot(0);
            passShader = shader;
            overSmallWorld = true;
            DrawTransparent(right, up, Letters.Only);
            overSmallWorld = false;
            passShader = null;
            Rlgl.ActiveTextureSlot(AlphaCutShader.DepthUnit);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
            EndShaderMode();
            EndCamera();
        }
        else
        {
            // Scissored clear of just this viewport; the bars keep what was drawn there.
            if (!cleared)
            {
                scissor.Begin(x, screenHeight - (y + h), w, h);
                if (!isMain) Rlgl.ColorMask(false, false, false, false);
                FullClear.Clear(RaylibColors.From(cam.Background));
                if (!isMain) Rlgl.ColorMask(true, true, true, true);
                scissor.End();
            }
            Rlgl.DrawRenderBatchActive();
            BeginCamera(projection, view, vx, vy, vw, vh);
            DrawOpaque(right, up, view, projection, vw, vh);
            BeginPass(SpritePass);
            DrawTransparent(right, up, Letters.With);
            EndPass();
            EndCamera();
        }
        solid.Clear();
        opaque.Clear();
        drawList.Clear();
    }

    /// <summary>The share of the full resolution the world is drawn at (1 = all of it); its letters stay sharp.</summary>
    public float WorldScale { get; set; } = 1f;

    /// <summary>Leaves every text out (text meshes and screen labels): the text-free twin of a screenshot, for measuring text.</summary>
    public bool TextHidden
    {
        get => textHidden;
        set => textHidden = overlay.TextHidden = value;
    }

    private bool textHidden;

    private static void BeginCamera(in Matrix4x4 projection, in Matrix4x4 view, int vx, int vy, int vw, int vh)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(vx, vy, vw, vh);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Matrix4x4 p = projection, v = view;
        Rlgl.MultMatrixf((float*)&p);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&v);
        Rlgl.EnableDepthTest();
        // Quads are seen from both sides: the game mirrors sprites with a negative scale.
        Rlgl.DisableBackfaceCulling();
    }

    private static void EndCamera()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Density.RestoreScreen();
    }

    /// <summary>
    /// The opaque queues with depth writes. Solid meshes go first, nearest first, with plain shading and no
    /// blending: each writes every pixel it covers, so what stands behind them fails the depth test before
    /// it is shaded at all. The other opaque ones follow in queue order through the alpha cut.
    /// </summary>
    private void DrawOpaque(Vector3 right, Vector3 up, in Matrix4x4 view, in Matrix4x4 projection, int width, int height)
    {
        if (solid.Count > 0)
        {
            Rlgl.DisableColorBlend();
            DrawSolids(right, up, view, projection, width, height);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        if (opaque.Count == 0) return;
        BeginPass(SpritePass);
        for (int i = 0; i < opaque.Count; i++) DrawRenderer(opaque[i].Renderer, right, up);
        Rlgl.DrawRenderBatchActive();
        EndPass();
    }

    // The shader a pass draws through (null: raylib's default), put back after a layered text, which draws
    // through its own; and whether the pass is the letters' over a smaller world.
    private Shader? passShader;
    private bool overSmallWorld;

    private void BeginPass(Shader? shader)
    {
        passShader = shader;
        if (shader is Shader s) BeginShaderMode(s);
    }

    private void EndPass()
    {
        if (passShader != null) EndShaderMode();
        passShader = null;
    }

    // The window's first frames draw every pass through the one shader: the sprites' own needs shader variants
    // that a software GL compiles on first use, and the first frame should not wait for those.
    private const int SpritesAfterFrames = 10;
    private int framesDrawn;

    /// <summary>The shader a pass begins with: the sprites' own once the first frames are drawn, where this GL builds it.</summary>
    private Shader? SpritePass => SpritesReady ? sprites : alphaCut;

    private bool SpritesReady => framesDrawn > SpritesAfterFrames && sprites != null;

    /// <summary>
    /// Distance-field glyphs need the shader's glyph half: a pass that began with sprites alone goes on through
    /// the full shader from its first glyph (binding it draws what was batched before).
    /// </summary>
    private void NeedGlyphs() => passShader = AlphaCutShader.ForGlyphs(passShader, sprites, alphaCut);

    private enum Letters
    {
        With,
        Without,
        Only,
    }

    /// <summary>The transparent queues back to front, without depth writes, through whatever shader is on.</summary>
    private void DrawTransparent(Vector3 right, Vector3 up, Letters letters)
    {
        Rlgl.DisableDepthMask();
        List<DrawItem> transparent = drawList.Transparent;
        for (int i = 0; i < transparent.Count; i++)
        {
            Renderer r = transparent[i].Renderer;
            if (letters == Letters.With || (r is TextMesh) == (letters == Letters.Only)) DrawRenderer(r, right, up);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The draw list, with the solid meshes of its opaque pass taken out to go first, nearest first.</summary>
    private void Collect(Scene scene, Vector3 camPos)
    {
        drawList.Collect(scene, camPos);
        // What has nothing to draw in this pass's part of the window is left out, but for the solids: every
        // one of them still trims the ones behind it, so each is cut into the same band as in a whole frame.
        DrawList.Compact(drawList.Transparent, inPass);
        solid.Clear();
        opaque.Clear();
        List<DrawItem> all = drawList.Opaque;
        for (int i = 0; i < all.Count; i++)
        {
            DrawItem item = all[i];
            if (IsSolid(item.Renderer, item.Renderer.Material))
                solid.Add(item with { Distance = Vector3.DistanceSquared(camPos, item.Renderer.SceneObject.WorldPosition) });
            else if (inPass(item.Renderer))
                opaque.Add(item);
        }
        if (solid.Count > 1) solid.Sort(DrawOrder.Solid);
    }

    /// <summary>
    /// A mesh of an opaque queue whose colour and texture leave nothing to see through: drawing it needs no
    /// blending, and drawing it before what it hides changes nothing but the work.
    /// </summary>
    private bool IsSolid(Renderer r, Material m)
    {
        if (r is not MeshRenderer || m.Color.A < 1f) return false;
        if (m.MainTexture is GameTexture t) textures.Get(t);
        return TextureCache.IsSolid(m.MainTexture);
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
                if (text.Text.Length == 0 || textHidden) break;
                TextMeshLayout.Layout(text.Text, text.CharacterSize, text.Anchor, font.Glyphs, font.AtlasWidth, font.AtlasHeight, glyphs);
                Matrix4x4 world = text.SceneObject.WorldMatrix;
                Color4 outline = text.OutlineColor;
                if (font.IsDistanceField)
                {
                    DrawFieldText(text, world, outline, m.Color);
                    break;
                }
                for (int i = text.Layers - 1; i >= 1; i--)
                    Geometry.Glyphs(LayerAt(text, i, world), glyphs, font.TextureId, RaylibColors.From(text.LayerColor(i)));
                if (outline.A > 0f && m.Color.A > 0f)
                {
                    // The outline: the glyphs again, shifted round in the text's own plane, a hair behind it.
                    Color tint = RaylibColors.From(outline.WithAlpha(outline.A * m.Color.A));
                    float w = text.CharacterSize * text.OutlineWidth;
                    // The eight main directions are enough at the sizes 3D text is drawn.
                    for (int k = 0; k < 8; k++)
                    {
                        Vector2 d = OverlayRenderer.OutlineDirections[k] * w;
                        Geometry.Glyphs(Matrix4x4.CreateTranslation(d.X, d.Y, -0.001f) * world, glyphs, font.TextureId, tint);
                    }
                }
                Geometry.Glyphs(world, glyphs, font.TextureId, RaylibColors.From(m.Color));
                break;
            case ParticleEmitter emitter:
                Geometry.Particles(emitter, camRight, camUp, TextureOf(m.MainTexture));
                break;
        }
    }

    /// <summary>
    /// 3D text from the distance-field atlas: the layers behind it (<see cref="TextMesh.Layers"/>), its outline
    /// in one quad per glyph a hair behind, then the glyphs. The soft edge is one screen pixel wide, worked
    /// out in the shader; the quads are trimmed for an edge of up to <see cref="FieldSoftPixels"/> atlas
    /// pixels per screen pixel.
    /// </summary>
    private void DrawFieldText(TextMesh text, in Matrix4x4 world, Color4 outline, Color4 color)
    {
        if (text.Layers > 1 && DrawLayerPicture(text, world)) return;
        DrawFieldPasses(text, world, outline, color);
    }

    private void DrawFieldPasses(TextMesh text, in Matrix4x4 world, Color4 outline, Color4 color)
    {
        NeedGlyphs();
        float unitsPerPixel = text.CharacterSize / font.Glyphs.BaseSize;
        GlyphPass fill = GlyphPass.Fill(unitsPerPixel, FieldSoftPixels, font.Glyphs.Padding, font.Texel);
        if (text.Layers > 1 && !DrawLayers(text, world, unitsPerPixel, fill))
        {
            // Layers that reach past the glyphs' padding: one copy each, farthest first.
            for (int i = text.Layers - 1; i >= 1; i--)
                Geometry.FieldGlyphs(LayerAt(text, i, world), glyphs, font.TextureId, RaylibColors.From(text.LayerColor(i)), fill);
        }
        if (outline.A > 0f && color.A > 0f)
        {
            var pass = GlyphPass.Outline(text.OutlineWidth * font.Glyphs.BaseSize, unitsPerPixel, FieldSoftPixels, font.Glyphs.Padding, font.Texel);
            Color tint = RaylibColors.From(outline.WithAlpha(outline.A * color.A));
            Geometry.FieldGlyphs(Matrix4x4.CreateTranslation(0f, 0f, -0.001f) * world, glyphs, font.TextureId, tint, pass);
        }
        Geometry.FieldGlyphs(world, glyphs, font.TextureId, RaylibColors.From(color), fill);
    }

    /// <summary>
    /// The layers behind a text in one quad per glyph through the layered shader, when they stay inside the
    /// glyphs' padding in the atlas; false (nothing drawn) otherwise.
    /// </summary>
    private bool DrawLayers(TextMesh text, in Matrix4x4 world, float unitsPerPixel, in GlyphPass fill)
    {
        LayerShader? chosen = overSmallWorld ? layeredDepthTested : layered;
        int behind = text.Layers - 1;
        float reach = MathF.Max(MathF.Abs(text.LayerStep.X), MathF.Abs(text.LayerStep.Y)) * behind / unitsPerPixel;
        if (chosen is not LayerShader shader || behind > AlphaCutShader.MaxLayers || reach > font.Glyphs.Padding - 2f) return false;
        BeginShaderMode(shader.Shader);
        // The uniforms below are this text's: whatever was batched before goes out first.
        Rlgl.DrawRenderBatchActive();
        Vector2 texel = font.Texel;
        var step = new Vector2(text.LayerStep.X / unitsPerPixel * texel.X, -text.LayerStep.Y / unitsPerPixel * texel.Y);
        float count = text.Layers;
        Color4 f = text.FarLayerColor;
        var far = new Vector4(f.R, f.G, f.B, f.A);
        SetShaderValue(shader.Shader, shader.StepLocation, &step, ShaderUniformDataType.Vec2);
        SetShaderValue(shader.Shader, shader.CountLocation, &count, ShaderUniformDataType.Float);
        SetShaderValue(shader.Shader, shader.FarLocation, &far, ShaderUniformDataType.Vec4);
        float stepPixels = MathF.Max(1e-3f, text.LayerStep.Length() / unitsPerPixel);
        SetShaderValue(shader.Shader, shader.ReachLocation, &stepPixels, ShaderUniformDataType.Float);
        if (shader.RectLocation >= 0)
        {
            Vector4 rect = letterRect;
            SetShaderValue(shader.Shader, shader.RectLocation, &rect, ShaderUniformDataType.Vec4);
        }
        // Each quad reaches as far as the farthest layer's soft edge towards the step, and no further the other ways.
        float soft = 0.5f * FieldSoftPixels + 2f;
        var toward = new Vector2(MathF.Abs(text.LayerStep.X), MathF.Abs(text.LayerStep.Y)) * (behind / unitsPerPixel) + new Vector2(soft);
        Vector2 trimToward = Vector2.Max(Vector2.Zero, new Vector2(font.Glyphs.Padding - MathF.Ceiling(toward.X), font.Glyphs.Padding - MathF.Ceiling(toward.Y)));
        float left = text.LayerStep.X < 0f ? trimToward.X : fill.Trim, right = text.LayerStep.X < 0f ? fill.Trim : trimToward.X;
        float top = text.LayerStep.Y > 0f ? trimToward.Y : fill.Trim, bottom = text.LayerStep.Y > 0f ? fill.Trim : trimToward.Y;
        Geometry.FieldGlyphs(world, glyphs, font.TextureId, RaylibColors.From(text.Material.Color), fill, new Vector4(left, top, right, bottom));
        // Back to the pass's own shader for what follows.
        if (passShader is Shader back) BeginShaderMode(back);
        else EndShaderMode();
        return true;
    }

    // Where layer i of a text stands: i steps behind the text, in its own plane.
    private static Matrix4x4 LayerAt(TextMesh text, int i, in Matrix4x4 world) =>
        Matrix4x4.CreateTranslation(text.LayerStep.X * i, text.LayerStep.Y * i, 0f) * world;

    // 3D text is drawn at least a sixth of the atlas's size on any window the game opens.
    private const float FieldSoftPixels = 6f;

    private void DrawMesh(MeshRenderer mesh, Material m, Vector3 camRight, Vector3 camUp)
    {
        Matrix4x4 world = mesh.SceneObject.WorldMatrix;
        uint tex = TextureOf(m.MainTexture);
        Vector2 offset = Geometry.OffsetOf(m);
        // A sprite clear round its edges is drawn only as far as it shows: the same picture, fewer pixels to shade.
        GpuTexture? part = m.MainTexture?.HostData is GpuTexture { Trimmed: true } g && m.TextureScale == Vector2.One && offset == Vector2.Zero ? g : null;
        switch (mesh.Shape)
        {
            case MeshShape.Quad when part != null:
                Geometry.QuadRegion(world, tex, RaylibColors.From(m.Color), Vector2.One, Vector2.Zero, part.Covered);
                break;
            case MeshShape.Quad:
                Geometry.Quad(world, tex, RaylibColors.From(m.Color), m.TextureScale, offset);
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
                if (part != null) Geometry.BillboardRegion(center, camRight * (sxw * 0.5f), camUp * (syw * 0.5f), tex, RaylibColors.From(m.Color), Vector2.One, Vector2.Zero, part.Covered);
                else Geometry.Billboard(center, camRight * (sxw * 0.5f), camUp * (syw * 0.5f), tex, RaylibColors.From(m.Color), m.TextureScale, offset);
                break;
        }
    }

    private uint TextureOf(GameTexture? texture) => texture == null ? white : textures.Get(texture).Id;

    public void Dispose()
    {
        textures.Dispose();
        world.Dispose();
        bars.Dispose();
        ReleaseLayerPictures();
        if (alphaCut is Shader s) UnloadShader(s);
        if (sprites is Shader sp) UnloadShader(sp);
        if (depthTested is (Shader d, _)) UnloadShader(d);
        if (layered is LayerShader l) UnloadShader(l.Shader);
        if (layeredDepthTested is LayerShader ld) UnloadShader(ld.Shader);
    }
}
