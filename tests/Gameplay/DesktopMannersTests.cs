using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

/// <summary>What a desktop player expects besides touches: typing ahead, a hovering mouse, a menu run from the keys.</summary>
[Collection(GameStaticsCollection.Name)]
public class DesktopMannersTests
{
    /// <summary>
    /// Takes the full words JSON rather than a single word, so that a test can supply several
    /// words.
    /// </summary>
    private static GameHost Play(string words)
    {
        var game = new GameHost(words, scene: Constants.SCENE_GAME);
        game.WaitUntilPlaying();
        game.Host.Audio.Clear();
        return game;
    }

    [Fact]
    public void Letters_typed_during_a_reveal_wait_and_are_each_counted_in_order()
    {
        GameHost g = Play(GameHost.OneWord("banana"));
        // One character a frame, far faster than the reveals: b, then z (a miss) and n (2 slots) while closed.
        foreach (char c in "bzn")
        {
            g.Host.Type(c.ToString());
            g.Host.Step();
        }
        // In "banana" the 'b' fills one slot and 'n' two, at 10 points each, which makes 30; 'z'
        // adds nothing. Waiting for IsPlaying as well lets the last reveal finish.
        Assert.True(g.Host.RunUntil(() => g.Logic.Score == 30 && g.Logic.IsPlaying, 20f));
        foreach (char c in "bzn") Assert.Equal(WordKeyState.Disabled, g.Key(c).State);
        // The word is still unsolved because 'a' was not typed, so the scene stays on it and the
        // key states can be read.
        Assert.Equal(WordKeyState.Enabled, g.Key('a').State);
        Assert.Equal(new[] { 'z' }, WordLogic.slider!.SlideLetters.Select(s => s.Letter));
    }

    [Fact]
    public void A_new_word_drops_the_letters_typed_for_the_last_one_and_used_keys_are_passed_over()
    {
        GameHost g = Play("{\"data\": {\"t\": {\"title\": \"T\", \"words\": [\"ab\", \"cd\"]}}}");
        string word = g.Logic.CurrentData!.word;
        // The first letter twice: the second finds its key used and is skipped; the last letter solves the word.
        g.Host.Type(word[0].ToString());
        g.Host.Step();
        g.Host.Type(word[0] + word[1].ToString() + "q");
        g.Host.Step();
        Assert.True(g.Host.RunUntil(() => g.Logic.WordCount == 2, 20f));
        g.WaitUntilPlaying();
        g.Host.Run(1f);
        Assert.Equal(0, g.Host.Engine.Input.TypedAhead.Count);
        Assert.Empty(WordLogic.slider!.SlideLetters);
        Assert.Equal(20, g.Logic.Score);
    }

    [Fact]
    public void Only_characters_a_key_takes_wait_while_the_keyboard_is_closed_and_at_most_32_of_them()
    {
        GameHost g = Play(GameHost.OneWord("banana"));
        g.Press('z');
        Assert.False(g.Logic.IsPlaying);
        // Ten digits no key takes, then forty letters: the first 32 letters wait, in order.
        const string letters = "abcdefghijklmnopqrstuvwxyabcdefghijklmno";
        g.Host.Type("1234567890" + letters);
        g.Host.Step();

        TypedBuffer typed = g.Host.Engine.Input.TypedAhead;
        var waiting = new List<char>();
        while (typed.TryTake(out char c)) waiting.Add(c);
        Assert.Equal(letters[..32], new string([.. waiting]));
    }

    [Fact]
    public void A_hovering_mouse_lifts_only_an_enabled_key_and_never_changes_its_state()
    {
        GameHost g = Play(GameHost.OneWord("banana"));
        WordKey b = g.Key('b');
        // Taken before the pointer arrives, as the measure for both the lift and the exact return
        // to rest.
        Vector3 scale = b.SceneObject.FindChild(Constants.OBJECT_KEY_BG)!.LocalScale;
        g.Host.PointAt(g.KeyPixel('b'));
        g.Host.Step();
        Assert.True(b.Pointed);
        Assert.Equal(WordKeyState.Enabled, b.State);
        Assert.True(b.SceneObject.FindChild(Constants.OBJECT_KEY_BG)!.LocalScale.X > scale.X);

        g.Host.PointAt(g.KeyPixel('c'));
        g.Host.Step();
        Assert.False(b.Pointed);
        Assert.Equal(scale, b.SceneObject.FindChild(Constants.OBJECT_KEY_BG)!.LocalScale);

        // 'c' is a miss in "banana", so its key ends up disabled. The pointer then rests on it,
        // and the background must keep its normal scale.
        g.Press('c');
        g.Host.PointAt(g.KeyPixel('c'));
        g.WaitUntilPlaying();
        g.Host.Step();
        Assert.Equal(WordKeyState.Disabled, g.Key('c').State);
        Assert.Equal(scale, g.Key('c').SceneObject.FindChild(Constants.OBJECT_KEY_BG)!.LocalScale);
    }

