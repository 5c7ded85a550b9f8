using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Game.Slider;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

/// <summary>The long waits a player may cut short: the celebration of a solved word and the end of a lost game.</summary>
[Collection(GameStaticsCollection.Name)]
public class SkipTests
{
    // A point in the sky, clear of the keys.
    private const float SkyX = 400f, SkyY = 400f;

    private static GameHost Play(string word)
    {
        var g = new GameHost(GameHost.OneWord(word), scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        g.Host.Audio.Clear();
        return g;
    }

    private static void Skip(GameHost g, bool byKey)
    {
        if (byKey)
        {
            g.Host.Press(InputAction.Confirm);
            g.Host.Step();
        }
        else g.Host.Tap(SkyX, SkyY);
    }

    /// <summary>Solves "ab", with one miss on the platform first when asked; returns the game time of the last press.</summary>
    private static double SolveAb(GameHost g, bool letterOnPlatform)
    {
        if (letterOnPlatform)
        {
            g.Press('z');
            g.WaitUntilPlaying();
        }
        g.Press('a');
        g.WaitUntilPlaying();
        double pressed = g.Engine.Clock.NowPrecise;
        g.Press('b');
        return pressed;
    }

    private static bool NextWordPlayable(GameHost g) => g.Logic.WordCount == 2 && g.Logic.IsPlaying;

    [Theory]
    // Left alone: 0.3 s, one reveal of 0.8 s, 1 s, the jump's 3.75 s, 0.5 s, and with a letter on the platform
    // its 1 s fade and 1 s more; plus, to the frame, the two frames of the press and the last frame of each fade.
    [InlineData(false, 6.35, 3)]
    [InlineData(true, 8.35, 4)]
    public void Untouched_the_celebration_takes_as_long_as_ever(bool letterOnPlatform, double seconds, int frames)
    {
        GameHost g = Play("ab");
        double pressed = SolveAb(g, letterOnPlatform);
        Assert.True(g.Host.RunUntil(() => NextWordPlayable(g), 20f));
        Assert.Equal(seconds + frames / 60.0, g.Engine.Clock.NowPrecise - pressed, 0.5 / 60);
    }

    [Theory]
    [InlineData(false, false, 0.1f)]
    [InlineData(true, false, 0.1f)]
    [InlineData(true, true, 2f)]
    [InlineData(true, false, 4.9f)]
    [InlineData(false, true, 4.5f)]
    public void A_tap_or_confirm_in_the_celebration_goes_straight_to_the_next_word(bool letterOnPlatform, bool byKey, float into)
    {
        GameHost g = Play("ab");
        SolveAb(g, letterOnPlatform);
        Assert.True(g.Host.RunUntil(() => g.Sounds.Contains(Constants.AUDIO_SOLVED), 5f));
        g.Host.Audio.Clear();
        g.Host.Run(into);
        Assert.False(NextWordPlayable(g));

        Skip(g, byKey);
        g.Host.Step();

        Assert.True(NextWordPlayable(g));
        Assert.Equal(1, Globals.GLOBAL_GUESSED_WORDS);
        Assert.Single(g.Sounds, Constants.AUDIO_NEXT);
        Assert.False(g.Scene.Find(Constants.OBJECT_UI + "/Solved Banner")!.ActiveSelf);
        // The burst behind the banner goes with it, rather than turning on over the next word.
        SolvedCelebration celebration = g.Logic.GetComponent<SolvedCelebration>()!;
        Assert.False(celebration.Playing);
        Assert.False(celebration.burst!.Enabled);
        // The letter still comes back off the platform, once, while the next word is played.
        g.Host.Run(2f);
        Assert.Empty(WordLogic.slider!.SlideLetters);
        Assert.Equal(letterOnPlatform ? 1 : 0, g.Sounds.Count(s => s == Constants.AUDIO_SLIDE));
    }

    [Fact]
    public void A_miss_right_after_a_skip_waits_for_the_letter_coming_back_and_the_platform_stays_in_step()
    {
        GameHost g = Play("ab");
        SceneObject platform = g.Scene.Find(Constants.OBJECT_SLIDER)!;
        float home = platform.LocalPosition.X;
        SolveAb(g, letterOnPlatform: true);
        Assert.True(g.Host.RunUntil(() => g.Sounds.Contains(Constants.AUDIO_SOLVED), 5f));
        Skip(g, byKey: false);
        g.Host.Step();
        g.Press('z');
        g.WaitUntilPlaying(10f);
        g.Host.Run(1.5f);

        WordSlider slider = WordLogic.slider!;
        Assert.Single(slider.SlideLetters);
        Assert.Single(platform.Children, c => !c.IsDestroyed && c.Name.StartsWith(Constants.OBJECT_SLIDELETTER, StringComparison.Ordinal));
        // One letter on the platform: pushed one spacing from home, as after a first miss.
        Assert.Equal(home + slider.letterDistance, platform.LocalPosition.X, 3);
    }

    [Fact]
    public void Letters_typed_in_the_celebration_skip_nothing_and_are_the_first_guesses_of_the_next_word()
    {
        GameHost g = Play("ab");
        double pressed = SolveAb(g, letterOnPlatform: false);
        Assert.True(g.Host.RunUntil(() => g.Sounds.Contains(Constants.AUDIO_SOLVED), 5f));
        g.Host.Type("a");
        Assert.True(g.Host.RunUntil(() => NextWordPlayable(g), 20f));
        Assert.True(g.Engine.Clock.NowPrecise - pressed >= 6.35);
        g.Host.Run(0.5f);
        Assert.Equal(WordKeyState.Disabled, g.Key('a').State);
        Assert.Equal(WordKeyOutcome.Hit, g.Key('a').Outcome);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1.5f)]
    [InlineData(false, 4f)]
    [InlineData(true, 7.5f)]
    public void A_tap_or_confirm_after_the_tenth_letter_goes_straight_to_the_results_and_shows_the_word(bool byKey, float into)
    {
        GameHost g = Play("cat");
        foreach (char c in "bdefghijk")
        {
            g.Press(c);
            g.WaitUntilPlaying();
        }
        g.Press('l');
        Assert.True(g.Host.RunUntil(() => WordLogic.slider!.SlideLetters.Count == Constants.SLIDE_LETTER_COUNT, 2f));
        g.Host.Run(into);

        Skip(g, byKey);

        Assert.False(g.Logic.IsStarted);
        IReadOnlyList<WordLetter?> slots = WordLogic.letters!.Letters;
        Assert.All(slots, s => Assert.True(s!.TextVisible));
        g.WaitForScene(Constants.SCENE_GAME_OVER, 1f);
    }

    [Fact]
    public void Untouched_the_lost_game_reaches_the_results_as_late_as_ever()
    {
        GameHost g = Play("cat");
        foreach (char c in "bdefghijk")
        {
            g.Press(c);
            g.WaitUntilPlaying();
        }
        double pressed = g.Engine.Clock.NowPrecise;
        g.Press('l');
        g.WaitForScene(Constants.SCENE_GAME_OVER, 20f);
        // 0.3 s, the slide and fall of 7 s, 0.75 s, three orange slots of 0.15 s, 3.5 s and the 0.6 s fade, and to
        // the frame the press's two frames, the last frame of each fade and the frame of the scene's load.
        Assert.Equal(12.6 + 8 / 60.0, g.Engine.Clock.NowPrecise - pressed, 0.5 / 60);
    }
}
