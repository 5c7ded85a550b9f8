using WordSplash.Game.Content;
using WordSplash.Game.Languages;

namespace WordSplash.Desktop;

/// <summary>The files the program reads before the window opens.</summary>
internal sealed partial class DesktopApp
{
    private static List<ScriptCommand>? ReadScript(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("Word Splash: the script " + file + " cannot be read (" + e.Message + ").");
            return null;
        }
        try
        {
            return ScriptParser.Parse(text);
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
        if (game.WordsFile != null) paths.Add(game.WordsFile);
        foreach (string path in paths)
        {
            try
            {
                texts.Add(File.ReadAllText(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // The game reports a missing word file itself, with its own message.
            }
        }
        return texts;
    }
}
