/*
 * Plays word lists through a whole GameHost, from title to lists screen to game, and checks what
 * is shown and what the settings hold afterwards. Title starts a host over the temporary lists
 * folder, ChooseOnListsScreen picks an entry by keyboard, and Label reads the visible text. The
 * choice is stored as a list id under PREF_WORD_LIST beside the language under PREF_LANGUAGE;
 * several tests fill these before the host starts, as an earlier run would have. The title is
 * reached through the static WordTitle.self, so the class belongs to the GameStatics collection,
 * whose tests xUnit runs one after another.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Lists;

/// <summary>Lists chosen on the lists screen and dropped onto the window, played through the whole game.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ListPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's list
    /// files.
    /// </summary>
    private readonly TempFolder lists = new();
    private readonly TempFolder outside = new();

    public void Dispose()
    {
        lists.Dispose();
        outside.Dispose();
    }

    [Fact]
    public void A_chosen_list_plays_in_its_language_from_then_on_and_keeps_a_best_of_its_own()
    {
        File.WriteAllText(lists.File("tiere.txt"), "language: de\n# Tiere\nbär\n");
        var settings = new MemorySettings();
        settings.SetInt(Constants.PREF_HIGH_SCORE, 70);
        GameHost g = Title(settings);

        // The menu entry is written with a colon, "lists:tiere.txt", while the id in the settings
        // and for the best has a slash, "lists/tiere.txt".
        ChooseOnListsScreen(g, "lists:tiere.txt");
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted));
        g.Host.Step();
        // Choosing the list also stored "de" as the language, so the title is already in German.
        // The best shown is the list's own 0, not the general high score of 70.
        Assert.Equal("Wortliste: tiere  ·  Rekord: 0", Label(g, "UI/List In Play"));
        Assert.Equal(("lists/tiere.txt", "de"), (settings.GetString(ListChoice.PREF_WORD_LIST, ""), settings.GetString(LanguageSettings.PREF_LANGUAGE, "")));

        g.Host.Press(InputAction.Confirm);
        g.WaitForScene(Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        Assert.Equal("bär", g.Logic.CurrentData?.word);
        foreach (char c in "bär") g.Press(c);
        // Three letters at ten points each make 30. That becomes the list's best, and the general
        // 70 stays as it was.
        Assert.True(g.Host.RunUntil(() => g.Logic.Score == 30, 10f));
        Assert.Equal(30, ListBest.Get(settings, "lists/tiere.txt"));
        Assert.Equal(70, settings.GetInt(Constants.PREF_HIGH_SCORE, 0));
    }

    [Fact]
    public void A_chosen_list_that_is_gone_or_broken_gives_way_to_the_built_in_list_and_the_title_says_so_once()
    {
        File.WriteAllText(lists.File("mine.json"), GameHost.OneWord("zebra"));
        var settings = new MemorySettings();
        settings.SetString(ListChoice.PREF_WORD_LIST, "lists/mine.json");
        settings.SetString(LanguageSettings.PREF_LANGUAGE, "en");
        GameHost g = Title(settings);
        Assert.Equal("Word list: mine  ·  best: 0", Label(g, "UI/List In Play"));

        // The file is spoiled while the host runs. "42" has no letter to guess, so the next load
        // of the title must read the file again and refuse it.
        File.WriteAllText(lists.File("mine.json"), GameHost.OneWord("42"));
        g.Engine.LoadScene(Constants.SCENE_TITLE);
        g.Host.Step();
        g.Host.Step();

        Assert.Equal("\"mine\": " + LanguageTexts.English[TextRows.ListsFellBack], Label(g, "UI/List Notice"));
        Assert.Null(Label(g, "UI/List In Play"));
        // The choice is stored as an empty string; "?" would come back if the key were gone. With
        // no choice left, the second load below has nothing to fall back from and shows no notice.
        Assert.Equal("", settings.GetString(ListChoice.PREF_WORD_LIST, "?"));
        g.Engine.LoadScene(Constants.SCENE_TITLE);
        g.Host.Step();
        g.Host.Step();
        Assert.Null(Label(g, "UI/List Notice"));
    }

    [Fact]
    public void Another_language_chosen_in_the_menu_ends_the_chosen_list_quietly()
    {
        File.WriteAllText(lists.File("tiere.txt"), "language: de\n# Tiere\nbär\n");
        var settings = new MemorySettings();
        settings.SetString(ListChoice.PREF_WORD_LIST, "lists/tiere.txt");
        // The stored language disagrees with the list's "de", as it does once the player picks
        // another language. The list is dropped without the notice that a broken one gets.
        settings.SetString(LanguageSettings.PREF_LANGUAGE, "fr");
        GameHost g = Title(settings);

        Assert.Null(Label(g, "UI/List Notice"));
        Assert.Null(Label(g, "UI/List In Play"));
        Assert.Equal("", settings.GetString(ListChoice.PREF_WORD_LIST, "?"));
    }

    [Fact]
    public void A_list_given_on_the_command_line_wins_over_the_stored_choice_for_the_run()
    {
        File.WriteAllText(lists.File("mine.json"), GameHost.OneWord("zebra"));
        var settings = new MemorySettings();
        settings.SetString(ListChoice.PREF_WORD_LIST, "lists/mine.json");
        // The first argument plays the list from the command line. The stored id must outlast the
        // run, so that a later start without such a list finds it again.
        var g = new GameHost(GameHost.OneWord("koala"), settings, listsDirectory: lists.Path);
        Assert.True(g.Host.RunUntil(() => WordTitle.self?.IsStarted == true));

        g.Host.Press(InputAction.Confirm);
        g.WaitForScene(Constants.SCENE_GAME);
        g.WaitUntilPlaying();

        Assert.Equal("koala", g.Logic.CurrentData?.word);
        Assert.Equal("lists/mine.json", settings.GetString(ListChoice.PREF_WORD_LIST, ""));
    }

    [Fact]
    public void A_file_dropped_on_the_title_opens_the_lists_screen_with_the_copy_focused_and_ready_to_play()
    {
        File.WriteAllText(outside.File("Zoo Tiere.csv"), "word,category\nwombat,Zoo\n");
        GameHost g = Title(new MemorySettings());

        g.Host.Drop(outside.File("Zoo Tiere.csv"));
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == ListScenes.SCENE_LISTS, 2f));
        g.Host.Step();

        Assert.True(File.Exists(lists.File("Zoo Tiere.csv")));
        // The copy already has the focus, so the single Confirm below plays it with no move
        // through the menu.
        Assert.Equal("lists:Zoo Tiere.csv", g.Scene.FindFirst<WordMenu>()!.FocusedId);
        Assert.StartsWith("\"Zoo Tiere.csv\":\n" + LanguageTexts.English[TextRows.ListsDropAdded], Label(g, "UI/Detail"), StringComparison.Ordinal);
        g.Host.Press(InputAction.Confirm);
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted));
        g.Host.Press(InputAction.Confirm);
        g.WaitForScene(Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        Assert.Equal("wombat", g.Logic.CurrentData?.word);
    }

    [Fact]
    public void A_list_that_cannot_be_played_is_not_chosen_and_the_back_key_returns_to_the_settings()
    {
        File.WriteAllText(lists.File("zahlen.txt"), "# Zahlen\n42\n");
        var settings = new MemorySettings();
        GameHost g = Title(settings);

        ChooseOnListsScreen(g, "lists:zahlen.txt");
        // Half a second gives a scene change time to happen, so that staying on the lists screen
        // means something.
        g.Host.Run(0.5f);
        Assert.Equal(ListScenes.SCENE_LISTS, g.Scene.Name);
        // The settings began empty, so a refused list must leave the key unwritten, not merely
        // blank.
        Assert.False(settings.HasKey(ListChoice.PREF_WORD_LIST));
        Assert.Contains("zahlen.txt:2:1: error: ", Label(g, "UI/Detail"), StringComparison.Ordinal);
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        g.Host.Step();
        Assert.Equal(Constants.SCENE_MENU, g.Scene.Name);
    }

    /// <summary>
    /// Returns only once the title has started, so callers can press keys and read labels at once.
    /// The "?." covers the time before any title exists.
    /// </summary>
    private GameHost Title(MemorySettings settings)
    {
        var g = new GameHost(settings: settings, listsDirectory: lists.Path);
        Assert.True(g.Host.RunUntil(() => WordTitle.self?.IsStarted == true));
        return g;
    }

    /// <summary>
    /// Moves down one entry per step until the wanted one has the focus. The limit of 30 presses
    /// makes a missing entry fail the assertion below and not loop for ever. What Confirm leads to
    /// is left to the caller to wait for.
    /// </summary>
    private static void ChooseOnListsScreen(GameHost g, string entry)
    {
        g.Engine.LoadScene(ListScenes.SCENE_LISTS);
        g.Host.Step();
        WordMenu menu = g.Scene.FindFirst<WordMenu>()!;
        for (int i = 0; i < 30 && menu.FocusedId != entry; i++)
        {
            g.Host.Press(InputAction.Down);
            g.Host.Step();
        }
        Assert.Equal(entry, menu.FocusedId);
        g.Host.Press(InputAction.Confirm);
        g.Host.Step();
    }

    /// <summary>The label's text when it is shown, else null.</summary>
    private static string? Label(GameHost g, string path) =>
        g.Scene.Find(path)?.GetComponent<ScreenLabel>() is { IsVisible: true } label ? label.PlainText : null;
}
