using System.Globalization;
using System.Numerics;
using System.Text;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Game.Screens;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>
/// The lists screen "WordLists", from the settings menu: a word of the players' own first, then every word
/// list (<see cref="ListShelf"/>) with its language, categories and words, then the way back. It is the
/// settings menu's kind of screen (scrolling, focus, mouse); under the entries a panel says what the checker
/// says of the focused list, and the line above the hint says where lists go.
/// </summary>
internal static class ListsScene
{
    /// <summary>A panel line holds about this many characters at its size across the picture.</summary>
    private const int PanelColumns = 96;
    private const int PanelLines = 7;
    private const int ProblemsShown = 4;

    private const string Info = "<color=#b8d4f5ff>";
    private const string Bad = "<color=#ffb08aff>";
    private const string InPlay = "<color=#ffe04aff>";
    private const string End = "</color>";

    public static void Build(Scene scene, GameContent content)
    {
        ScreenKit screen = ScreenKit.Begin(scene, content);
        screen.Backdrop(-2.4f);
        screen.Heading(t => t[TextRows.ListsHeading], 0.935f, 40, 2.5f);
        LanguageTexts texts = content.Language.Texts;

        // What the title resolved is what plays; a drop may have added one since.
        ListOffer? offer = content.Offer;
        content.Offer = null;
        IReadOnlyList<ShelfList> shelf = ListShelf.Gather(content, content.Language);
        string? inPlay = content.PlaysRunList ? null : content.Chosen?.Id ?? content.Language.Id;

        var entries = new List<(string id, string text, MenuAction action)>
        {
            ("Own Word", texts[TextRows.ListsOwnWord], new SceneEntry(ListScenes.SCENE_OWN_WORD)),
        };
        var panel = new ListsPanel();
        panel.details["Own Word"] = texts[TextRows.OwnIntro];
        int focus = 0;
        foreach (ShelfList list in shelf)
        {
            if (offer?.List?.Id == list.Id && list.IsPlayable) focus = entries.Count;
            else if (offer == null && list.Id == inPlay) focus = entries.Count;
            entries.Add((EntryId(list), EntryText(list, texts, list.Id == inPlay), new ChooseListEntry(content, list)));
            panel.details[EntryId(list)] = Detail(list);
        }
        entries.Add((MenuIds.Back, texts[TextRows.OwnBack], new SceneEntry(Constants.SCENE_MENU)));

        var items = new WordMenuItem[entries.Count];
        for (int row = 0; row < entries.Count; row++)
        {
            (string id, string text, MenuAction action) = entries[row];
            ScreenImage rim = screen.Image("Focus " + id, new Vector3(0.5f, 0f, 0f), "White", Palette.FocusRim, new RectF(-400f, -23f, 800f, 46f));
            rim.Enabled = false;
            ScreenImage band = screen.Image("Band " + id, new Vector3(0.5f, 0f, 0f), "White", Palette.EntryBand, new RectF(-400f, -20f, 800f, 40f));
            rim.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides });
            band.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides });
            ScreenLabel label = SceneKit.Label(scene, "Entry " + id, screen.Ui, 0.5f, 0f, text, 19);
            items[row] = new WordMenuItem { id = id, text = label, texture = band, action = action, focusRim = rim };
        }
        ScreenLabel moreAbove = SceneKit.Label(scene, "More Above", screen.Ui, 0.95f, 0f, ScreenSymbols.MoreAbove, 16, TextAnchor.MiddleCenter, default, Palette.Hint);
        ScreenLabel moreBelow = SceneKit.Label(scene, "More Below", screen.Ui, 0.95f, 0f, ScreenSymbols.MoreBelow, 16, TextAnchor.MiddleCenter, default, Palette.Hint);
        moreAbove.Enabled = moreBelow.Enabled = false;

        screen.Image("Panel", new Vector3(0.5f, 0.225f, 0f), "Card", Palette.Card, new RectF(-380f, -56f, 760f, 112f));
        ScreenLabel detail = SceneKit.Label(scene, "Detail", screen.Ui, 0.5f, 0.225f, string.Empty, 13, TextAnchor.MiddleCenter, default, Palette.Hint);
        string? folder = content.Options.ListsDirectory;
        string where = folder == null ? texts[TextRows.ListsNoFolder] : texts[TextRows.ListsFolder] + " " + ShownFolder(folder);
        SceneKit.Label(scene, "Folder", screen.Ui, 0.5f, 0.093f, where, 13, TextAnchor.MiddleCenter, default, Palette.Hint);
        screen.HintLine(t => t[TextRows.ListsHint]);

        WordMenu menu = screen.Controller("Lists Logic", new WordMenu
        {
            menuItems = items, languages = content.Languages, moreAbove = moreAbove, moreBelow = moreBelow, backScene = Constants.SCENE_MENU,
            entriesTop = 0.83f, entriesBottom = 0.4f, entriesFloor = 0.4f, entryStep = 0.1f, closestStep = 0.1f, initialFocus = focus,
        }, 0f);
        panel.menu = menu;
        panel.label = detail;
        panel.firstText = offer == null ? null : Wrap(offer.List is { IsPlayable: false } refused ? offer.Notice + "\n" + Problems(refused) : offer.Notice);
        menu.SceneObject.AddComponent(panel);
        menu.SceneObject.AddComponent(new ListDropTaker { content = content });
    }

    /// <summary>
    /// The entry's id, which names its objects ("UI/Entry lists:mots.txt"): the list's id with its slash, which
    /// would split an object path, as a colon.
    /// </summary>
    internal static string EntryId(ShelfList list) => list.Id.Replace('/', ':');

    /// <summary>"mots   Français · categories: 3 · words: 42 · in play", or what keeps it from being played.</summary>
    private static string EntryText(ShelfList list, LanguageTexts texts, bool inPlay)
    {
        string name = list.Kind switch
        {
            ListKind.BuiltIn => list.Name,
            ListKind.Shipped => Short(list.Name, 26) + " (" + texts[TextRows.ListsExample] + ")",
            _ => Short(list.Name, 30),
        };
        string language = list.Kind == ListKind.BuiltIn ? texts[TextRows.ListsBuiltIn] : list.Language.Name;
        string info = list.IsPlayable
            ? Info + language + "  ·  " + texts[TextRows.ListsCategories] + " " + Count(list.Categories) + "  ·  " + texts[TextRows.ListsWords] + " " + Count(list.Words) + End
            : Bad + texts[TextRows.ListsErrors] + " " + Count(list.ErrorCount) + End;
        return name + "   " + info + (inPlay ? InPlay + "  ·  " + texts[TextRows.ListsInPlay] + End : string.Empty);
    }

    /// <summary>The checker's lines about the list, as check-words prints them, then its verdict.</summary>
    private static string Detail(ShelfList list) => Wrap(list.FileName + ": " + list.Verdict + (list.Problems.Count > 0 ? "\n" + Problems(list) : string.Empty));

    private static string Problems(ShelfList list)
    {
        var sb = new StringBuilder();
        int shown = 0;
        // Errors first: they are what keeps the list from being played.
        foreach (bool errors in (bool[])[true, false])
        {
            foreach (WordListProblem p in list.Problems)
            {
                if (p.IsError != errors || shown == ProblemsShown) continue;
                if (sb.Length > 0) sb.Append('\n');
                sb.Append(p.Format(list.FileName));
                shown++;
            }
        }
        int more = list.Problems.Count + list.UnlistedErrors - shown;
        if (more > 0) sb.Append("\n... ").Append(more.ToString(CultureInfo.InvariantCulture)).Append(" more");
        return sb.ToString();
    }

    /// <summary>The text broken at blanks into panel lines, at most <see cref="PanelLines"/> of them.</summary>
    internal static string Wrap(string text)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            string rest = paragraph;
            while (rest.Length > PanelColumns)
            {
                int cut = rest.LastIndexOf(' ', PanelColumns);
                if (cut <= 0) cut = PanelColumns;
                lines.Add(rest[..cut]);
                rest = rest[cut..].TrimStart();
            }
            lines.Add(rest);
        }
        if (lines.Count > PanelLines) lines.RemoveRange(PanelLines, lines.Count - PanelLines);
        return string.Join('\n', lines);
    }

    /// <summary>The folder as short as it reads: the home folder as "~", a long path cut at its start.</summary>
    internal static string ShownFolder(string folder)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)) folder = "~" + folder[home.Length..];
        return folder.Length <= 48 ? folder : "..." + folder[^45..];
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Short(string s, int most) => s.Length <= most ? s : s[..(most - 3)] + "...";
}
