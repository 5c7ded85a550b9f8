using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Lists;

/// <summary>
/// The list the player chose on the lists screen, stored under "Word List" by its id ("lists/mots.txt"); an
/// absent or empty value is the built-in list of the language the game is set to, as always. A chosen list
/// plays in its own language, which is stored with it, so the menu's language entry choosing another language
/// ends the choice. The title looks again each time it is shown: a list that is gone or no longer playable
/// gives way to the built-in list, and the title says so once. A list given with --words plays instead for
/// the run, until the player chooses one here.
/// </summary>
public static class ListChoice
{
    public const string PREF_WORD_LIST = "Word List";

    /// <summary>Puts the stored choice into <see cref="GameContent.Chosen"/>; the notice to show when it had to fall back, else null.</summary>
    public static string? Resolve(ISettingsStore store, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(content);
        string id = store.GetString(PREF_WORD_LIST, string.Empty);
        if (content.PlaysRunList || id.Length == 0)
        {
            content.Chosen = null;
            return null;
        }
        WordLanguage language = content.Language;
        ShelfList? list = ListShelf.Find(content, id, language);
        if (list is { IsPlayable: true, NamesLanguage: true } && list.Language != language)
        {
            // The menu's language entry chose another language since: that ends the list's turn, quietly.
            Forget(store, content);
            return null;
        }
        if (list is { IsPlayable: true })
        {
            content.Chosen = list;
            return null;
        }
        Forget(store, content);
        string name = list?.Name ?? Path.GetFileNameWithoutExtension(id);
        return "\"" + name + "\": " + language.Texts[TextRows.ListsFellBack];
    }

    /// <summary>Plays <paramref name="list"/> from now on, in its language (stored too); a built-in list is its language's choice.</summary>
    public static void Choose(ISettingsStore store, GameContent content, ShelfList list)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(list);
        PlayIn(store, content.Languages, list.Language);
        content.RunListEnded = true;
        if (list.Kind == ListKind.BuiltIn || !list.IsPlayable) Forget(store, content);
        else
        {
            store.SetString(PREF_WORD_LIST, list.Id);
            content.Chosen = list;
        }
    }

    /// <summary>
    /// The id under which the list in play keeps its best: the chosen list's; null for a built-in list and for the
    /// command line's, which keep the "High Score" as they always have.
    /// </summary>
    public static string? InPlay(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.PlaysRunList ? null : content.Chosen?.Id;
    }

    private static void Forget(ISettingsStore store, GameContent content)
    {
        content.Chosen = null;
        if (store.GetString(PREF_WORD_LIST, string.Empty).Length > 0) store.SetString(PREF_WORD_LIST, string.Empty);
    }

    /// <summary>The game speaks and plays <paramref name="language"/>, stored, with the layout of the same kind in it.</summary>
    private static void PlayIn(ISettingsStore store, LanguageCatalog catalog, WordLanguage language)
    {
        KeyboardLayout layout = catalog.ResolveLayout(language, LanguageSettings.CurrentLayout(catalog).Id);
        Globals.RUN_LANGUAGE = null;
        if (Globals.SETTING_LANGUAGE != language.Id || store.GetString(LanguageSettings.PREF_LANGUAGE, string.Empty) != language.Id)
            store.SetString(LanguageSettings.PREF_LANGUAGE, language.Id);
        if (Globals.SETTING_KEYBOARD_LAYOUT != layout.Id) store.SetString(Constants.PREF_KEYBOARD_LAYOUT, layout.Id);
        Globals.SETTING_LANGUAGE = language.Id;
        Globals.SETTING_KEYBOARD_LAYOUT = layout.Id;
    }

    /// <summary>"Word list: mots  ·  best: 120", the list in play as the title and the results name it.</summary>
    public static string InPlayLine(LanguageTexts texts, string name, int best)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return texts[TextRows.ListsInPlayList] + " " + Shortened(name) + "  ·  " + texts[TextRows.ListsBest] + " " + best.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The longest list name a one-line label shows whole; a longer one keeps its start and "...".</summary>
    public const int NAME_SHOWN_CHARS = 28;

    /// <summary>A list's name as a line about it shows it: whole, or its start and "..." when it is long.</summary>
    public static string Shortened(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.Length <= NAME_SHOWN_CHARS ? name : name[..(NAME_SHOWN_CHARS - 3)].TrimEnd() + "...";
    }
}
