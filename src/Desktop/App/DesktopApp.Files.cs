using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>The files the program reads before the window opens, and the settings file.</summary>
internal sealed partial class DesktopApp
{
    /// <summary>A script is a few lines; this is far beyond any, and keeps /dev/zero from filling memory.</summary>
    private const int MaxScriptBytes = 1024 * 1024;

    /// <summary>
    /// The most characters the font atlas holds besides ASCII: each is a 128-pixel glyph in one texture, so a
    /// list that brings thousands of them (a runaway title) would make an atlas too large to draw quickly.
    /// check-words warns about titles long enough for that; the game cuts them.
    /// </summary>
    private const int MaxAtlasCharacters = 1024;

    private static List<ScriptCommand>? ReadScript(string file)
    {
        byte[]? bytes = BoundedFile.Read(file, MaxScriptBytes, "it is larger than 1 MiB, far more than a script", out string? problem);
        if (bytes == null)
        {
            Console.Error.WriteLine("Word Splash: the script " + file + " cannot be read (" + problem + ").");
            return null;
        }
        try
        {
            return ScriptParser.Parse(new System.Text.UTF8Encoding(false).GetString(bytes));
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine("Word Splash: script " + file + ", " + e.Message + ".");
            return null;
        }
    }

    /// <summary>
    /// Every text the game may show, so the font holds each character of it whatever the script: the word
    /// lists of all languages (the menu can switch at any time) and the one given on the command line, the
    /// layouts' keys and names, the languages' names, texts and capitals.
    /// </summary>
    private List<string> GameTexts(GameOptions game)
    {
        var texts = new List<string>();
        var paths = new List<string>();
        foreach (WordLanguage language in languages.Languages)
        {
            paths.Add(Path.Combine(game.DataDirectory, language.WordsFile));
            texts.Add(language.Name);
            texts.AddRange(language.Texts.All());
            texts.AddRange(language.Rules.Capitals.Values);
            foreach (KeyboardLayout layout in language.Layouts)
            {
                texts.Add(layout.Title);
                texts.AddRange(layout.Rows);
            }
        }
        // The --words list was read once already (it may be a pipe); ours are read with the same cap.
        if (game.WordsText != null) texts.Add(game.WordsText);
        else if (game.WordsFile != null) paths.Add(game.WordsFile);
        foreach (string path in paths)
        {
            // The game reports a missing word file itself, with its own message.
            byte[]? bytes = BoundedFile.Read(path, WordListCheck.MaxBytes, "too large", out _);
            if (bytes != null) texts.Add(WordListCheck.Text(bytes));
        }
        return texts;
    }

    /// <summary>The characters for the atlas, at most <see cref="MaxAtlasCharacters"/> past ASCII (the lowest kept).</summary>
    private static int[] AtlasCharacters(int[] all, DeferredLog log)
    {
        int ascii = 0;
        while (ascii < all.Length && all[ascii] < 128) ascii++;
        if (all.Length - ascii <= MaxAtlasCharacters) return all;
        log.Error("The word list uses " + (all.Length - ascii) + " different characters besides ASCII; the font holds the first " + MaxAtlasCharacters + " of them.");
        return all[..(ascii + MaxAtlasCharacters)];
    }

    /// <summary>The settings file in the folder given or the user's default one; in memory only, said in one line, when there is no folder.</summary>
    private ISettingsStore OpenSettings()
    {
        string? problem = null;
        string? folder = options.SettingsDirectory ?? SettingsLocation.DefaultDirectory(out problem);
        if (folder == null)
        {
            log.Error("Settings are kept in memory for this run only: " + problem + " (--settings-dir DIR keeps them in DIR).");
            return new MemorySettings();
        }
        return new JsonSettingsStore(folder, log, [Constants.PREF_HIGH_SCORE]);
    }
}
