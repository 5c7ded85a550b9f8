/*
 * Draws a fixed workload in a raylib window and prints its frame figures. Run owns the window;
 * Loop loads the font and texture, has Layout turn the plan into two lists of quads, and then
 * repeats the same frame until the window is closed or the clock says stop. Nothing is laid out
 * again between frames, so the measured work stays constant. GPU resources are released in Loop,
 * before Run closes the window they depend on.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using WordSplash.Desktop;
using WordSplash.Tools;
using static Raylib_cs.Raylib;

namespace WordSplash.Baseline;

/// <summary>
/// Opens the window as the game does (1280×768, resizable, no multisampling) but with vsync off, then draws the plan
/// every frame the way the game's renderer does: a scissored clear, an opaque pass with depth writes and a
/// transparent pass without, textured quads through rlgl, then the screen images and the labels. Frames are
/// measured as the game's bench measures them, after a second of warm-up.
/// </summary>
internal static unsafe class BaselineApp
{
    private const int Width = 1280, Height = 768;
    private const int LabelLineGlyphs = 24;

    private static readonly Color Sky = new(140, 199, 242, 255);
    private static readonly Color Tint = new(255, 255, 255, 230);
    private static readonly Color Band = new(8, 31, 66, 87);

    /// <summary>
    /// Returns 3 when no window opens, otherwise the result of Loop. The window is closed even if
    /// Loop throws.
    /// </summary>
    public static int Run(BaselineOptions options, DrawPlan plan, string? wordData)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(plan);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(Width, Height, "Word Splash baseline");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("Baseline: the window could not be opened.");
            return 3;
        }
        SetWindowMinSize(800, 480);
        // With no exit key, Escape cannot cut a measurement short.
        SetExitKey(KeyboardKey.Null);
        try
        {
            return Loop(options, plan, wordData);
        }
        finally
        {
            CloseWindow();
        }
    }

    private static int Loop(BaselineOptions options, DrawPlan plan, string? wordData)
    {
        (Font font, bool ownedFont) = ToolFont.Load("Baseline", options.FontFile, wordData == null ? [] : [wordData]);
        Image checker = GenImageChecked(128, 128, 16, 16, Color.White, Color.LightGray);
        Texture2D tile = LoadTextureFromImage(checker);
        UnloadImage(checker);
        // Trilinear filtering blends between mipmap levels, so these must exist before the filter
        // is set.
        GenTextureMipmaps(ref tile);
        SetTextureFilter(tile, TextureFilter.Trilinear);
        try
        {
            // Measured once: the quads, the scissor rectangle and the bands use the starting size
            // for the whole run.
            int w = GetScreenWidth(), h = GetScreenHeight();
            List<BaselineQuad> opaque = [], transparent = [];
            Layout(plan, font, tile.Id, w, h, opaque, transparent);
            int[] label = new int[plan.LabelGlyphs];
            for (int i = 0; i < label.Length; i++) label[i] = 'A' + i % 26;
            var camera = new Camera3D(new Vector3(0, 0, QuadLayout.CameraZ), Vector3.Zero, Vector3.UnitY, QuadLayout.FieldOfView, CameraProjection.Perspective);

            var clock = new ToolFrames(options.Seconds);
            while (!WindowShouldClose())
            {
                clock.BeginFrame();
                BeginDrawing();
                ClearBackground(Color.Black);
                BeginScissorMode(0, 0, w, h);
                ClearBackground(Sky);
                EndScissorMode();
                BeginMode3D(camera);
                Rlgl.DisableBackfaceCulling();
                Draw(opaque);
                // rlgl only collects vertices until a flush. Without this one, the opaque quads
                // could be drawn after depth writes are switched off.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Draw(transparent);
                // Flushed again for the same reason, before depth writes come back on.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthMask();
                Rlgl.SetTexture(0);
                Rlgl.EnableBackfaceCulling();
                EndMode3D();
                DrawImages(plan, w);
                DrawLabel(font, label, plan.LabelFontSize);
                EndDrawing();
                if (!clock.EndFrame()) break;
            }

            var report = new BenchReport(Console.Out);
            clock.Report(report, warmUp: true);
            // Counted from the lists, so the figure tells what was really drawn.
            report.Figure("quads_per_frame", opaque.Count + transparent.Count, "0");
            report.Figure("label_glyphs_per_frame", label.Length, "0");
            return 0;
        }
        finally
        {
            // Must run while the window is open. The built-in font belongs to raylib, so it is
            // unloaded only when ToolFont reports it as owned.
            UnloadTexture(tile);
            if (ownedFont) UnloadFont(font);
        }
    }

    /// <summary>
    /// The two passes: opaque quads behind, stepping towards the camera so each passes the depth test; then the
    /// transparent pass in front, its batches alternating the tile and the font atlas as the game's key tiles
    /// and letters do (or the tile and white when one kind is missing).
    /// </summary>
    private static void Layout(DrawPlan plan, Font font, uint tile, int w, int h, List<BaselineQuad> opaque, List<BaselineQuad> transparent)
    {
        // rlgl's default texture is a single white pixel, so quads using it show their plain
        // colour yet still force a texture change.
        uint white = Rlgl.GetTextureIdDefault();
        var whole = new Rectangle(0, 0, 1, 1);
        // The atlas rectangle is in pixels; dividing by the atlas size gives the 0 to 1
        // coordinates that rlgl expects.
        Rectangle g = GetGlyphAtlasRec(font, 'A');
        var glyphUv = new Rectangle(g.X / font.Texture.Width, g.Y / font.Texture.Height, g.Width / font.Texture.Width, g.Height / font.Texture.Height);

        // Textures alternate by batch number: 10 quads in 3 batches split 4, 3, 3 and take tile,
        // white, tile. Depth starts at -1 and rises by 0.001 per quad, towards the camera at z =
        // 10.
        QuadLayout.Squares(opaque, plan.OpaqueQuads, plan.OpaquePixels, -1f, 0.001f, w, h,
            i => QuadLayout.BatchOf(i, plan.OpaqueQuads, plan.OpaqueBatches) % 2 == 0 ? tile : white, Color.White, whole);

        // When both kinds exist, interleaving them supplies the texture changes, so each kind
        // keeps a single texture. A kind on its own has to alternate with white instead.
        bool both = plan.TransparentQuads > 0 && plan.GlyphQuads > 0;
        // The tiles take the odd batch: 5 batches become 3 of tiles and 2 of glyphs. A total of 1
        // still gives each kind one.
        int tileBatches = both ? (plan.TransparentBatches + 1) / 2 : plan.TransparentBatches;
        int glyphBatches = both ? Math.Max(1, plan.TransparentBatches / 2) : plan.TransparentBatches;
        var quads = new List<BaselineQuad>();
        var glyphs = new List<BaselineQuad>();
        QuadLayout.Squares(quads, plan.TransparentQuads, plan.TransparentPixels, 0f, 0f, w, h,
            i => both || QuadLayout.BatchOf(i, plan.TransparentQuads, tileBatches) % 2 == 0 ? tile : white, Tint, whole);
        QuadLayout.Squares(glyphs, plan.GlyphQuads, plan.GlyphPixels, 0.01f, 0f, w, h,
            i => both || QuadLayout.BatchOf(i, plan.GlyphQuads, glyphBatches) % 2 == 0 ? font.Texture.Id : white, Color.White, glyphUv);
        // Interleaved batch by batch: tile batch 0, font batch 0, tile batch 1, ...
        int qi = 0, gi = 0;
        // Batch numbers rise with the item index, so each inner loop takes one consecutive run.
        // The bounds test comes first because BatchOf throws for an index equal to the count.
        for (int b = 0; qi < quads.Count || gi < glyphs.Count; b++)
        {
            while (qi < quads.Count && QuadLayout.BatchOf(qi, quads.Count, tileBatches) == b) transparent.Add(quads[qi++]);
            while (gi < glyphs.Count && QuadLayout.BatchOf(gi, glyphs.Count, glyphBatches) == b) transparent.Add(glyphs[gi++]);
        }
    }

    /// <summary>
    /// Neighbouring quads with the same texture can share a draw call, so the list's order decides
    /// the number of batches. The bottom corners take v1 because v grows downwards in the image.
    /// </summary>
    private static void Draw(List<BaselineQuad> quads)
    {
        for (int i = 0; i < quads.Count; i++)
        {
            BaselineQuad q = quads[i];
            float u0 = q.Uv.X, u1 = q.Uv.X + q.Uv.Width, v0 = q.Uv.Y, v1 = q.Uv.Y + q.Uv.Height;
            Rlgl.SetTexture(q.Texture);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex3f(q.P0.X, q.P0.Y, q.P0.Z);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex3f(q.P1.X, q.P1.Y, q.P1.Z);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex3f(q.P2.X, q.P2.Y, q.P2.Z);
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex3f(q.P3.X, q.P3.Y, q.P3.Z);
            Rlgl.End();
        }
    }

    /// <summary>The images as full-width bands that together cover their pixels, like the game's status band.</summary>
    private static void DrawImages(DrawPlan plan, int w)
    {
        // Also keeps the division below from meeting zero.
        if (plan.Images == 0) return;
        // With 256000 pixels, 2 images and a width of 1280, each band is 100 pixels high.
        float bandHeight = (float)(plan.ImagePixels / plan.Images / w);
        for (int i = 0; i < plan.Images; i++) DrawRectangleRec(new Rectangle(0, i * bandHeight, w, bandHeight), Band);
    }

    /// <summary>
    /// Splits the glyphs into lines of 24, the last one shorter: 60 glyphs give 24, 24 and 12. The
    /// array is pinned because raylib reads it through a pointer.
    /// </summary>
    private static void DrawLabel(Font font, int[] codepoints, double size)
    {
        fixed (int* cps = codepoints)
        {
            for (int start = 0, line = 0; start < codepoints.Length; start += LabelLineGlyphs, line++)
            {
                int n = Math.Min(LabelLineGlyphs, codepoints.Length - start);
                DrawTextCodepoints(font, cps + start, n, new Vector2(16, 8 + line * (float)size), (float)size, 0f, Color.White);
            }
        }
    }
}
