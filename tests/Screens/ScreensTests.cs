/*
 * Plays through the title, menu and results screens as a user would, with taps and key presses on
 * a headless host, and checks the scene, the stored settings and the texts that follow. Title and
 * Menu bring the host to a screen that is ready for input, and LoseAGame plays a whole round to
 * reach the results. Entry gives the point to tap for a menu entry. The screens are reached
 * through static references such as WordTitle.self, which is why the class belongs to the
 * collection that does not run in parallel.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Screens;

[Collection(GameStaticsCollection.Name)]
public class ScreensTests
{
    /// <summary>
    /// Returns only once the title's fade-in is over, because the title ignores input until
    /// IsStarted is true.
    /// </summary>
    private static GameHost Title(MemorySettings? settings = null)
    {
        var g = new GameHost(GameHost.OneWord("banana"), settings);
        Assert.Equal(Constants.SCENE_TITLE, g.Scene.Name);
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        return g;
    }

    /// <summary>
    /// Gives the centre of the entry's label in screen coordinates, worked out through the main
    /// camera so that it also fits windows with bars beside the picture.
    /// </summary>
    private static (float x, float y) Entry(GameHost g, string id)
    {
        ScreenLabel label = g.Scene.Find(MenuIds.EntryPath(id))!.GetComponent<ScreenLabel>()!;
        RectF r = label.GetScreenRect(g.Scene.MainCamera);
        return (r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>
    /// Goes through the title rather than straight to the menu scene, so the stored settings have
    /// been loaded into Globals first. The scene change has taken effect after two steps.
    /// </summary>
    private static GameHost Menu(MemorySettings? settings = null)
    {
        GameHost g = Title(settings);
        g.Host.Press(InputAction.Menu);
        g.Host.Step();
        g.Host.Step();
        Assert.Equal(Constants.SCENE_MENU, g.Scene.Name);
        return g;
    }

    private static string EntryText(GameHost g, string id) => g.Scene.Find(MenuIds.EntryPath(id))!.GetComponent<ScreenLabel>()!.Text;

    [Fact]
    public void A_touch_on_the_title_fades_out_and_starts_a_game()
    {
        GameHost g = Title();
        g.Host.Tap(400, 240);
        Assert.False(WordTitle.self!.IsStarted);
        g.WaitForScene(Constants.SCENE_GAME, 5f);
        // An event with Started false is a stop, so this checks that the title music was ended on
        // the way into the game.
        Assert.Contains(g.Host.Audio.Events, e => !e.Started && e.Clip == Constants.AUDIO_TITLE_MUSIC);
    }

    [Fact]
    public void The_back_key_on_the_title_quits_after_the_fades()
    {
        GameHost g = Title();
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        // Quitting waits for the fades: the request is absent one step after the key and arrives
        // within five seconds, with the title still the current scene.
        Assert.False(g.Engine.QuitRequested);
        Assert.True(g.Host.RunUntil(() => g.Engine.QuitRequested, 5f));
        Assert.Equal(Constants.SCENE_TITLE, g.Scene.Name);
    }

    [Fact]
    public void Input_during_the_fade_in_does_nothing_and_a_touch_beats_the_menu_key()
    {
        var g = new GameHost(GameHost.OneWord("banana"));
        // All three inputs arrive before the title is ready and must leave no trace, neither a
        // scene change nor a quit request.
        g.Host.Press(InputAction.Menu);
        g.Host.Press(InputAction.Back);
        g.Host.Tap(400, 240);
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        Assert.Equal(Constants.SCENE_TITLE, g.Scene.Name);
        Assert.False(g.Engine.QuitRequested);
        // The finger and the menu key fall in the same step; the touch wins, so the game scene
        // loads and not the menu.
        g.Host.Down(400, 240);
        g.Host.Press(InputAction.Menu);
        g.Host.Step();
        g.Host.Up();
        g.WaitForScene(Constants.SCENE_GAME, 5f);
    }

    /// <summary>
    /// A layout is taken only if it matches an English layout id exactly: "QWERTY" in capitals and
    /// unknown names fall back to "abc", while "azerty" maps to "qwerty". Sound is on for a stored
    /// 1 and off for both 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "abc", true)]
    [InlineData("QWERTY", 1, "abc", true)]
    [InlineData("qwerty", 2, "qwerty", false)]
    [InlineData("abc", 0, "abc", false)]
    [InlineData(NoSuch.Layout, 1, "abc", true)]
    [InlineData("azerty", 1, "qwerty", true)] // another language's typing layout: English types on QWERTY
    [InlineData("abc-de", 1, "abc", true)]
    public void The_title_loads_the_stored_settings(string? layout, int sound, string expectedLayout, bool expectedSound)
    {
        var settings = new MemorySettings();
        if (layout != null) settings.SetString(Constants.PREF_KEYBOARD_LAYOUT, layout);
        settings.SetInt(Constants.PREF_SOUND_EFFECTS, sound);
        Title(settings);
        Assert.Equal(expectedLayout, Globals.SETTING_KEYBOARD_LAYOUT);
        Assert.Equal(expectedSound, Globals.SETTING_SOUND_EFFECTS);
    }

    [Fact]
    public void The_menu_key_opens_the_menu_and_the_back_key_returns()
    {
        GameHost g = Menu();
        Assert.Contains(g.Host.Audio.Events, e => e.Started && e.Clip == Constants.AUDIO_TITLE_MUSIC);
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        g.Host.Step();
        Assert.Equal(Constants.SCENE_TITLE, g.Scene.Name);
    }

    [Fact]
    public void Sound_effects_switch_off_and_on_and_are_stored()
    {
        var settings = new MemorySettings();
        GameHost g = Menu(settings);
        Assert.Equal("Sound effects are <color=yellow>enabled</color>", EntryText(g, MenuIds.SoundEffects));
        var (x, y) = Entry(g, MenuIds.SoundEffects);
        g.Host.Tap(x, y);
        // The fallback of -1 shows that the tap really wrote a 0 and did not just leave the key
        // missing.
        Assert.Equal(0, settings.GetInt(Constants.PREF_SOUND_EFFECTS, -1));
        Assert.Equal("Sound effects are <color=red>disabled</color>", EntryText(g, MenuIds.SoundEffects));
        g.Host.Tap(x, y);
        Assert.Equal(1, settings.GetInt(Constants.PREF_SOUND_EFFECTS, -1));
        Assert.Equal("Sound effects are <color=yellow>enabled</color>", EntryText(g, MenuIds.SoundEffects));
    }

    [Fact]
    public void The_layout_switch_is_stored_and_the_next_game_builds_it()
    {
        var settings = new MemorySettings();
        GameHost g = Menu(settings);
        var (x, y) = Entry(g, MenuIds.KeyboardLayout);
        g.Host.Tap(x, y);
        Assert.Equal("qwerty", settings.GetString(Constants.PREF_KEYBOARD_LAYOUT, ""));
        Assert.Equal("Keyboard layout: <color=yellow>QWERTY</color>", EntryText(g, MenuIds.KeyboardLayout));
        g.Engine.LoadScene(Constants.SCENE_GAME);
        g.Host.Step();
        // The game scene builds its keyboard from the layout just chosen, without passing through
        // the title again.
        Assert.Equal(["qwertyuiop", "asdfghjkl", "zxcvbnm"], WordLogic.keyboard!.Lines);
        g.Engine.LoadScene(Constants.SCENE_MENU);
        g.Host.Step();
        // On round English's other layouts, whichever the data gives it, and back to ABC.
        string[] english = [.. g.Scene.Find("Menu Logic")!.GetComponent<WordMenu>()!.languages.English.Layouts.Select(l => l.Id)];
        Assert.Equal(["abc", "qwerty"], english[..2]);
        var stored = new List<string>();
        // Starts from "qwerty" and taps until "abc" comes round. With the layouts abc, qwerty and
        // one more, the taps store that third id and then "abc"; with only the first two, a single
        // tap stores "abc". The count limit ends the loop if "abc" never comes.
        do
        {
            (x, y) = Entry(g, MenuIds.KeyboardLayout);
            g.Host.Tap(x, y);
            stored.Add(settings.GetString(Constants.PREF_KEYBOARD_LAYOUT, ""));
        }
        while (stored[^1] != "abc" && stored.Count < english.Length);
        Assert.Equal([.. english[2..], "abc"], stored);
    }

    [Fact]
    public void Reset_writes_zero_and_says_so()
    {
        var settings = new MemorySettings();
        settings.SetInt(Constants.PREF_HIGH_SCORE, 250);
        GameHost g = Menu(settings);
        // The question changes the label's text, yet the point found here serves for both taps.
        var (x, y) = Entry(g, MenuIds.ResetHighScore);
        // The first choice asks again; the second resets.
        g.Host.Tap(x, y);
        g.Host.Tap(x, y);
        Assert.Equal(0, settings.GetInt(Constants.PREF_HIGH_SCORE, -1));
        Assert.Equal(Constants.MENU_HIGH_SCORE_RESET, EntryText(g, MenuIds.ResetHighScore));
    }

    [Fact]
    public void Touches_act_on_the_entry_under_the_lifted_finger_across_the_whole_width()
    {
        GameHost g = Menu();
        var (_, y0) = Entry(g, MenuIds.SoundEffects);
        var (_, y3) = Entry(g, MenuIds.Back);
        // Down on the sound entry, lifted at the far left of "Back to the title": back to the title.
        g.Host.Down(400, y0);
        g.Host.Step();
        g.Host.Up(5, y3);
        g.Host.Step();
        g.Host.Step();
        Assert.Equal(Constants.SCENE_TITLE, g.Scene.Name);
        // The sound entry under the first touch must not have been switched.
        Assert.True(Globals.SETTING_SOUND_EFFECTS);
    }

    [Fact]
    public void Between_entries_and_with_two_fingers_nothing_happens()
    {
        var settings = new MemorySettings();
        GameHost g = Menu(settings);
        var (x, y0) = Entry(g, MenuIds.SoundEffects);
        var (_, y1) = Entry(g, MenuIds.KeyboardLayout);
        // Halfway between two label centres lies the gap between their entries, where a tap hits
        // neither.
        g.Host.Tap(x, (y0 + y1) / 2);
        g.Host.SecondFinger = true;
        g.Host.Tap(x, y0);
        g.Host.SecondFinger = false;
        // Switching the sound always stores the key, so its absence proves that neither tap got
        // through.
        Assert.False(settings.HasKey(Constants.PREF_SOUND_EFFECTS));
        Assert.Equal(Constants.SCENE_MENU, g.Scene.Name);
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(2560, 1080)]
    public void The_menus_own_entries_keep_their_places_at_rest_however_many_entries_follow_them(int width, int height)
    {
        var g = new GameHost(scene: Constants.SCENE_MENU, width: width, height: height);
        g.Host.Step();
        g.Host.Step();
        RectF picture = g.Scene.MainCamera!.PixelRect;
        string[] own = [MenuIds.Language, MenuIds.SoundEffects, MenuIds.KeyboardLayout, MenuIds.ResetHighScore, MenuIds.Back, MenuIds.Quit];
        for (int row = 0; row < own.Length; row++)
        {
            (_, float y) = Entry(g, own[row]);
            // Heights are fractions of the picture, measured from its bottom, so they hold with or
            // without bars. Row 0 sits at 0.825 and each row is 0.125 lower, which puts row 5 at
            // 0.2; the last argument is the tolerance.
            Assert.Equal(0.825f - 0.125f * row, (y - picture.Y) / picture.Height, 0.005f);
        }
    }

    [Fact]
    public void The_quit_entry_quits_at_once()
    {
        GameHost g = Menu();
        var (x, y) = Entry(g, MenuIds.Quit);
        g.Host.Tap(x, y);
        Assert.True(g.Engine.QuitRequested);
    }

    /// <summary>
    /// Presses the letters in hits first, then the ten letters from c to l as misses, and waits for
    /// the results scene. The word must therefore contain none of c to l, and hits must not
    /// complete it, or the round would not be lost as planned.
    /// </summary>
    private static GameHost LoseAGame(MemorySettings? settings = null, string word = "banana", string hits = "")
    {
        var g = new GameHost(GameHost.OneWord(word), settings, scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        foreach (char c in hits)
        {
            g.Press(c);
            g.WaitUntilPlaying();
        }
        foreach (char c in "cdefghijkl")
        {
            g.Press(c);
            // Each press waits until play resumes. The second condition ends the wait after the
            // last miss, when ten letters are on the slider.
            g.Host.RunUntil(() => g.Logic.IsPlaying || WordLogic.slider!.SlideLetters.Count == 10, 10f);
        }
        g.WaitForScene(Constants.SCENE_GAME_OVER, 20f);
        return g;
    }

    [Fact]
    public void The_results_show_the_last_game_and_a_touch_starts_a_fresh_one()
    {
        GameHost g = LoseAGame(hits: "b");
        Assert.True(g.Host.RunUntil(() => WordGameOver.self!.IsStarted, 10f));
        ScreenLabel score = g.Scene.Find("UI/Score")!.GetComponent<ScreenLabel>()!;
        // One right letter, the b, earns the 10 points, and the word was never finished. No high
        // score was stored, so 10 is a new best and the notice is shown.
        Assert.Equal("Score: 10", score.PlainText);
        Assert.Equal("Words guessed: 0", g.Scene.Find("UI/Words")!.GetComponent<ScreenLabel>()!.PlainText);
        Assert.True(g.Scene.Find("UI/High Score")!.GetComponent<ScreenLabel>()!.Enabled);
        Assert.Contains(Constants.AUDIO_GAME_OVER, g.Sounds);
        g.Host.Tap(400, 240);
        g.WaitForScene(Constants.SCENE_GAME, 5f);
        g.Host.Step();
        // The new game scene has cleared the score and the best-score flag that the results were
        // showing.
        Assert.Equal(0, Globals.GLOBAL_SCORE);
        Assert.False(Globals.GLOBAL_BEAT_HIGH_SCORE);
    }

    [Fact]
    public void Without_a_new_best_there_is_no_notice_and_zero_shows_as_zero()
    {
        var settings = new MemorySettings();
        settings.SetInt(Constants.PREF_HIGH_SCORE, 500);
        GameHost g = LoseAGame(settings);
        g.Host.Step();
        // A score of 0 does not beat the stored 500, so the notice stays hidden and the stored
        // value is left alone.
        Assert.False(g.Scene.Find("UI/High Score")!.GetComponent<ScreenLabel>()!.Enabled);
        Assert.Equal("Score: 0", g.Scene.Find("UI/Score")!.GetComponent<ScreenLabel>()!.PlainText);
        Assert.Equal(500, settings.GetInt(Constants.PREF_HIGH_SCORE, 0));
    }

    [Fact]
    public void A_finger_already_down_when_the_results_become_ready_does_nothing_and_back_goes_to_the_title()
    {
        GameHost g = LoseAGame();
        // The finger goes down before the results are ready and lifts after. Only a touch begun
        // once the screen is ready may count, and the 1.5 s after the lift give a mistaken scene
        // change time to show.
        g.Host.Down(400, 240);
        Assert.True(g.Host.RunUntil(() => WordGameOver.self!.IsStarted, 10f));
        g.Host.Run(0.5f);
        g.Host.Up();
        g.Host.Run(1.5f);
        Assert.Equal(Constants.SCENE_GAME_OVER, g.Scene.Name);
        g.Host.Press(InputAction.Back);
        g.WaitForScene(Constants.SCENE_TITLE, 5f);
    }
}
