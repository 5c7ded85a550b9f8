/*
 * Checks the question that the back key raises during a game: which inputs leave, which only close
 * it, and what happens if the game ends beneath it. Each test starts from an open keyboard with
 * the word "banana", presses a key on the simulated host and runs a frame so that the game reads
 * it. IsAsking gives the logical state and PanelShown the visible one, and the two are checked
 * side by side.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

/// <summary>The back key in a game asks "Leave this game?" first.</summary>
[Collection(GameStaticsCollection.Name)]
public class LeaveQuestionTests
{
    private static GameHost Play()
    {
        var g = new GameHost(GameHost.OneWord("banana"), scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        return g;
    }

    /// <summary>
    /// Needs the plate and all the texts enabled, and no text empty.
    /// </summary>
    private static bool PanelShown(GameHost g) =>
        g.Logic.leavePlate!.Enabled && g.Logic.leaveTexts.All(t => t.Enabled && t.PlainText.Length > 0);

    [Theory]
    [InlineData("back", true)]
    [InlineData("confirm", true)]
    [InlineData("tap on a key", false)]
    [InlineData("typed letter", false)]
    [InlineData("menu", false)]
    [InlineData("down", false)]
    public void Back_again_or_confirm_leaves_and_anything_else_stays_without_a_guess(string answer, bool leaves)
    {
        GameHost g = Play();
        Assert.False(PanelShown(g));
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        Assert.True(g.Logic.IsAsking);
        Assert.True(PanelShown(g));
        Assert.Equal("Leave this game?", g.Logic.leaveTexts[0].PlainText);
        // Left unanswered for a second, the question neither times out nor leaves by itself.
        g.Host.Run(1f);
        Assert.Equal(Constants.SCENE_GAME, g.Scene.Name);

        switch (answer)
        {
            case "back": g.Host.Press(InputAction.Back); break;
            case "confirm": g.Host.Press(InputAction.Confirm); break;
            case "menu": g.Host.Press(InputAction.Menu); break;
            case "down": g.Host.Press(InputAction.Down); break;
            case "typed letter": g.Host.Type("b"); break;
            case "tap on a key":
                // "b" is in "banana", so if this tap or the typed "b" counted as a guess, the key
                // would be disabled and the score would be 10.
                g.Press('b');
                break;
        }
        g.Host.Step();

        Assert.False(g.Logic.IsAsking);
        Assert.False(PanelShown(g));
        if (leaves)
        {
            g.WaitForScene(Constants.SCENE_TITLE, 2f);
            return;
        }
        // Two seconds outlast the reveal of a single letter, so a guess that slipped through would
        // show in the key and the score by now.
        g.Host.Run(2f);
        Assert.Equal(Constants.SCENE_GAME, g.Scene.Name);
        Assert.True(g.Logic.IsPlaying);
        Assert.Equal(WordKeyState.Enabled, g.Key('b').State);
        Assert.Equal(0, g.Logic.Score);
    }

    [Fact]
    public void A_question_standing_when_the_game_is_lost_goes_and_the_results_come()
    {
        GameHost g = Play();
        foreach (char c in "cdefghijk")
        {
            g.Press(c);
            g.WaitUntilPlaying();
        }
        // The tenth miss starts the fall, so there is no reopened keyboard to wait for.
        g.Press('l');
        g.Host.Run(1f);
        // The fall has begun but the game is not lost yet: the back key still asks.
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        Assert.True(g.Logic.IsAsking);
        // The question does not stop the game: unanswered, it stands while the fall runs on to the
        // loss.
        Assert.True(g.Host.RunUntil(() => !g.Logic.IsStarted, 10f));
        g.Host.Step();
        Assert.False(PanelShown(g));
        g.WaitForScene(Constants.SCENE_GAME_OVER, 10f);
    }
}
