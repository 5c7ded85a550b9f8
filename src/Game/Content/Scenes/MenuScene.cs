using System.Numerics;
using WordSplash.Game.Access;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Game.Screens;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The settings menu "WordMenu": a heading and its entries on bands across the screen.</summary>
internal static class MenuScene
{
    /// <summary>
    /// The entries from the top of the screen down. An entry's id names its objects ("UI/Entry Quit") and its
    /// label updates; its action runs when it is chosen. An entry whose action shows its setting has no text
    /// of its own. The menu spaces them itself, so a new entry is one line here.
    /// </summary>
    private static (string id, Func<LanguageTexts, string>? text, MenuAction action)[] Entries() =>
    [
        (MenuIds.Language, null, new LanguageEntry()),
        (MenuIds.SoundEffects, null, new SoundEffectsEntry()),
        (MenuIds.KeyboardLayout, null, new KeyboardLayoutEntry()),
        (MenuIds.ResetHighScore, t => t.MenuResetHighScore, new ResetHighScoreEntry()),
        (MenuIds.Back, t => t.MenuBack, new SceneEntry(Constants.SCENE_TITLE)),
        (MenuIds.Quit, t => t.MenuQuit, new QuitEntry()),
        (MenuIds.WordLists, t => t[TextRows.ListsEntry], new SceneEntry(ListScenes.SCENE_LISTS)),
        (WordLengthEntry.ID, null, new WordLengthEntry()),
        ("Statistics", t => t[TextRows.MenuStatistics], new SceneEntry(Progress.WordStatistics.SCENE_STATISTICS)),
        (MenuIds.Access, t => t[TextRows.MenuAccess], new SceneEntry(AccessScene.Name)),
    ];

    /// <summary>
    /// The entries the menu has always had keep their places, in this order, whatever the screen order: the
    /// menu and its callers act on an entry by its place. Any other entry follows them, in screen order.
    /// </summary>
    private static readonly string[] FixedPlaces =
        [MenuIds.SoundEffects, MenuIds.KeyboardLayout, MenuIds.ResetHighScore, MenuIds.Back, MenuIds.Quit, MenuIds.Language];

    public static void Build(Scene scene, GameContent content) => Build(scene, content, Entries(), FixedPlaces, t => t.MenuHeading, Constants.SCENE_TITLE);

    /// <summary>A menu screen of these entries under this heading; the back key leads to <paramref name="backScene"/>.</summary>
    internal static void Build(Scene scene, GameContent content, (string id, Func<LanguageTexts, string>? text, MenuAction action)[] entries, string[] fixedPlaces,
        Func<LanguageTexts, string> heading, string backScene)
    {
        ScreenKit screen = ScreenKit.Begin(scene, content);
        screen.Backdrop(-2.4f);
        screen.Heading(heading, TextLayout.MenuHeadingY(0.935f), 44, 2.5f);

        int[] places = Places(entries, fixedPlaces);
        var items = new WordMenuItem[entries.Length];
        var screenOrder = new int[entries.Length];
        for (int row = 0; row < entries.Length; row++)
        {
            string id = entries[row].id;
            // The rim is drawn first, so the band covers all of it but a yellow edge above and below.
            ScreenImage focusRim = screen.Image("Focus " + id, new Vector3(0.5f, 0f, 0f), "White", Palette.FocusRim, TextLayout.Plate(new RectF(-400f, -27f, 800f, 54f), 800f));
            focusRim.Enabled = false;
            ScreenImage band = screen.Image("Band " + id, new Vector3(0.5f, 0f, 0f), "White", Palette.EntryBand, TextLayout.Plate(new RectF(-400f, -24f, 800f, 48f), 800f));
            // Across the whole window, whatever its shape.
            focusRim.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides });
            band.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides });
            // The menu rewrites an entry's label when its setting changes, so entries carry no shadow label
            // that would go on showing the old words.
            ScreenLabel label = SceneKit.Label(scene, "Entry " + id, screen.Ui, 0.5f, 0f, string.Empty, 28);
            if (entries[row].text is Func<LanguageTexts, string> text) label.Says(content, text);
            items[places[row]] = new WordMenuItem { id = id, text = label, texture = band, action = entries[row].action, focusRim = focusRim };
            screenOrder[row] = places[row];
        }
        ScreenLabel moreAbove = SceneKit.Label(scene, "More Above", screen.Ui, 0.95f, 0f, ScreenSymbols.MoreAbove, 16, TextAnchor.MiddleCenter, default, Palette.Hint);
        ScreenLabel moreBelow = SceneKit.Label(scene, "More Below", screen.Ui, 0.95f, 0f, ScreenSymbols.MoreBelow, 16, TextAnchor.MiddleCenter, default, Palette.Hint);
        moreAbove.Enabled = moreBelow.Enabled = false;
        screen.HintLine(t => t.MenuHint);
        SceneKit.Label(scene, "Version", screen.Ui, 0.99f, 0.02f, "v" + GameVersion.Text, 13, TextAnchor.LowerRight, default, Palette.Hint);

        WordMenu menu = screen.Controller("Menu Logic", new WordMenu
        {
            menuItems = items, screenOrder = screenOrder, languages = content.Languages, moreAbove = moreAbove, moreBelow = moreBelow, backScene = backScene,
            // The entries the menu has always had stand where they always stood; later ones scroll into sight below
            // them, and larger text spaces them all further apart.
            entriesTop = TextLayout.EntriesTop(0.825f), entriesBottom = TextLayout.EntriesFloor(0.2f), entriesFloor = TextLayout.EntriesFloor(0.13f),
            entryStep = TextLayout.Step(0.125f), closestStep = TextLayout.Step(0.125f),
        }, 0f);
        // A list file dropped here opens the lists screen with it.
        menu.SceneObject.AddComponent(new ListDropTaker { content = content });
    }

    /// <summary>Each row's place: the fixed entries in their order first, then the others top down.</summary>
    private static int[] Places((string id, Func<LanguageTexts, string>? text, MenuAction action)[] entries, string[] fixedPlaces)
    {
        var places = new int[entries.Length];
        int next = 0;
        foreach (string id in fixedPlaces)
        {
            for (int row = 0; row < entries.Length; row++)
                if (entries[row].id == id) places[row] = next++;
        }
        for (int row = 0; row < entries.Length; row++)
            if (Array.IndexOf(fixedPlaces, entries[row].id) < 0) places[row] = next++;
        return places;
    }
}
