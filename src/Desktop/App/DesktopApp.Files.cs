using WordSplash.Game.Content;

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

    /// <summary>The word data the game will show, so the font holds every character of it.</summary>
    private static List<string> WordTexts(GameOptions game)
    {
        var texts = new List<string>();
        foreach (string? path in new[] { Path.Combine(game.DataDirectory, "words.json"), game.WordsFile })
        {
            if (path == null) continue;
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
