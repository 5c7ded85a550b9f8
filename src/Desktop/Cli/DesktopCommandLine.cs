/*
 * Defines what the program accepts on its command line and carries a parsed line to the code that
 * runs it. Invoke is the way in: it has Create build the root command, parses the arguments, and
 * either prints the mistakes or lets the parser call the chosen command's action. For the root
 * command that action fills a DesktopOptions and passes it to the caller's delegate; for
 * check-words it loads the game data and judges one list. Parsers and validators record their
 * errors on the parse result instead of throwing, and Invoke looks at those before running, so an
 * action sees only values that passed them.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>The program's options, and how a parsed command line becomes <see cref="DesktopOptions"/>.</summary>
internal static class DesktopCommandLine
{
    /// <summary>
    /// Builds the commands without running anything; the delegate is called later, from the root's
    /// action, and its result becomes the exit code. The options are locals that the validators and
    /// the action look up by object, so a new option has to be created, listed in the root command
    /// and copied into DesktopOptions.
    /// </summary>
    public static RootCommand Create(Func<DesktopOptions, int> run)
    {
        // Nullable, so that a given seed of 0 is kept and only a missing one is replaced by the
        // clock's.
        var seed = new Option<int?>("--seed") { Description = "Seed of the run's randomness (default: from the clock)", HelpName = "N" };
        var settingsDir = SettingsDirOption("Folder of the settings file (default: " + SettingsLocation.DefaultForHelp() + ")");
        var debug = new Option<bool>("--debug") { Description = "Log each drawn word, the word data summary, and frame statistics at exit" };
        // The number style allows digits alone, so "+5", "-5" and "1,000" fail to parse, and the
        // range check then turns away 0 and anything above the limit.
        var frames = new Option<int?>("--frames")
        {
            Description = "Render N frames, then exit",
            HelpName = "N",
            CustomParser = r => ParseOrError<int>(r, "--frames wants a whole number of frames from 1 to " + MaxFrames, static t =>
                int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= MaxFrames ? n : null),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file", HelpName = "FILE.png" };
        // Checks the ending only, in any letter case: "shot.PNG" passes and "shot.jpg" does not. A
        // missing option gives null and is no error.
        screenshot.Validators.Add(r =>
        {
            string? v = r.GetValueOrDefault<string?>();
            if (v != null && !v.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) r.AddError("--screenshot must name a .png file.");
        });
        // This option and the scene, script and word list below are passed on as typed; whether
        // the file or scene exists is not checked here.
        var font = new Option<string?>("--font") { Description = "Font file to draw all text with (TTF or OTF)", HelpName = "FILE" };
        var scene = new Option<string?>("--scene") { Description = "Start at this scene instead of the first", HelpName = "NAME" };
        var script = new Option<string?>("--script") { Description = "Run an automation script (see the README)", HelpName = "FILE" };
        var words = new Option<string?>("--words") { Description = "Play with another word list (.json, .txt, .csv or .tsv)", HelpName = "FILE" };
        var window = new Option<WindowSize?>("--window")
        {
            Description = "Initial window size (default: 1280x768)",
            HelpName = "WxH",
            CustomParser = r =>
            {
                string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
                // Returning null alone would look like an option that was not given and lead to
                // the default size; the added error is what stops the run.
                if (WindowSize.TryParse(text, out WindowSize size)) return size;
                r.AddError("--window wants WIDTHxHEIGHT, such as 1280x768, not \"" + text + "\".");
                return null;
            },
        };

        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 or Alt+Enter switches)" };
        var mute = new Option<bool>("--mute") { Description = "Sound effects off for this run, without changing the stored setting" };
        var fullResolution = new Option<bool>("--full-resolution") { Description = "Draw the world at full resolution even when frames run slow" };
        var wholeFrames = new Option<bool>("--whole-frames") { Description = "Draw every frame over the whole window, not only what changed" };
        // The invariant culture makes the point the decimal sign on every machine, so "0.5" and
        // ".5" pass while "0,5" and "5e-1" fail. NaN fails too, as it satisfies neither bound.
        var worldScale = new Option<float?>("--world-scale")
        {
            Description = "Draw the world at this share of the full resolution (0.25 to 1), as on a slow machine, its letters sharp",
            HelpName = "SHARE",
            CustomParser = r => ParseOrError<float>(r, "--world-scale wants a share of the full resolution from 0.25 to 1", static t =>
                float.TryParse(t, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float s) && s is >= 0.25f and <= 1f ? s : null),
        };
        // Zero is refused along with negative numbers, and the upper bound is one day in seconds.
        // Exponents are not allowed, so 1000 seconds cannot be written as "1e3".
        var bench = new Option<double?>("--bench")
        {
            Description = "Play a scripted game for about SECONDS with vsync off and print performance figures",
            HelpName = "SECONDS",
            CustomParser = r => ParseOrError<double>(r, "--bench wants a number of seconds above 0 and at most 86400", static t =>
                double.TryParse(t, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) && s > 0 && s <= 86400 ? s : null),
        };

        // The exact format wants two digits for month and day, and a day the month does not have
        // fails as well, so both end in the same error.
        var date = new Option<DateOnly?>("--date")
        {
            Description = "Play as if today were this local date, for checks of the word of the day (default: today)",
            HelpName = "YYYY-MM-DD",
            CustomParser = r => ParseOrError<DateOnly>(r, "--date wants a date as YYYY-MM-DD", static t =>
                DateOnly.TryParseExact(t, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly d) ? d : null),
        };

        var progressDir = new Option<string?>("--progress-dir")
        {
            Description = "Folder of statistics.json and saved-game.json (default: the settings folder)",
            HelpName = "DIR",
        };
        // Refuses a name of nothing but white space and one with a NUL character, which no path
        // can contain. The message shows the NUL as a visible \0 so the user can see what was
        // wrong.
        progressDir.Validators.Add(r =>
        {
            string? v = r.GetValueOrDefault<string?>();
            if (v != null && (v.Trim().Length == 0 || v.Contains('\0', StringComparison.Ordinal)))
                r.AddError("--progress-dir wants a folder name, not \"" + v.Replace("\0", "\\0", StringComparison.Ordinal) + "\".");
        });
        var speechWav = new Option<string?>("--speech-wav")
        {
            Description = "With speech on, espeak-ng writes each saying to a WAV file in this folder instead of speaking (Linux)",
            HelpName = "DIR",
        };

        // Only options listed here are known to the parser; one that is created above but left out
        // would be reported as unrecognized.
        var root = new RootCommand("Word Splash: guess the hidden word before the animal is pushed into the water.")
        {
            seed, settingsDir, debug, frames, screenshot, font, scene, script, words, window, fullscreen, mute, fullResolution, wholeFrames, worldScale, bench,
            date, progressDir,
            speechWav,
        };
        root.Subcommands.Add(CheckWordsCommand());
        // The root command brings its own version option, so it is looked up among the options and
        // given this program's output in place of the built-in one.
        foreach (Option option in root.Options)
            if (option is VersionOption) option.Action = new VersionLines();
        root.Validators.Add(r =>
        {
            // GetResult is null for an option that was not typed, so the chain is null only when
            // none of the four was given. One of them beside --bench is enough for the error;
            // --bench with --seed, for example, is fine.
            if (r.GetResult(bench) != null && (r.GetResult(frames) ?? r.GetResult(screenshot) ?? r.GetResult(script) ?? r.GetResult(scene)) != null)
                r.AddError("--bench plays its own game from the title: it cannot go with --frames, --screenshot, --script or --scene.");
        });
        // Runs only for a line without errors. Options left out arrive as null or false; just the
        // seed and the window size get their defaults here. WindowGiven is kept separately because
        // a typed 1280x768 would otherwise look the same as the default.
        root.SetAction(parse => run(new DesktopOptions
        {
            Seed = parse.GetValue(seed) ?? ClockSeed(),
            SettingsDirectory = parse.GetValue(settingsDir),
            Debug = parse.GetValue(debug),
            Frames = parse.GetValue(frames),
            Screenshot = parse.GetValue(screenshot),
            FontFile = parse.GetValue(font),
            SceneName = parse.GetValue(scene),
            ScriptFile = parse.GetValue(script),
            WordsFile = parse.GetValue(words),
            Window = parse.GetValue(window) ?? WindowSize.Default,
            WindowGiven = parse.GetResult(window) != null,
            Fullscreen = parse.GetValue(fullscreen),
            Mute = parse.GetValue(mute),
            FullResolution = parse.GetValue(fullResolution),
            WholeFrames = parse.GetValue(wholeFrames),
            WorldScale = parse.GetValue(worldScale),
            BenchSeconds = parse.GetValue(bench),
            Date = parse.GetValue(date),
            ProgressDirectory = parse.GetValue(progressDir),
            SpeechWavFolder = parse.GetValue(speechWav),
        }));
        return root;
    }

    /// <summary>
    /// "check-words FILE": every problem of a word list a teacher wrote, and whether it plays. A list that names
    /// no language is checked in the one the game plays in, read from the settings as the game reads them.
    /// </summary>
    private static Command CheckWordsCommand()
    {
        var file = new Argument<string>("FILE") { Description = "The word list to check (.json, .txt, .csv or .tsv)" };
        // Ranks ahead of the other sources named in its description; left out, it is passed on as
        // null.
        var language = new Option<string?>("--language")
        {
            Description = "Check against this language's keys and letter rules, named by its code or its name (default: the list's \"language\", its file name's, or the game's language)",
            HelpName = "ID",
        };
        var settingsDir = SettingsDirOption("Folder of the settings file whose language a list that names none is checked in (default: "
            + SettingsLocation.DefaultForHelp() + ")");
        var command = new Command("check-words", "Check a word list and say whether the game can play it") { file, language, settingsDir };
        // The returned number is the exit code. FILE is a required argument, so a line without it
        // is an error and never gets here.
        command.SetAction(parse =>
        {
            // An explicit folder wins over the default one. If neither exists, the stored language
            // is null and the check goes on without it.
            string? folder = parse.GetValue(settingsDir) ?? SettingsLocation.DefaultDirectory(out _);
            string? stored = folder == null ? null : JsonSettingsStore.ReadString(folder, LanguageSettings.PREF_LANGUAGE);
            // The game's own files first: a list is judged only on keys and languages that are there. (Like a run
            // given its own list, the check needs none of the shipped lists.)
            string path = parse.GetValue(file)!;
            GameData data = GameSetup.LoadData(new GameOptions { WordsFile = path }, new ConsoleLog());
            // Without playable game data there are no keys or languages to judge a list by, so the
            // check ends with exit code 1 before looking at it.
            if (data.Unplayable != null) return 1;
            // The typed, stored and system languages are handed over separately, leaving the
            // choice to the check. Its findings go to the invocation's output, the writer given to
            // Invoke, so a caller can capture them.
            return WordListCheck.Run(path, data.Languages,
                parse.GetValue(language), stored, LanguageCatalog.SystemLanguage(Environment.GetEnvironmentVariable), parse.InvocationConfiguration.Output);
        });
        return command;
    }

    /// <summary>
    /// Makes a new option on each call, since the root command and check-words each need their own
    /// help text, while both share the rule for a valid folder name.
    /// </summary>
    private static Option<string?> SettingsDirOption(string description)
    {
        var option = new Option<string?>("--settings-dir") { Description = description, HelpName = "DIR" };
        option.Validators.Add(r =>
        {
            string? v = r.GetValueOrDefault<string?>();
            // Null means the option was not given, which is allowed; an empty or blank name is
            // not, so it cannot pass for the default folder.
            if (v != null && (v.Trim().Length == 0 || v.Contains('\0', StringComparison.Ordinal)))
                r.AddError("--settings-dir wants a folder name, not \"" + v.Replace("\0", "\\0", StringComparison.Ordinal) + "\".");
        });
        return option;
    }

    /// <summary>
    /// Parses and runs a command line. A line with mistakes runs nothing: each mistake is one line on
    /// <paramref name="error"/>, then a pointer to --help, rather than the whole help after it.
    /// </summary>
    public static int Invoke(string[] args, Func<DesktopOptions, int> run, TextWriter output, TextWriter error)
    {
        ParseResult parse = Create(run).Parse(args);
        // Errors are handled here before the parser's own Invoke, which would otherwise print the
        // help after them. The two writers go into the configuration so that actions write there
        // too.
        if (parse.Errors.Count == 0) return parse.Invoke(new InvocationConfiguration { Output = output, Error = error });
        foreach (ParseError e in parse.Errors) error.WriteLine("Word Splash: " + e.Message);
        // Points to the help of the command that was typed: a bad option after check-words
        // suggests "WordSplash check-words --help", one on the root "WordSplash --help".
        string command = parse.CommandResult.Command is RootCommand ? "" : " " + parse.CommandResult.Command.Name;
        error.WriteLine("Try \"WordSplash" + command + " --help\" for the options.");
        return ExitCodes.BadArguments;
    }

    /// <summary>Highest --frames: about six months at 60 frames a second.</summary>
    private const int MaxFrames = 1_000_000_000;

    /// <summary>The option's one token read by <paramref name="read"/>, or an error naming what it wants.</summary>
    private static T? ParseOrError<T>(ArgumentResult r, string wants, Func<string, T?> read)
        where T : struct
    {
        // Without a token the text is empty, which the readers here refuse, so it ends in the same
        // error. The reader gets the text trimmed, but the message quotes it as typed.
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        // T is a struct, so null can only mean failure and a valid zero or default value is never
        // mistaken for one.
        T? value = read(text.Trim());
        if (value == null) r.AddError(wants + ", not \"" + text + "\".");
        return value;
    }

    /// <summary>
    /// The mask keeps the low 31 bits of the tick count, so the result lies between 0 and
    /// int.MaxValue and the cast cannot overflow or turn negative. Low bits of 0x80000005, for
    /// example, become 5.
    /// </summary>
    private static int ClockSeed() => (int)(DateTime.UtcNow.Ticks & int.MaxValue);
}
