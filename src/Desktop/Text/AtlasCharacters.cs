using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Game.Support;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>The characters the game's font atlas is built with: those of every text the game may show, capped.</summary>
internal static class AtlasCharacters
{
    /// <summary>
    /// The most characters the font atlas holds besides ASCII: each is a 128-pixel glyph in one texture, so a
    /// list that brings thousands of them (a runaway title) would make an atlas too large to draw quickly.
    /// check-words warns about titles long enough for that; the game cuts them.
    /// </summary>
    public const int MaxBeyondAscii = 1024;

    /// <summary>
    /// The characters besides ASCII the atlas was first laid out with (the texts and words of English, German,
    /// French, Spanish, Dutch and Greek). They are always in it and keep their places; any other character goes
    /// on shelves of its own below them, so a language added later moves no glyph the first ones draw, and
    /// their pictures stay as they were.
    /// </summary>
    public const string FirstLaidOut = "¡·ÀÁÂÄÇÈÉÊËÍÎÏÑÓÖÚÛÜßàáâäçèéêëíîïñóöúûüŒœΆΈΉΊΌΎΏΐΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩΪΫάέήίαβγδεζηθικλμνξοπρςστυφχψωϊϋόύώẞ";

    /// <summary>Whether the glyph has its place among those the atlas was first laid out with.</summary>
    public static bool IsFirstLaidOut(int codepoint) => codepoint < 128 || codepoint <= char.MaxValue && FirstLaidOut.Contains((char)codepoint, StringComparison.Ordinal);

    /// <summary>The atlas's characters for the game's languages and the word list of the command line.</summary>
    public static int[] ForGame(LanguageCatalog languages, GameOptions game, ILog log)
    {
        List<string> texts = GameTexts(languages, game);
        texts.Add(FirstLaidOut);
        return Capped(FontCharacters.Collect(texts), log);
    }

    /// <summary>
    /// Every text the game may show, so the font holds each character of it whatever the script: the word
    /// lists of all languages (the menu can switch at any time) and the one given on the command line, the
    /// layouts' keys and names, the languages' names, texts and capitals, and the version.
    /// </summary>
    public static List<string> GameTexts(LanguageCatalog languages, GameOptions game)
    {
        ArgumentNullException.ThrowIfNull(languages);
        ArgumentNullException.ThrowIfNull(game);
        var texts = new List<string> { GameVersion.Text };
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
        // The lists the lists screen may show (one added later brings letters of its language only).
        paths.AddRange(ListShelf.ListPaths(Path.Combine(game.DataDirectory, ListShelf.SHIPPED_FOLDER)).Where(p => !ListShelf.IsEmpty(p)));
        if (game.ListsDirectory != null) paths.AddRange(ListShelf.ListPaths(game.ListsDirectory).Where(p => !ListShelf.IsEmpty(p)));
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

    /// <summary>The characters for the atlas, at most <see cref="MaxBeyondAscii"/> past ASCII (the lowest kept).</summary>
    public static int[] Capped(int[] all, ILog log)
    {
        ArgumentNullException.ThrowIfNull(all);
        ArgumentNullException.ThrowIfNull(log);
        int ascii = 0;
        while (ascii < all.Length && all[ascii] < 128) ascii++;
        if (all.Length - ascii <= MaxBeyondAscii) return all;
        log.Error("The word list uses " + (all.Length - ascii) + " different characters besides ASCII; the font holds the first " + MaxBeyondAscii + " of them.");
        return all[..(ascii + MaxBeyondAscii)];
    }
}
