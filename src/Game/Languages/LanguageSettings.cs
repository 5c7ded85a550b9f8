using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// The language and layout settings between the stored settings and the globals. "Language" holds a
/// language id, "Keyboard Layout" a layout id; what each stored text stands for is decided by
/// <see cref="LanguageCatalog.Resolve"/> and <see cref="LanguageCatalog.ResolveLayout"/>, so an English
/// settings file of any earlier version means what it meant.
/// </summary>
public static class LanguageSettings
{
    public const string PREF_LANGUAGE = "Language";

    /// <summary>
    /// Reads both settings into the globals; writes nothing. The run's language (<see cref="Globals.RUN_LANGUAGE"/>)
    /// comes before the stored one, and an absent language follows the system's. The layout is the stored one,
    /// or the one of the same kind in the language played.
    /// </summary>
    public static void Load(ISettingsStore store, LanguageCatalog catalog, string? systemLanguage)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(catalog);
        WordLanguage language = catalog.Find(Globals.RUN_LANGUAGE) ?? catalog.Resolve(store.GetString(PREF_LANGUAGE, string.Empty), systemLanguage);
        Globals.SETTING_LANGUAGE = language.Id;
        Globals.SETTING_KEYBOARD_LAYOUT = catalog.ResolveLayout(language, store.GetString(Constants.PREF_KEYBOARD_LAYOUT, Constants.PREF_VALUE_KEYBOARD_ABC)).Id;
    }

    /// <summary>
    /// The run plays its word list in <paramref name="language"/>, the one the list names, without storing it:
    /// from the start, and on every later title, with the layout of the same kind as the one in use.
    /// </summary>
    public static void PlayRunIn(WordLanguage language, LanguageCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(language);
        ArgumentNullException.ThrowIfNull(catalog);
        KeyboardLayout layout = catalog.ResolveLayout(language, CurrentLayout(catalog).Id);
        Globals.RUN_LANGUAGE = language.Id;
        Globals.SETTING_LANGUAGE = language.Id;
        Globals.SETTING_KEYBOARD_LAYOUT = layout.Id;
    }

    /// <summary>The language of the globals (English when they name none the game has).</summary>
    public static WordLanguage Current(LanguageCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        return catalog.Find(Globals.SETTING_LANGUAGE) ?? catalog.English;
    }

    /// <summary>The layout of the globals within the current language.</summary>
    public static KeyboardLayout CurrentLayout(LanguageCatalog catalog) => catalog.ResolveLayout(Current(catalog), Globals.SETTING_KEYBOARD_LAYOUT);

    /// <summary>The menu's layout entry: the next layout of the current language, stored at once.</summary>
    public static KeyboardLayout NextLayout(ISettingsStore store, LanguageCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(store);
        KeyboardLayout next = Current(catalog).NextLayout(CurrentLayout(catalog).Id);
        Globals.SETTING_KEYBOARD_LAYOUT = next.Id;
        store.SetString(Constants.PREF_KEYBOARD_LAYOUT, next.Id);
        return next;
    }

    /// <summary>
    /// The menu's language entry: the next language, stored at once, with the layout of the same kind in it
    /// (typing stays typing, ABC stays ABC), stored too. The player's choice ends the run's language.
    /// </summary>
    public static WordLanguage NextLanguage(ISettingsStore store, LanguageCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(catalog);
        WordLanguage next = catalog.Next(Current(catalog));
        KeyboardLayout layout = catalog.ResolveLayout(next, CurrentLayout(catalog).Id);
        Globals.SETTING_LANGUAGE = next.Id;
        Globals.SETTING_KEYBOARD_LAYOUT = layout.Id;
        Globals.RUN_LANGUAGE = null;
        store.SetString(PREF_LANGUAGE, next.Id);
        store.SetString(Constants.PREF_KEYBOARD_LAYOUT, layout.Id);
        return next;
    }
}
