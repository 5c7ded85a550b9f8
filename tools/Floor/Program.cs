using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using WordSplash.Desktop;
using WordSplash.Tools;
using static Raylib_cs.Raylib;

namespace WordSplash.Floor;

/// <summary>
/// The floor of a frame's cost: a bare raylib window of the game's size, no MSAA and vsync off, that each
/// frame clears to a sky colour and draws 30 rounded tiles and 80 glyphs of the game's font. Nothing a
/// game could draw on this screen costs less; the game's bench figures are compared with it.
/// <c>--layers N</c> adds N pictures that each cover the whole window (a gradient, scaled up, drawn without
/// blending) between the clear and the tiles: with one, it is the least a frame that paints the whole window
/// once can cost on this GL, whatever it paints.
/// <c>--hz N</c> starts a frame every 1/N s (a sleep after each present), the way a capped game paces itself:
/// what such a window costs a machine per second is the figure a capped game's own is compared with.
/// Usage: WordSplash.Floor --seconds S [--window WIDTHxHEIGHT] [--layers N] [--hz N]
/// </summary>
internal static unsafe class Program
{
    private const int Tiles = 30, TilesPerRow = 10, Glyphs = 80, GlyphsPerLine = 20;
    private static readonly Color Sky = new(140, 199, 242, 255);
    private static readonly Color TileColor = new(236, 240, 245, 255);
    private static readonly Color Ink = new(60, 66, 80, 255);

    private static int Main(string[] args)
    {
        double seconds = 20;
        int width = 1280, height = 768, layers = 0, hz = 0;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string value = args[i + 1];
            bool ok = args[i] switch
            {
                "--seconds" => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0 && seconds <= 86400,
                "--window" => TryParseSize(value, out width, out height),
                "--layers" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out layers) && layers <= MaxLayers,
                "--hz" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out hz) && hz is >= 1 and <= 1000,
                _ => false,
            };
            if (!ok) return Usage("bad option \"" + args[i] + " " + value + "\"");
        }
        if (args.Length % 2 != 0) return Usage("incomplete option \"" + args[^1] + "\"");

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, "Word Splash floor");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("Floor: the window could not be opened.");
            return 3;
        }
        try
        {
            return Loop(seconds, layers, hz);
        }
        finally
        {
            CloseWindow();
        }
    }

    private const int MaxLayers = 8;

    private static int Loop(double seconds, int layers, int hz)
    {
        (Font font, bool owned) = ToolFont.Load("Floor", null, []);
        // A sky-like gradient at a fifth of the window's size, so each layer is a scaled, filtered lookup.
        Image gradient = GenImageGradientLinear(Math.Max(1, GetScreenWidth() / 5), Math.Max(1, GetScreenHeight() / 5), 0, new Color(120, 186, 240, 255), Sky);
        Texture2D layer = LoadTextureFromImage(gradient);
        UnloadImage(gradient);
        SetTextureFilter(layer, TextureFilter.Bilinear);
        int w = GetScreenWidth(), h = GetScreenHeight();
        // Keys about the size of the game's: a tenth of the height, in three rows across the lower half.
        float tile = h * 0.085f, gap = tile * 0.18f;
        float rowWidth = TilesPerRow * tile + (TilesPerRow - 1) * gap;
        var tiles = new Rectangle[Tiles];
        for (int i = 0; i < Tiles; i++)
        {
            int row = i / TilesPerRow, col = i % TilesPerRow;
            tiles[i] = new Rectangle((w - rowWidth) * 0.5f + col * (tile + gap), h * 0.62f + row * (tile + gap), tile, tile);
        }
        int[] text = new int[Glyphs];
        for (int i = 0; i < Glyphs; i++) text[i] = 'A' + i % 26;
        float fontSize = h * 0.055f;

        var clock = new ToolFrames(seconds);
        long period = hz > 0 ? Stopwatch.Frequency / hz : 0, next = Stopwatch.GetTimestamp();
        try
        {
            while (!WindowShouldClose())
            {
                clock.BeginFrame();
                BeginDrawing();
                ClearBackground(Sky);
                if (layers > 0)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableColorBlend();
                    for (int i = 0; i < layers; i++)
                        DrawTexturePro(layer, new Rectangle(0, 0, layer.Width, layer.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableColorBlend();
                }
                for (int i = 0; i < Tiles; i++) DrawRectangleRounded(tiles[i], 0.25f, 6, TileColor);
                fixed (int* cps = text)
                {
                    for (int start = 0, line = 0; start < Glyphs; start += GlyphsPerLine, line++)
                        DrawTextCodepoints(font, cps + start, GlyphsPerLine, new Vector2(w * 0.1f, h * 0.08f + line * fontSize * 1.2f), fontSize, 0f, Ink);
                }
                EndDrawing();
                if (!clock.EndFrame()) break;
                if (period > 0) next = Pace(next, period);
            }
            var report = new BenchReport(Console.Out);
            clock.Report(report, warmUp: false);
            report.Figure("window_width", w, "0");
            report.Figure("window_height", h, "0");
            report.Figure("layers", layers, "0");
            return 0;
        }
        finally
        {
            UnloadTexture(layer);
            if (owned) UnloadFont(font);
        }
    }

    // Sleeps until the next deadline, a period after the last; a late frame starts at once without a burst after it.
    private static long Pace(long next, long period)
    {
        next += period;
        long now = Stopwatch.GetTimestamp();
        if (next < now) return now;
        double left = (next - now) / (double)Stopwatch.Frequency;
        if (left > 0.002) Thread.Sleep((int)((left - 0.002) * 1000));
        while (Stopwatch.GetTimestamp() < next) Thread.Sleep(0);
        return next;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x', StringComparison.Ordinal);
        return x > 0 && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 16384 && height is >= 240 and <= 16384;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine("Floor: " + problem + ".");
        Console.Error.WriteLine("usage: WordSplash.Floor --seconds S [--window WIDTHxHEIGHT] [--layers N] [--hz N]");
        return 2;
    }
}
