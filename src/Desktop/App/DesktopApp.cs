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
    private readonly List<(string Path, int Line)> textlessTwins = [];
    private Engine? engine;
    private bool screenshotFailed;
    private ISettingsStore? settings;
    private LanguageCatalog languages = LanguageCatalog.Default;
    private WindowMemory? windowMemory;

    private DesktopApp(DesktopOptions options) => this.options = options;

    public Engine Engine => engine ?? throw new InvalidOperationException("the engine is not running");
    public int ScreenWidth => Density.PointWidth;
    public int ScreenHeight => Density.PointHeight;

    public static int Run(DesktopOptions options)
    {
        // Before any native library is loaded: see StandInHome.
        using StandInHome? home = StandInHome.ForMissingHome();
        return new DesktopApp(options).Run();
    }

    private int Run()
    {
        ScriptRunner? script = null;
        if (options.ScriptFile != null)
        {
            List<ScriptCommand>? commands = ReadScript(options.ScriptFile);
            if (commands == null) return ExitCodes.ScriptError;
            script = new ScriptRunner(commands);
        }

        NativeHeap.MapLargeBlocks();
        // The display and its GL are probed on another core while the data is read; see DisplayProbe.
        DisplayProbe display = DisplayProbe.Start();
        try
        {
            return Run(script, display);
        }
        finally
        {
            display.Settle();
        }
    }

    private int Run(ScriptRunner? script, DisplayProbe display)
    {
        RaylibLibrary.Install();
        // The data folder is read and checked on another core as well; its lines are held until it is waited for below.
        var dataLog = new DeferredLog();
        Task<GameData> dataRead = StartReadingGameData(dataLog);
        // The font files are found and read meanwhile too; their lines are held (see below).
        var fontLog = new DeferredLog();
        var searchLog = new DeferredLog();
        Task<FontAtlas.FontSearch> fontSearch = Task.Run(() =>
        {
            var search = new FontAtlas.FontSearch(options.FontFile, searchLog);
            search.ReadAhead();
            return search;
        });
        // What the title shows is painted on other cores from the start, while the checks below run and the window
        // and the font load: nothing here waits for it before the first scene. The rest follows the first picture.
        WindowIcon icon = WindowIcon.PaintInBackground();
        TextureCache.KeepPixelsWhile(icon.Painting);
        _ = GeneratedContent.PrepareInBackground(GeneratedContent.ShownOnTitle).ContinueWith(
            static _ =>
            {
                Parallel.ForEach(GeneratedContent.TextureNames.Where(GeneratedContent.ShownOnTitle), GeneratedContent.Painters,
                    n => TextureCache.Prepare(GeneratedContent.Texture(n)));
                // The painting's heap goes back before the title's uploads add the driver's copies to it.
                TextureCache.ReleaseScratch();
            },
            TaskScheduler.Default);

        // A word list from the command line is read once (a pipe gives its bytes only once): the checker and the
        // game see the same bytes.
        byte[]? wordBytes = null;
        string? wordsProblem = null;
        if (options.WordsFile != null) wordBytes = WordListCheck.ReadFile(options.WordsFile, out wordsProblem);
        settings = OpenSettings();
        var gameOptions = new GameOptions
        {
            DebugMode = options.Debug,
            WordsFile = options.WordsFile,
            WordsText = wordBytes == null ? null : WordListCheck.Text(wordBytes),
            Mute = options.Mute,
            // LANGUAGE may list several; the first the data folder has a file for is the one.
            SystemLanguage = LanguageCatalog.SystemLanguage(Environment.GetEnvironmentVariable, id => id == LanguageCatalog.ID_ENGLISH
                || File.Exists(Path.Combine(new GameOptions().DataDirectory, LanguageCatalog.FILE_PREFIX + id + LanguageCatalog.FILE_SUFFIX))),
            ListsDirectory = ListsFolder(settings),
        };
        if (TakeGameData(dataRead, dataLog) is not GameData data) return ExitCodes.UnplayableWords;
        languages = data.Languages;
        // The font is chosen and its atlas built on other cores too: only handing the atlas to the GL waits for
        // the window. Its lines are held until then, so they come out where they always did: those about the
        // characters first, then those of the search.
        Task<PendingFont> pendingFont = Task.Run(() =>
        {
            int[] codepoints = AtlasCharacters.ForGame(languages, gameOptions, fontLog);
            FontAtlas.FontSearch search = fontSearch.GetAwaiter().GetResult();
            searchLog.ReplayTo(fontLog);
            return FontAtlas.Prepare(search, codepoints, fontLog);
        });
        if (!WordsArePlayable(gameOptions, languages, settings, Console.Error, wordBytes, wordsProblem)) return ExitCodes.UnplayableWords;
        SceneRegistry scenes = GameSetup.CreateScenes(gameOptions, data, log);
        RenderCheckScene.Register(scenes);
        if (options.SceneName != null && !scenes.TryGet(options.SceneName, out _))
        {
            Console.Error.WriteLine("Word Splash: there is no scene \"" + options.SceneName + "\"; the scenes are: " + string.Join(", ", scenes.Names) + ".");
            return ExitCodes.BadArguments;
        }

        // The window will open: the host's and the engine's code is compiled on a spare core meanwhile, so the
        // renderer, the engine and the first frame find most of it ready.
        CodeWarmUp.Start(typeof(DesktopApp), typeof(Engine));
        if (!RaylibLibrary.Available())
        {
            Console.Error.WriteLine(RaylibLibrary.Missing);
            return ExitCodes.NoDisplay;
        }
        string? noDisplay = display.NoDisplay;
        if (noDisplay != null)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitCodes.NoDisplay;
        }
        string? noGl = display.NoGl(out nint probeConnection);
        if (noGl != null)
        {
            Console.Error.WriteLine(noGl);
            return ExitCodes.NoOpenGL;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        // High DPI: the picture at the display's pixels, the layout in points (Density).
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!options.Automated && options.BenchSeconds == null) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        WindowSize size = options.Window.AtLeastMinimum();
        if (size != options.Window)
            Console.Error.WriteLine("Word Splash: the window is at least " + WindowSize.Minimum + "; opening it at " + size + " instead of " + options.Window + ".");
        windowMemory = options.RemembersWindow ? new WindowMemory(settings) : null;
        // The remembered window, unless the command line says otherwise; checked against the monitors once open.
        bool restore = windowMemory != null && !options.WindowGiven && !options.Fullscreen;
        WindowRect? stored = restore ? windowMemory!.Stored : null;
        if (stored is WindowRect s && s.Width > 0 && s.Height > 0 && s.Width <= WindowSize.Largest && s.Height <= WindowSize.Largest)
            size = new WindowSize(s.Width, s.Height).AtLeastMinimum();
        InitWindow(size.Width, size.Height, "Word Splash");
        GlProbe.Release(probeConnection);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.WindowFailed);
            return ExitCodes.NoDisplay;
        }
        Density.Update();
        SetWindowMinSize(Density.ToWindowUnits(WindowSize.Minimum.Width), Density.ToWindowUnits(WindowSize.Minimum.Height));
        SetExitKey(KeyboardKey.Null);
        if (restore) windowMemory!.Restore(WindowSize.Default, windowMemory.StoredFullScreen);
        else if (options.Fullscreen) ToggleFullScreen();

        var stop = StopSignals.Listen();
        try
        {
            int status = RunWindow(gameOptions, scenes, script, icon, pendingFont, fontLog, stop);
            if (!stop.Requested) return status;
            // Said after the last try at saving, which RunWindow makes on every way out.
            Console.Error.WriteLine(StopSignals.Line(stop.Signal, settings!));
            return StopSignals.StatusFor(stop.Signal);
        }
        finally
        {
            CloseWindow();
            stop.Finished();
            stop.Dispose();
        }
    }

    /// <summary>
    /// A word list the game cannot play is refused before the window opens, with the checker's own words,
    /// rather than drawing empty words in it. It is checked by check-words' own rule in the language it will be
    /// played in: the one it names, else the stored one, else the system's, else English; so the two never
    /// disagree. A playable list starts quietly, its warnings being check-words' business.
    /// </summary>
    /// <param name="wordsBytes">The --words file as already read, or null with <paramref name="wordsProblem"/> saying why; both null: read it here.</param>
    internal static bool WordsArePlayable(GameOptions gameOptions, LanguageCatalog languages, ISettingsStore settings, TextWriter error,
        byte[]? wordsBytes = null, string? wordsProblem = null)
    {
        // Without --words the game plays its language's own list, which reading the game's data has checked in that
        // language already: a list it found unplayable left its language out, and English's stops the game there.
        if (gameOptions.WordsFile == null) return true;
        string stored = settings.GetString(LanguageSettings.PREF_LANGUAGE, string.Empty);
        string wordsFile = gameOptions.WordsFile;
        var problems = new StringWriter();
        int verdict = wordsBytes != null || wordsProblem != null
            ? WordListCheck.Run(wordsFile, wordsBytes, wordsProblem, languages, null, stored, gameOptions.SystemLanguage, problems)
            : WordListCheck.Run(wordsFile, languages, null, stored, gameOptions.SystemLanguage, problems);
        if (verdict == 0) return true;
        error.Write(problems.ToString());
        return false;
    }

    private int RunWindow(GameOptions gameOptions, SceneRegistry scenes, ScriptRunner? script, WindowIcon icon, Task<PendingFont> pendingFont, DeferredLog fontLog,
        StopSignals stop)
    {
        // Text is drawn from distance fields where this GL builds the shader for them.
        bool fields = AlphaCutShader.CanDrawGlyphs();
        using PendingFont pending = pendingFont.GetAwaiter().GetResult();
        fontLog.ReplayTo(log);
        using FontAtlas font = FontAtlas.Load(pending, log, fields);
        using var renderer = new SceneRenderer(font) { PartialRedraw = !options.WholeFrames };
        var resources = new ResourceRegistry();
        GameSetup.RegisterResources(resources);
        IAudioBackend? audio = null;
        using var speech = new SystemSpeech(SpeechCommand.ForSystem(options.SpeechWavFolder), log, interrupt: options.SpeechWavFolder == null);
        engine = new Engine(new EngineServices
        {
            Log = log,
            Random = new SeededRandom(options.Seed),
            Settings = settings!,
            Scenes = scenes,
            Resources = resources,
            Audio = clock => audio = RaylibAudio.Create(clock, log),
            TextMeasurer = font.Glyphs,
            Files = keptFiles,
            Clipboard = new RaylibClipboard(),
            Today = options.Date is DateOnly day ? () => day : static () => DateOnly.FromDateTime(DateTime.Now),
            Speech = speech,
        });
        if (options.Debug)
        {
            log.Info("Seed " + options.Seed + "; font " + font.Name + ", " + font.Glyphs.Count + " glyphs in a " + font.AtlasWidth + "×" + font.AtlasHeight
                + " atlas" + (renderer.CutsAlpha ? "" : "; no alpha-cut shader") + ".");
        }
        try
        {
            engine.Screen.SetSize(Density.PointWidth, Density.PointHeight);
            engine.Start(options.SceneName);
            int status = Loop(engine, renderer, script, icon, stop);
            return status == ExitCodes.Ok && screenshotFailed ? ExitCodes.ScreenshotFailed : status;
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine("Word Splash: script " + options.ScriptFile + ", " + e.Message + ".");
            return ExitCodes.ScriptError;
        }
        finally
        {
            windowMemory?.Save();
            // Whatever a failed write left in memory gets one more try on the way out.
            engine.Settings.Flush();
            (audio as IDisposable)?.Dispose();
            if (options.Debug) log.Info(stats.Summary());
        }
    }

    private int Loop(Engine engine, SceneRenderer renderer, ScriptRunner? script, WindowIcon icon, StopSignals stop)
    {
        var input = new DesktopInput();
        // Scripted runs keep the full resolution, so their screenshots do not depend on the machine's speed.
        var quality = new QualityGovernor(enabled: renderer.CanReduce && !options.FullResolution && !options.Automated && options.WorldScale == null);
        if (options.WorldScale is float share && renderer.CanReduce) renderer.WorldScale = share;
        BenchRun? bench = options.BenchSeconds is double benchSeconds ? new BenchRun(this, benchSeconds, options.Seed) { Quality = quality } : null;
        int? frameLimit = options.FrameLimit;
        int framesRun = 0;
        int sceneLoads = engine.SceneLoads;
        bool lastFrame = false;
        bool codeWarming = false;
        bool keepsPictureTold = false;
        ulong drawnPicture = 0;
        var pacing = new LoopPacing(options.Automated ? FrameCapMode.Automated : bench != null ? FrameCapMode.Bench : FrameCapMode.Player, options.Debug ? log : null);
        var stallGuard = new StallGuard();
        var clock = Stopwatch.StartNew();
        long frameStart = clock.ElapsedTicks;
        while (!lastFrame && !WindowShouldClose() && !engine.QuitRequested && !stop.Requested)
        {
            long allocStart = GC.GetAllocatedBytesForCurrentThread();
            pacing.BeginFrame();
            ScriptInput? scripted = bench?.BeginFrame();
            if (script != null && !script.Finished)
            {
                if (script.BeginFrame(this)) scripted = script.Input;
                else if (options.Screenshot != null) lastFrame = true;
                else break;
            }
            framesRun++;
            if (frameLimit is int limit && framesRun >= limit) lastFrame = true;

            input.TakeKeyQueue();
            if (input.WentDown(KeyboardKey.F11) || (input.WentDown(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt))))
                ToggleFullScreen();
            windowMemory?.Track();
            Density.Update();
            int width = Density.PointWidth, height = Density.PointHeight;
            engine.Screen.SetSize(width, height);
            // A minimised window stops the game, so nothing happens that nobody sees.
            bool minimised = pacing.Minimised;
            bool stirred = false, switched = false;
            if (stallGuard.FrameTime(pacing.FrameSeconds, minimised, options.Automated) is float dt)
            {
                input.Fill(engine.Input, height, scripted, engine.ActiveScene?.MainCamera?.PixelRect);
                engine.Frame(dt);
                stirred = input.Stirred || engine.ActiveScene?.Sequences.Count > 0;
                engine.Audio.Update();
                if (engine.SceneLoads != sceneLoads)
                {
                    // A scene switch leaves the whole old scene behind as garbage, and the new one starts under
                    // a covering fade: collecting now keeps the working set level over hours of play (the
                    // collector's own budget would let it grow by every game's scene for a long while) and the
                    // pause falls where nothing moves.
                    sceneLoads = engine.SceneLoads;
                    stirred = switched = true;
                    // This frame is not drawn (see FrameCap): the scene's textures go to the GL now, not with its first picture.
                    if (!options.Automated) renderer.UploadShown(engine.ActiveScene);
                    GC.Collect();
                }
            }
            // Drawn or not is known only now: this frame's input, sequences and scene all count.
            // A player's still window keeps a picture that nothing changed; automated runs draw every frame anyway.
            ulong picture = options.Automated ? 0 : PictureSignature.Of(engine.ActiveScene, width, height) ^ BitConverter.SingleToUInt32Bits(renderer.WorldScale);
            pacing.Decide(stirred, switched, unchanged: picture == drawnPicture);
            if (pacing.Draws) drawnPicture = picture;

            long renderBytes = 0;
            if (pacing.Draws)
            {
                BeginDrawing();
                long renderStart = GC.GetAllocatedBytesForCurrentThread();
                if (!minimised) renderer.Draw(engine.ActiveScene, width, height);
                else renderer.Forget();
                renderBytes = GC.GetAllocatedBytesForCurrentThread() - renderStart;
                if (lastFrame && options.Screenshot != null) screenshots.Add((options.Screenshot, 0));
                if (screenshots.Count > 0) SaveScreenshots();
                if (textlessTwins.Count > 0) SaveTextlessTwins(engine, renderer, width, height);
                if (!minimised) renderer.BeforePresent();
                if (options.Debug && !keepsPictureTold && renderer.KeepsPicture is bool kept)
                {
                    keepsPictureTold = true;
                    log.Info(kept ? "The window keeps its last picture: frames draw only what changed." : "Frames are drawn over the whole window.");
                }
                EndDrawing();
            }
            else
            {
                PollInputEvents();
            }
            if (pacing.Draws && !codeWarming)
            {
                // Once the first picture is up, the code of the screens still to come is compiled on a spare core.
                codeWarming = true;
                CodeWarmUp.Start(typeof(GameSetup), typeof(Engine), typeof(DesktopApp));
                PrepareTheRest();
            }
            if (bench != null && !bench.EndFrame()) break;
            icon.ApplyWhenReady();
            TextureCache.HandBackReleased();
            double workMs = pacing.EndFrame();

            long now = clock.ElapsedTicks;
            double frameMs = (now - frameStart) * 1000.0 / Stopwatch.Frequency;
            stats.Record(frameMs, GC.GetAllocatedBytesForCurrentThread() - allocStart, renderBytes);
            frameStart = now;
            // A still screen's frames come a few a second: they never step the quality down, and bring it back up.
            if (pacing.Draws && !minimised && (pacing.Still ? quality.Still() : quality.Record(workMs)))
            {
                renderer.WorldScale = quality.Scale;
                if (options.Debug) log.Info("Frames run slow or have room again: the world is drawn at " + (int)(quality.Scale * 100) + "% resolution.");
            }
        }
        return ExitCodes.Ok;
    }

    /// <summary>
    /// Paints and readies what the title does not show, on other cores once its first picture is up, then lets go
    /// of every texture's pixels and the painting's heap. A screen that wants one sooner makes it there and then.
    /// </summary>
    private static void PrepareTheRest() => _ = GeneratedContent.PrepareInBackground(static n => !GeneratedContent.ShownOnTitle(n)).ContinueWith(
        static _ =>
        {
            Parallel.ForEach(GeneratedContent.TextureNames, GeneratedContent.Painters, n => TextureCache.Prepare(GeneratedContent.Texture(n)));
            TextureCache.LetGoOfPrepared(GeneratedContent.TextureNames.Select(GeneratedContent.Texture));
            TextureCache.ReleaseScratch();
        },
        TaskScheduler.Default);

    private void ToggleFullScreen()
    {
        if (windowMemory != null) windowMemory.ToggleFullScreen();
        else ToggleBorderlessWindowed();
    }

    // The same frame drawn once more with every text left out, saved beside the picture.
    private void SaveTextlessTwins(Engine engine, SceneRenderer renderer, int width, int height)
    {
        renderer.TextHidden = true;
        try
        {
            renderer.Draw(engine.ActiveScene, width, height);
            screenshots.AddRange(textlessTwins);
            SaveScreenshots();
        }
        finally
        {
            renderer.TextHidden = false;
            textlessTwins.Clear();
        }
    }

    private void SaveScreenshots()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = ReadScreen();
        try
        {
            foreach ((string path, int line) in screenshots)
            {
                string? problem = SaveScreenshot(image, path);
                if (problem == null) continue;
                if (line > 0) throw new ScriptException(line, "the screenshot " + path + " could not be saved (" + problem + ")");
                Console.Error.WriteLine("Word Splash: the screenshot " + path + " could not be saved (" + problem + ").");
                screenshotFailed = true;
            }
        }
        finally
        {
            UnloadImage(image);
            screenshots.Clear();
        }
    }

    /// <summary>
    /// Encodes the frame as a PNG here and writes it with <see cref="ScreenshotFile"/>: raylib's own export says
    /// it saved a file that a full disk cut short, or that went to /dev/full.
    /// </summary>
    private static unsafe string? SaveScreenshot(Image image, string path)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)type, &size);
        if (png == null || size <= 0) return "the picture could not be encoded as a PNG";
        try
        {
            return ScreenshotFile.Save(path, new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            MemFree(png);
        }
    }

    /// <summary>The picture as drawn, at its pixels (raylib's own reader takes a size that a resize at high DPI makes wrong).</summary>
    private static unsafe Image ReadScreen() => new()
    {
        Width = Density.PixelWidth,
        Height = Density.PixelHeight,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
        Data = Rlgl.ReadScreenPixels(Density.PixelWidth, Density.PixelHeight),
    };

    public void RequestScreenshot(string path, int line) => screenshots.Add((path, line));

    public void RequestScreenshotPair(string path, int line)
    {
        screenshots.Add((path, line));
        textlessTwins.Add((Path.ChangeExtension(path, ".notext.png"), line));
    }

    public (int Width, int Height) RequestResize(int width, int height, int line)
    {
        // In points, as the script's coordinates are; the monitor's size is in the window's own units.
        int monitor = GetCurrentMonitor();
        (int w, int h) = WindowLimits.Clamp(width, height, Density.FromWindowUnits(GetMonitorWidth(monitor)), Density.FromWindowUnits(GetMonitorHeight(monitor)));
        if (w != width || h != height)
        {
            Console.Error.WriteLine("Word Splash: script " + options.ScriptFile + ", line " + line + ": resize " + width + " " + height +
                " does not fit this screen; the window is made " + w + " " + h + " instead.");
        }
        SetWindowSize(Density.ToWindowUnits(w), Density.ToWindowUnits(h));
        return (w, h);
    }

    public void WriteLine(string text) => Console.Out.WriteLine(text);
}