    /// <summary>
    /// Opens the menu scene directly and runs one frame before its component is handed out.
    /// </summary>
    private static (GameHost g, WordMenu menu) Menu(MemorySettings? settings = null)
    {
        var g = new GameHost(GameHost.OneWord("banana"), settings, scene: Constants.SCENE_MENU);
        g.Host.Step();
        return (g, g.Scene.Find("Menu Logic")!.GetComponent<WordMenu>()!);
    }

    [Fact]
    public void The_menu_moves_its_focus_down_the_screen_with_down_and_tab_and_acts_on_enter()
    {
        (GameHost g, WordMenu menu) = Menu();
        // Top of the screen first: language (place 5), then sound effects (place 0).
        Assert.Equal(5, menu.FocusedPlace);
        g.Host.Press(InputAction.Down);
        g.Host.Step();
        Assert.Equal(0, menu.FocusedPlace);
        Assert.True(menu.menuItems[0].focusRim!.Enabled);
        Assert.False(menu.menuItems[5].focusRim!.Enabled);

        bool sound = Globals.SETTING_SOUND_EFFECTS;
        g.Host.Press(InputAction.Confirm);
        g.Host.Step();
        Assert.Equal(!sound, Globals.SETTING_SOUND_EFFECTS);

        // Tab moves on (to the layout entry) instead of leaving the menu; Up comes back; Up from the top wraps to
        // the last entry down the screen (Quit, unless an entry stands below it).
        g.Host.Press(InputAction.Tab);
        g.Host.Step();
        Assert.Equal(Constants.SCENE_MENU, g.Scene.Name);
        Assert.Equal(1, menu.FocusedPlace);
        g.Host.Press(InputAction.Up);
        g.Host.Step();
        g.Host.Press(InputAction.Up);
        g.Host.Step();
        g.Host.Press(InputAction.Up);
        g.Host.Step();
        Assert.Equal(LowestOnScreen(g, menu), menu.FocusedPlace);
    }

    /// <summary>The place of the entry whose label stands lowest on the screen.</summary>
    private static int LowestOnScreen(GameHost g, WordMenu menu)
    {
        float Bottom(int place) => menu.menuItems[place].text!.GetScreenRect(g.Scene.MainCamera).Y;
        int lowest = 0;
        for (int i = 1; i < menu.menuItems.Length; i++)
            if (Bottom(i) < Bottom(lowest)) lowest = i;
        return lowest;
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("back")]
    public void The_other_menu_key_and_the_back_key_still_leave_the_menu(string key)
    {
        (GameHost g, _) = Menu();
        if (key == "menu") g.Host.Press(InputAction.Menu);
        else g.Host.Press(InputAction.Back);
        g.Host.Step();
        g.Host.Step();
        Assert.Equal(Constants.SCENE_TITLE, g.Scene.Name);
    }

    [Fact]
    public void A_touch_on_the_title_settings_button_opens_the_menu_instead_of_a_game()
    {
        var g = new GameHost(GameHost.OneWord("banana"));
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        ScreenImage plate = WordTitle.self!.settingsPlate!;
        RectF r = plate.GetScreenRect(g.Scene.MainCamera);
        // The middle of the plate, in screen pixels. The point (400, 240) used below is the centre
        // of the 800 by 480 screen, outside the button, where a tap would start a game.
        Vector2 at = new(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        Assert.True(WordTitle.self.OnSettingsButton(at));
        Assert.False(WordTitle.self.OnSettingsButton(new Vector2(400f, 240f)));
        g.Host.Tap(at.X, at.Y);
        g.Host.Step();
        Assert.Equal(Constants.SCENE_MENU, g.Scene.Name);
    }
}
