using WordSplash.Game.Keyboard;

namespace WordSplash.Game.Languages;

/// <summary>
/// One language of the game: its id ("de", also the stored "Language" text), its own name for the menu,
/// its word list file, its layouts (the alphabetical one first, then the national typing layout and any
/// others), its letter rules and the texts of its screens.
/// </summary>
public sealed class WordLanguage
{
    public WordLanguage(string id, string name, string wordsFile, IReadOnlyList<KeyboardLayout> layouts, LetterRules rules, LanguageTexts texts)
    {
        ArgumentNullException.ThrowIfNull(layouts);
        if (layouts.Count == 0) throw new ArgumentException("a language needs at least one layout", nameof(layouts));
        Id = id;
        Name = name;
        WordsFile = wordsFile;
        Layouts = layouts;
        Rules = rules;
        Texts = texts;
    }

    public string Id { get; }
    public string Name { get; }
    public string WordsFile { get; }
    public IReadOnlyList<KeyboardLayout> Layouts { get; }
    public LetterRules Rules { get; }
    public LanguageTexts Texts { get; }

    /// <summary>The alphabetical layout, which a stored layout the language does not know stands for.</summary>
    public KeyboardLayout Alphabetical => Layouts[0];

    /// <summary>The national typing layout (the alphabetical one when the language has no other).</summary>
    public KeyboardLayout Typing => Layouts.Count > 1 ? Layouts[1] : Layouts[0];

    /// <summary>ABC for the alphabetical layout, QWERTY for the national typing layout and any other.</summary>
    public WordKeyboardLayout KindOf(KeyboardLayout layout) => layout == Alphabetical ? WordKeyboardLayout.ABC : WordKeyboardLayout.QWERTY;

    /// <summary>The layout of that kind here.</summary>
    public KeyboardLayout OfKind(WordKeyboardLayout kind) => kind == WordKeyboardLayout.QWERTY ? Typing : Alphabetical;

    public KeyboardLayout? FindLayout(string id)
    {
        foreach (KeyboardLayout layout in Layouts)
            if (layout.Id == id) return layout;
        return null;
    }

    /// <summary>The layout after <paramref name="id"/> in the menu's round; the first after the last.</summary>
    public KeyboardLayout NextLayout(string id)
    {
        for (int i = 0; i < Layouts.Count; i++)
            if (Layouts[i].Id == id) return Layouts[(i + 1) % Layouts.Count];
        return Alphabetical;
    }
}
