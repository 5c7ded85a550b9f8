/*
 * Plays the game scene through its main paths: a hit, a miss, a solved word, the loss on the tenth
 * letter, the high score, the back key and screen rotation. Each test presses keys on a simulated
 * host and runs it until the game opens its keyboard again, which marks the end of a sequence.
 * Durations are measured on the host's own clock and allow a small range. WordLogic.slider and
 * Globals are static state that the tests read directly, which ties them to the game that was
 * started last.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

[Collection(GameStaticsCollection.Name)]
public class PlaySceneTests
{
    /// <summary>
    /// Leaves the start-up sounds in the log, so a test that counts or orders sounds has to clear
    /// it first.
    /// </summary>
    private static GameHost Play(string word, MemorySettings? settings = null)
    {
        var game = new GameHost(GameHost.OneWord(word), settings, scene: Constants.SCENE_GAME);
        game.WaitUntilPlaying();
        return game;
    }

    [Fact]
    public void A_letter_that_occurs_three_times_is_revealed_slot_by_slot_for_ten_points_each()
    {
        GameHost g = Play("banana");
        g.Host.Audio.Clear();
        float pressed = g.Host.Now;
        g.Press('a');
        // The keyboard must be closed already, or the RunUntil below would stop at its first check
        // and record no reveal.
        Assert.False(g.Logic.IsPlaying);
        var scores = new List<(float, int)>();
        Assert.True(g.Host.RunUntil(() =>
        {
            // Checked as the frames run, and adds an entry only when the score changes. Two slots
            // revealed together would leave a gap such as 0, 20 in the list.
            if (scores.Count == 0 || scores[^1].Item2 != g.Logic.Score) scores.Add((g.Host.Now - pressed, g.Logic.Score));
            return g.Logic.IsPlaying;
        }, 10f));
        float reopened = g.Host.Now - pressed;
        Assert.Equal([0, 10, 20, 30], scores.Select(s => s.Item2));
        Assert.Equal(3, g.Sounds.Count(s => s == Constants.AUDIO_SHOW_LETTER));
        // 0.3 s of lead and 3 × 0.8 s of reveals make about 2.7 s.
        Assert.InRange(reopened, 2.65f, 2.85f);
        Assert.Equal(new[] { false, true, false, true, false, true }, g.Scene.Find(Constants.OBJECT_LETTERS)!.Children
            .Select(o => o.GetComponent<WordLetter>()!.TextVisible));
        Assert.Equal(WordKeyState.Disabled, g.Key('a').State);
    }

    [Fact]
    public void A_miss_slides_the_letter_onto_the_platform_and_opens_the_keyboard_again()
    {
        GameHost g = Play("banana");
        float pressed = g.Host.Now;
        g.Press('z');
        g.Host.Run(0.25f);
        // The letter joins the platform's list between 0.25 s and 0.35 s after the press, not at
        // the press itself.
        Assert.Empty(WordLogic.slider!.SlideLetters);
        g.Host.Run(0.1f);
        Assert.Single(WordLogic.slider!.SlideLetters);
        Assert.Contains(Constants.AUDIO_SLIDE, g.Sounds);
        g.WaitUntilPlaying();
        Assert.InRange(g.Host.Now - pressed, 1.2f, 1.5f);
        Assert.Equal(0, g.Logic.Score);
        Assert.Equal("Slide Letter Z", WordLogic.slider.SlideLetters[0].SceneObject.Name);
    }

    [Fact]
    public void Presses_before_the_fade_in_and_while_a_sequence_runs_are_ignored()
    {
        var g = new GameHost(GameHost.OneWord("banana"), scene: Constants.SCENE_GAME);
        g.Host.Step();
        Assert.False(g.Logic.IsPlaying);
        g.Press('z');
        g.WaitUntilPlaying();
        // The early press was dropped, not queued: the platform is still empty once the keyboard
        // opens. Typed letters behave differently, as they can wait for the keyboard.
        Assert.Empty(WordLogic.slider!.SlideLetters);
        g.Press('z');
        g.Press('q');
        g.WaitUntilPlaying();
        Assert.Single(WordLogic.slider.SlideLetters);
        Assert.Equal(WordKeyState.Disabled, g.Key('z').State);
        // A dropped press leaves its key enabled, so "q" can still be guessed later in this word.
        Assert.Equal(WordKeyState.Enabled, g.Key('q').State);
    }

    [Fact]
    public void Solving_counts_the_word_jumps_takes_a_letter_back_and_draws_the_next()
    {
        GameHost g = Play("bob");
        g.Press('z');
        g.WaitUntilPlaying();
        g.Press('x');
        g.WaitUntilPlaying();
        Assert.Equal(2, WordLogic.slider!.SlideLetters.Count);
        g.Press('o');
        g.WaitUntilPlaying();
        // Cleared so that the exact list below holds only the sounds of the solving press and what
        // follows it.
        g.Host.Audio.Clear();
        // -1 means the solved sound has not been heard yet. The count is stored just once, when
        // the sound first appears, so expecting 1 shows that the word is counted no later than its
        // sound.
        int guessedWhenSolvedPlayed = -1;
        g.Press('b');
        Assert.True(g.Host.RunUntil(() =>
        {
            if (guessedWhenSolvedPlayed < 0 && g.Sounds.Contains(Constants.AUDIO_SOLVED)) guessedWhenSolvedPlayed = Globals.GLOBAL_GUESSED_WORDS;
            return g.Logic.IsPlaying;
        }, 20f));
        Assert.Equal(1, guessedWhenSolvedPlayed);
        // The order of the whole sequence: key press, one sound for each of the two letters "b",
        // the solved sound, the jump, the letter taken back and the next word.
        Assert.Equal([Constants.AUDIO_KEYPRESS, Constants.AUDIO_SHOW_LETTER, Constants.AUDIO_SHOW_LETTER, Constants.AUDIO_SOLVED,
            Constants.AUDIO_BOING, Constants.AUDIO_SLIDE, Constants.AUDIO_NEXT], g.Sounds);
        Assert.Single(WordLogic.slider.SlideLetters);
        Assert.Equal(2, g.Logic.WordCount);
        // "o" gives 10 and the two letters "b" 20; solving the word adds nothing further.
        Assert.Equal(30, g.Logic.Score);
        // The new word enables the used keys again, both the hits "b" and "o" and the misses "z"
        // and "x".
        Assert.All("bozx", c => Assert.Equal(WordKeyState.Enabled, g.Key(c).State));
    }

    [Fact]
    public void Solving_with_an_empty_platform_goes_from_the_jump_straight_to_the_next_word()
    {
        GameHost g = Play("bob");
        g.Press('o');
        g.WaitUntilPlaying();
        g.Host.Audio.Clear();
        g.Press('b');
        float pressed = g.Host.Now;
        g.WaitUntilPlaying();
        // With no letter to take back, the slide is left out together with its sound and its time.
        Assert.DoesNotContain(Constants.AUDIO_SLIDE, g.Sounds);
        // 0.3 + 2 × 0.8 reveals, 1 s, the 3.75 s jump and 0.5 s: about 7.15 s.
        Assert.InRange(g.Host.Now - pressed, 7.1f, 7.35f);
        Assert.Equal(2, g.Logic.WordCount);
    }

    [Fact]
    public void The_tenth_letter_tips_the_animal_in_and_the_missed_letters_show_in_orange()
    {
        GameHost g = Play("sea lion");
        const string misses = "bcdfghjkmp";
        for (int i = 0; i < 9; i++)
        {
            g.Press(misses[i]);
            g.WaitUntilPlaying();
        }
        Assert.Equal(9, WordLogic.slider!.SlideLetters.Count);
        g.Press(misses[9]);
        // RunUntil gives false when the time runs out, so the keyboard must stay closed for the
        // full 12 s after the tenth letter.
        Assert.False(g.Host.RunUntil(() => g.Logic.IsPlaying, 12f));
        Assert.False(g.Logic.IsStarted);
        Assert.Equal(10, WordLogic.slider.SlideLetters.Count);
        // The animal is now found under the splash animation and no longer at its usual path.
        Assert.NotNull(g.Scene.Find(Constants.OBJECT_SPLASH_ANIM + "/Player"));
        Assert.Null(g.Scene.Find(Constants.OBJECT_PLAYER));
        var slots = g.Scene.Find(Constants.OBJECT_LETTERS)!.Children.Select(o => o.GetComponent<WordLetter>()!).ToList();
        Assert.All(slots, s => Assert.True(s.TextVisible));
        // Full opacity is expected, so this has to be read after the missed letters have finished
        // fading in.
        Assert.All(slots, s => Assert.Equal(Constants.LETTER_MISSING_COLOR with { A = 1f }, s.Text!.Material.Color));
        Assert.Contains(Constants.AUDIO_MISSING, g.Sounds);
        g.WaitForScene(Constants.SCENE_GAME_OVER, 10f);
        // Slots filled in by the game after a loss earn no points.
        Assert.Equal(0, Globals.GLOBAL_SCORE);
    }

    [Fact]
    public void The_high_score_is_written_only_when_beaten_and_at_once()
    {
        var settings = new MemorySettings();
        settings.SetInt(Constants.PREF_HIGH_SCORE, 20);
        // Taken after the test's own SetInt, so that only writes made by the game can raise the
        // count.
        int writes = settings.Writes;
        GameHost g = Play("bob", settings);
        g.Press('b');
        g.WaitUntilPlaying();
        // "bob" holds two letters "b", so the score reaches 20 and only equals the stored best. A
        // tie is neither written nor counted as beaten.
        Assert.Equal(20, g.Logic.Score);
        Assert.Equal(writes, settings.Writes);
        Assert.False(Globals.GLOBAL_BEAT_HIGH_SCORE);
        g.Press('o');
        // Stops as soon as the score reads 30 and checks the store right there, without waiting
        // for the word's closing sequence.
        Assert.True(g.Host.RunUntil(() => g.Logic.Score == 30, 5f));
        Assert.Equal(30, settings.GetInt(Constants.PREF_HIGH_SCORE, 0));
        Assert.True(Globals.GLOBAL_BEAT_HIGH_SCORE);
    }

    [Fact]
    public void The_back_key_leaves_for_the_title_only_between_the_fade_in_and_the_fall()
    {
        var g = new GameHost(GameHost.OneWord("banana"), scene: Constants.SCENE_GAME);
        g.Host.Press(InputAction.Back);
        g.Host.Run(0.2f);
        // The early press is neither obeyed nor remembered: the game scene is still there two
        // seconds later.
        Assert.False(g.Host.RunUntil(() => g.Scene.Name != Constants.SCENE_GAME, 2f));
        g.WaitUntilPlaying();
        // Starts a reveal, so the back key is tried while the keyboard is closed; leaving does not
        // depend on IsPlaying.
        g.Press('a');
        // The back key asks first; pressed again it leaves.
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        g.Host.Press(InputAction.Back);
        g.WaitForScene(Constants.SCENE_TITLE, 5f);
    }

    [Fact]
    public void The_back_key_after_the_fall_has_begun_does_nothing()
    {
        GameHost g = Play("banana");
        foreach (char c in "cdefghijkl")
        {
            g.Press(c);
            // The second condition ends the wait for the tenth letter, after which the keyboard
            // does not open again.
            g.Host.RunUntil(() => g.Logic.IsPlaying || WordLogic.slider!.SlideLetters.Count == 10, 10f);
        }
        // The back key still raises its question while the animal falls; it goes dead once
        // IsStarted turns false, so the test waits for that.
        g.Host.RunUntil(() => !g.Logic.IsStarted, 10f);
        g.Host.Press(InputAction.Back);
        g.WaitForScene(Constants.SCENE_GAME_OVER, 20f);
    }

    [Theory]
    [InlineData(DeviceOrientation.LandscapeRight, DeviceOrientation.LandscapeRight)]
    [InlineData(DeviceOrientation.LandscapeLeft, DeviceOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.Portrait, DeviceOrientation.LandscapeRight)]
    [InlineData(DeviceOrientation.FaceUp, DeviceOrientation.LandscapeRight)]
    public void The_screen_follows_the_device_between_the_landscape_sides(DeviceOrientation device, DeviceOrientation expected)
    {
        GameHost g = Play("banana");
        // Sets a known landscape side first. Portrait and FaceUp are then expected to keep that
        // side, while the opposite landscape side turns the screen.
        g.Engine.Input.DeviceOrientation = DeviceOrientation.LandscapeRight;
        g.Host.Step();
        g.Engine.Input.DeviceOrientation = device;
        g.Host.Step();
        Assert.Equal(expected, g.Engine.Screen.Orientation);
    }
}
