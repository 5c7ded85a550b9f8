using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Keyboard;

/// <summary>A tap on a key while a guess is still being shown waits its turn, like a typed letter.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TapAheadTests
{
    private static GameHost Play(string word)
    {
        var g = new GameHost(GameHost.OneWord(word), scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        return g;
    }

    [Theory]
    // While a hit is revealed, and while a miss slides onto the platform; a hit then a miss, a miss then a hit.
    [InlineData('b', 'z', 10, "z")]
    [InlineData('z', 'n', 20, "z")]
    [InlineData('b', 'a', 40, "")]
    public void A_tap_on_an_enabled_key_while_a_guess_is_shown_counts_when_the_keyboard_opens(char first, char tapped, int score, string platform)
    {
        GameHost g = Play("banana");
        g.Press(first);
        Assert.False(g.Logic.IsPlaying);
        g.Press(tapped);
        // Remembered, not pressed: the key is free until the keyboard opens.
        Assert.Equal(WordKeyState.Enabled, g.Key(tapped).State);

        Assert.True(g.Host.RunUntil(() => g.Key(tapped).State == WordKeyState.Disabled, 5f));
        Assert.True(g.Host.RunUntil(() => g.Logic.IsPlaying, 10f));
        Assert.Equal(score, g.Logic.Score);
        Assert.Equal(platform, new string([.. WordLogic.slider!.SlideLetters.Select(s => s.Letter)]));
        Assert.Equal(0, g.Engine.Input.TypedAhead.Count);
        // Each used key shows what the controller made of its letter.
        foreach (char c in new[] { first, tapped })
            Assert.Equal("banana".Contains(c) ? WordKeyOutcome.Hit : WordKeyOutcome.Miss, g.Key(c).Outcome);
    }

    [Fact]
    public void A_tap_on_a_used_key_or_slid_off_while_closed_is_not_remembered()
    {
        GameHost g = Play("banana");
        g.Press('b');
        g.Press('b');
        // Down on N, slid onto M and lifted there.
        System.Numerics.Vector2 n = g.KeyPixel('n'), m = g.KeyPixel('m');
        g.Host.Down(n.X, n.Y);
        g.Host.Step();
        g.Host.Down(m.X, m.Y);
        g.Host.Step();
        g.Host.Up(m.X, m.Y);
        g.Host.Step();
        Assert.Equal(0, g.Engine.Input.TypedAhead.Count);
        Assert.True(g.Host.RunUntil(() => g.Logic.IsPlaying, 5f));
        g.Host.Run(0.5f);
        Assert.Equal(10, g.Logic.Score);
        Assert.Equal(WordKeyState.Enabled, g.Key('n').State);
        Assert.Equal(WordKeyState.Enabled, g.Key('m').State);
    }

    [Theory]
    // Tapped during the reveal of the word's last letter, the tap is dropped with the word; during the
    // celebration it is the skip, not a guess.
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_tap_when_the_word_is_done_is_no_guess_for_the_next(float after)
    {
        GameHost g = Play("ab");
        g.Press('a');
        g.WaitUntilPlaying();
        g.Press('b');
        g.Host.Run(after);
        g.Press('c');
        Assert.True(g.Host.RunUntil(() => g.Logic.WordCount == 2 && g.Logic.IsPlaying, 10f));
        g.Host.Run(0.5f);
        Assert.Equal(WordKeyState.Enabled, g.Key('c').State);
        Assert.Empty(WordLogic.slider!.SlideLetters);
    }
}
