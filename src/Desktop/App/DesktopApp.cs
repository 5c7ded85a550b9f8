using System.Diagnostics;
using Raylib_cs;
using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// The program: checks what it was given, opens the window, builds the engine on the window's font, audio
/// and input, and runs the frame loop until the player closes the window, the game quits, or the
/// automation is done.
/// </summary>
internal sealed partial class DesktopApp : IScriptHost
{
    private readonly DesktopOptions options;
    private readonly ConsoleLog log = new();
    private readonly FrameStats stats = new();
    private readonly List<(string Path, int Line)> screenshots = [];
    private Engine? engine;
    private JsonSettingsStore? settings;
    private LanguageCatalog languages = LanguageCatalog.Default;

    private DesktopApp(DesktopOptions options) => this.options = options;

    public Engine Engine => engine ?? throw new InvalidOperationException("the engine is not running");
    public int ScreenWidth => GetScreenWidth();
    public int ScreenHeight => GetScreenHeight();

    public static int Run(DesktopOptions options) => new DesktopApp(options).Run();

    private int Run()
    {
        ScriptRunner? script = null;
        if (options.ScriptFile != null)
        {
            List<ScriptCommand>? commands = ReadScript(options.ScriptFile);
            if (commands == null) return ExitCodes.ScriptError;
            script = new ScriptRunner(commands);
        }

        var gameOptions = new GameOptions
        {
            DebugMode = options.Debug,
            WordsFile = options.WordsFile,
            Mute = options.Mute,
            SystemLanguage = LanguageCatalog.SystemLanguage(Environment.GetEnvironmentVariable),
        };
        settings = new JsonSettingsStore(options.SettingsDirectory, log);
        languages = GameSetup.LoadLanguages(gameOptions, log);
        if (!WordsArePlayable(gameOptions, languages, settings, Console.Error)) return ExitCodes.UnplayableWords;
        SceneRegistry scenes = GameSetup.CreateScenes(gameOptions, log);
        RenderCheckScene.Register(scenes);
        if (options.SceneName != null && !scenes.TryGet(options.SceneName, out _))
        {
            Console.Error.WriteLine("Word Splash: there is no scene \"" + options.SceneName + "\"; the scenes are: " + string.Join(", ", scenes.Names) + ".");
            return ExitCodes.BadArguments;
        }

        RaylibLibrary.Install();
        if (!RaylibLibrary.Available())
        {
            Console.Error.WriteLine(RaylibLibrary.Missing);
            return ExitCodes.NoDisplay;
        }
        string? noDisplay = DisplayCheck.Problem();
        if (noDisplay != null)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitCodes.NoDisplay;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (!options.Automated && options.BenchSeconds == null) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        // The generated textures and sounds are made on other cores while the window and the font load.
        _ = GeneratedContent.PrepareInBackground().ContinueWith(
            static _ => Parallel.ForEach(GeneratedContent.TextureNames, n => TextureCache.Prepare(GeneratedContent.Texture(n))),
            TaskScheduler.Default);
        WindowIcon icon = WindowIcon.PaintInBackground();
        WindowSize size = options.Window.AtLeastMinimum();
        if (size != options.Window)
            Console.Error.WriteLine("Word Splash: the window is at least " + WindowSize.Minimum + "; opening it at " + size + " instead of " + options.Window + ".");
        InitWindow(size.Width, size.Height, "Word Splash");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.WindowFailed);
            return ExitCodes.NoDisplay;
        }
        SetWindowMinSize(WindowSize.Minimum.Width, WindowSize.Minimum.Height);
        SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) ToggleBorderlessWindowed();

        try
        {
            return RunWindow(gameOptions, scenes, script, icon);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>
    /// A word list the game cannot play is refused before the window opens, with the checker's own words,
    /// rather than drawing empty words in it; it is checked in the language it will be played in. The verdict
    /// is check-words' verdict, so the two never disagree; a playable list starts quietly, its warnings being
    /// check-words' business.
    /// </summary>
    internal static bool WordsArePlayable(GameOptions gameOptions, LanguageCatalog languages, ISettingsStore settings, TextWriter error)
    {
        WordLanguage language = languages.Resolve(settings.GetString(LanguageSettings.PREF_LANGUAGE, string.Empty), gameOptions.SystemLanguage);
        string wordsFile = gameOptions.WordsFile ?? Path.Combine(gameOptions.DataDirectory, language.WordsFile);
        var problems = new StringWriter();
        if (WordListCheck.Run(wordsFile, languages, language.Id, problems) == 0) return true;
        error.Write(problems.ToString());
        return false;
    }

    private int RunWindow(GameOptions gameOptions, SceneRegistry scenes, ScriptRunner? script, WindowIcon icon)
    {
        using FontAtlas font = FontAtlas.Load(options.FontFile, FontCharacters.Collect(GameTexts(gameOptions)), log);
        using var renderer = new SceneRenderer(font);
        var resources = new ResourceRegistry();
        GameSetup.RegisterResources(resources);
        IAudioBackend? audio = null;
        engine = new Engine(new EngineServices
        {
            Log = log,
            Random = new SeededRandom(options.Seed),
            Settings = settings!,
            Scenes = scenes,
            Resources = resources,
            Audio = clock => audio = RaylibAudio.Create(clock, log),
            TextMeasurer = font.Glyphs,
        });
        if (options.Debug)
        {
            log.Info("Seed " + options.Seed + "; font " + font.Name + ", " + font.Glyphs.Count + " glyphs in a " + font.AtlasWidth + "×" + font.AtlasHeight
                + " atlas" + (renderer.CutsAlpha ? "" : "; no alpha-cut shader") + ".");
        }
        try
        {
            engine.Screen.SetSize(GetScreenWidth(), GetScreenHeight());
            engine.Start(options.SceneName);
            return Loop(engine, renderer, script, icon);
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine("Word Splash: script " + options.ScriptFile + ", " + e.Message + ".");
            return ExitCodes.ScriptError;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
            if (options.Debug) log.Info(stats.Summary());
        }
    }

    private int Loop(Engine engine, SceneRenderer renderer, ScriptRunner? script, WindowIcon icon)
    {
        var input = new DesktopInput();
        BenchRun? bench = options.BenchSeconds is double benchSeconds ? new BenchRun(this, benchSeconds, options.Seed) : null;
        int? frameLimit = options.FrameLimit;
        int framesRun = 0;
        bool lastFrame = false;
        var clock = Stopwatch.StartNew();
        long frameStart = clock.ElapsedTicks;
        while (!lastFrame && !WindowShouldClose() && !engine.QuitRequested)
        {
            long allocStart = GC.GetAllocatedBytesForCurrentThread();
            ScriptInput? scripted = bench?.BeginFrame();
            if (script != null && !script.Finished)
            {
                if (script.BeginFrame(this)) scripted = script.Input;
                else if (options.Screenshot != null) lastFrame = true;
                else break;
            }
            framesRun++;
            if (frameLimit is int limit && framesRun >= limit) lastFrame = true;

            if (IsKeyPressed(KeyboardKey.F11) || (IsKeyPressed(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt))))
                ToggleBorderlessWindowed();
            int width = GetScreenWidth(), height = GetScreenHeight();
            engine.Screen.SetSize(width, height);
            // A minimised window stops the game, so nothing happens that nobody sees.
            bool minimised = IsWindowMinimized();
            if (FramePacer.FrameTime(GetFrameTime(), minimised, options.Automated) is float dt)
            {
                input.Fill(engine.Input, height, scripted, engine.ActiveScene?.MainCamera?.PixelRect);
                engine.Frame(dt);
                engine.Audio.Update();
            }

            BeginDrawing();
            long renderStart = GC.GetAllocatedBytesForCurrentThread();
            if (!minimised) renderer.Draw(engine.ActiveScene, width, height);
            long renderBytes = GC.GetAllocatedBytesForCurrentThread() - renderStart;
            if (lastFrame && options.Screenshot != null) screenshots.Add((options.Screenshot, 0));
            if (screenshots.Count > 0) SaveScreenshots();
            EndDrawing();
            if (bench != null && !bench.EndFrame()) break;
            icon.ApplyWhenReady();
            if (minimised && !options.Automated) WaitTime(0.05);

            long now = clock.ElapsedTicks;
            stats.Record((now - frameStart) * 1000.0 / Stopwatch.Frequency, GC.GetAllocatedBytesForCurrentThread() - allocStart, renderBytes);
            frameStart = now;
        }
        return ExitCodes.Ok;
    }

    private void SaveScreenshots()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        try
        {
            foreach ((string path, int line) in screenshots)
            {
                string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (dir != null) Directory.CreateDirectory(dir);
                if (ExportImage(image, path)) continue;
                if (line > 0) throw new ScriptException(line, "the screenshot " + path + " could not be saved");
                log.Error("The screenshot " + path + " could not be saved.");
            }
        }
        finally
        {
            UnloadImage(image);
            screenshots.Clear();
        }
    }

    public void RequestScreenshot(string path, int line) => screenshots.Add((path, line));

    public void RequestResize(int width, int height) => SetWindowSize(width, height);

    public void WriteLine(string text) => Console.Out.WriteLine(text);
}
