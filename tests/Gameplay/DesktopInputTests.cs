/*
 * Plays the headless game through typed characters, menu actions, window changes and odd frame
 * times, and compares the result with touch play or with known numbers. Most tests get a running
 * game from Play, act on it, and wait for IsPlaying before reading score, key states and slid
 * letters. The pure timing rules of FramePacer and StallGuard are also tested alone, without a
 * game.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

[Collection(GameStaticsCollection.Name)]
public class DesktopInputTests
{
    /// <summary>
    /// Returns once presses are taken and clears the sounds of the start, so what a test finds in
    /// Sounds was caused by its own actions.
    /// </summary>
    private static GameHost Play(string word = "banana", int width = 800, int height = 480)
    {
        var game = new GameHost(GameHost.OneWord(word), scene: Constants.SCENE_GAME, width: width, height: height);
        game.WaitUntilPlaying();
        game.Host.Audio.Clear();
        return game;
    }

    /// <summary>
    /// Waits until the game takes presses again, then copies the results; the sounds become a list
    /// because the query behind them is lazy.
    /// </summary>
    private static (List<string> sounds, int score, WordKeyState state, float reopened) Outcome(GameHost g, char key)
    {
        float start = g.Host.Now;
        g.WaitUntilPlaying();
        return (g.Sounds.ToList(), g.Logic.Score, g.Key(key).State, g.Host.Now - start);
    }

    [Theory]
    [InlineData('a')]
    [InlineData('z')]
    public void Typing_a_letter_plays_out_exactly_like_touching_its_key(char letter)
    {
        // The touched game is played out and its outcome copied before the second is made, because
        // the new host replaces the statics the first one relies on.
        GameHost touched = Play();
        touched.Press(letter);
        var byTouch = Outcome(touched, letter);

        GameHost typed = Play();
        // Typed in upper case while the test data is lower case, so the case of a typed letter
        // must not matter.
        typed.Host.Type(char.ToUpperInvariant(letter).ToString());
        typed.Host.Step();
        Assert.Equal(WordKeyState.Hover, typed.Key(letter).State);
        // The key only shows Hover so far; the extra time lets the press complete before Outcome
        // begins to wait on IsPlaying.
        typed.Host.Run(0.1f);
        var byTyping = Outcome(typed, letter);

        Assert.Equal(byTouch.sounds, byTyping.sounds);
        Assert.Equal(byTouch.score, byTyping.score);
        Assert.Equal(WordKeyState.Disabled, byTyping.state);
        // "banana" holds no z, so that miss slides one letter in, while the a is a hit and slides
        // none.
        Assert.Equal(WordLogic.slider!.SlideLetters.Count, letter == 'z' ? 1 : 0);
    }

    [Fact]
    public void Typing_a_used_or_absent_character_changes_nothing()
    {
        GameHost g = Play();
        g.Press('z');
        g.WaitUntilPlaying();
        g.Host.Audio.Clear();
        // A used letter, a digit, a dash, an accented letter and a space: none may make a sound or
        // add to the one letter slid in by the first z.
        g.Host.Type("z7-é ");
        g.Host.Run(1f);
        Assert.Empty(g.Sounds);
        Assert.Single(WordLogic.slider!.SlideLetters);
        Assert.True(g.Logic.IsPlaying);
    }

    [Fact]
    public void Enter_or_space_starts_a_game_from_the_title()
    {
        var g = new GameHost(GameHost.OneWord("banana"));
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        g.Host.Press(InputAction.Confirm);
        g.WaitForScene(Constants.SCENE_GAME, 5f);
    }

    [Fact]
    public void Nothing_runs_while_the_window_is_minimised()
    {
        GameHost g = Play();
        g.Press('z');
        float at = g.Host.Now;
        g.Host.Minimised = true;
        for (int i = 0; i < 600; i++) g.Host.Step();
        Assert.Equal(at, g.Host.Now);
        // The miss was pressed before minimising, yet its letter has not arrived: the sequence is
        // held, and finishes only after the restore.
        Assert.Empty(WordLogic.slider!.SlideLetters);
        g.Host.Minimised = false;
        g.WaitUntilPlaying();
        Assert.Single(WordLogic.slider.SlideLetters);
    }

    /// <summary>
    /// Five seconds are capped to a third, 0.02 passes unchanged, NaN counts as zero, a fixed step
    /// ignores the measured time, and null means that no frame runs while minimised.
    /// </summary>
    [Theory]
    [InlineData(5f, false, false, 1f / 3f)]
    [InlineData(0.02f, false, false, 0.02f)]
    [InlineData(float.NaN, false, false, 0f)]
    [InlineData(0.5f, false, true, 1f / 60f)]
    [InlineData(0.02f, true, false, null)]
    public void Frame_times_are_capped_fixed_or_skipped(float measured, bool minimised, bool fixedStep, float? expected)
    {
        Assert.Equal(expected, FramePacer.FrameTime(measured, minimised, fixedStep));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_five_second_frame_after_a_stall_or_a_restore_moves_the_game_clock_by_one_step(bool restored)
    {
        GameHost g = Play();
        g.Press('z');
        if (restored)
        {
            g.Host.Minimised = true;
            for (int i = 0; i < 60; i++) g.Host.StepMeasured(1f / 60f);
            g.Host.Minimised = false;
        }
        float at = g.Host.Now;
        g.Host.StepMeasured(5f);
        // The ordinary cap alone would let a third of a second through; the small margin allows
        // for float rounding in the running clock.
        Assert.InRange(g.Host.Now - at, 0f, FramePacer.FixedFrameTime + 1e-6f);
    }

    /// <summary>
    /// Half a second is merely slow and is capped to a third, but five seconds is a stall and
    /// becomes one step of 1/60. After a restore even 0.25 shrinks to one step, though it is below
    /// the cap.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 0.25f)]
    [InlineData(0.5f, false, 1f / 3f)]
    [InlineData(5f, false, 1f / 60f)]
    [InlineData(0.25f, true, 1f / 60f)]
    [InlineData(float.PositiveInfinity, false, 0f)]
    public void Only_stalls_and_restores_shrink_to_one_step_slow_frames_keep_the_cap(float measured, bool afterRestore, float expected)
    {
        var guard = new StallGuard();
        // The guard keeps state: this minimised call returns null and makes the next frame count
        // as the first after a restore.
        if (afterRestore) Assert.Null(guard.FrameTime(0.02f, minimised: true, fixedStep: false));
        Assert.Equal(expected, guard.FrameTime(measured, minimised: false, fixedStep: false));
        // The shrinking lasts one frame only; the next measured time passes through whole.
        Assert.Equal(0.02f, guard.FrameTime(0.02f, minimised: false, fixedStep: false));
    }

    [Fact]
    public void A_muted_run_is_silent_in_every_scene_and_the_menu_says_so_without_touching_the_stored_setting()
    {
        var settings = new MemorySettings();
        // Stored as on, so the setting and the mute disagree and the test can tell which of them
        // each part follows.
        settings.SetInt(Constants.PREF_SOUND_EFFECTS, 1);
        var g = new GameHost(GameHost.OneWord("banana"), settings, mute: true);
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        g.Host.Press(InputAction.Menu);
        g.Host.Run(0.2f);
        ScreenLabel sound = g.Scene.Find(MenuIds.EntryPath(MenuIds.SoundEffects))!.GetComponent<ScreenLabel>()!;
        Assert.Equal(Constants.MENU_TEXT_SOUND_EFFECTS + " " + Constants.MENU_TEXT_ON + " " + Constants.MENU_TEXT_MUTED_RUN, sound.Text);
        g.Host.Press(InputAction.Back);
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, 10f));
        // The second title screen, and a whole game after it, stay silent too.
        g.Host.Tap(400, 240);
        g.WaitForScene(Constants.SCENE_GAME, 10f);
        g.WaitUntilPlaying();
        // One hit and one miss, so the sounds of both outcomes would show up if muting missed
        // either.
        g.Press('a');
        g.Press('z');
        g.Host.Run(3f);

        Assert.Equal(1, settings.GetInt(Constants.PREF_SOUND_EFFECTS, 0));
        // The events are not cleared in this test, so this covers the run from the first title
        // screen on.
        Assert.Empty(g.Host.Audio.Events);
        Assert.True(Globals.SETTING_SOUND_EFFECTS);
    }

    [Fact]
    public void Without_mute_the_sound_entry_reads_as_it_always_did()
    {
        var g = new GameHost(GameHost.OneWord("banana"));
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        Assert.Contains(g.Host.Audio.Events, e => e.Clip == Constants.AUDIO_TITLE_MUSIC);
        g.Host.Press(InputAction.Menu);
        g.Host.Run(0.2f);
        // Compares the whole text, so a muted-run note left on the entry would fail here.
        Assert.Equal(Constants.MENU_TEXT_SOUND_EFFECTS + " " + Constants.MENU_TEXT_ON, g.Scene.Find(MenuIds.EntryPath(MenuIds.SoundEffects))!.GetComponent<ScreenLabel>()!.Text);
    }

    [Fact]
    public void A_resize_adapts_again_from_the_authored_layout_and_keys_stay_pressable()
    {
        GameHost g = Play();
        ScreenLabel scores = g.Scene.Find("UI/Texts/Scores")!.GetComponent<ScreenLabel>()!;
        Assert.Equal(20, scores.FontSize);

        g.Host.Resize(1000, 800);
        g.Host.Step();
        // The authored 800 by 480 scales by 1000/800 = 1.25 to 1000 by 600. That is 0.75 of the
        // 800 pixel height, leaving 0.125 above and below, and the font goes from 20 to 25.
        Assert.Equal(new RectF(0f, 0.125f, 1f, 0.75f), g.Scene.MainCamera!.Viewport);
        Assert.Equal(25, scores.FontSize);

        g.Host.Resize(1280, 768);
        g.Host.Step();
        // The same size again must change nothing: 1.6 times the authored 20 is 32, whereas
        // scaling the already scaled font would give about 51.
        g.Host.Resize(1280, 768);
        g.Host.Step();
        Assert.Equal(32, scores.FontSize);
        Assert.Equal(new RectF(0f, 0f, 1f, 1f), g.Scene.MainCamera!.Viewport);

        g.Host.Resize(1000, 800);
        g.Host.Step();
        // Pressed while the picture has bars again, so the score of 10 for the b shows that
        // touches are mapped through the new viewport.
        g.Press('b');
        g.WaitUntilPlaying();
        Assert.Equal(10, g.Logic.Score);
    }
}
