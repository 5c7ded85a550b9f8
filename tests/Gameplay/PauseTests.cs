/*
 * Checks that a pause freezes the clock, score, slots and sound of the play screen, and that play
 * resumes from the same point. The main test pauses in the middle of a reveal by key, button or
 * loss of focus, notes the state, runs frames and compares, then resumes and lets the reveal
 * finish. The second test covers how a pause meets the leave question and a scene change.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

/// <summary>The pause stops everything of the play screen where it stands, and the game goes on from there.</summary>
[Collection(GameStaticsCollection.Name)]
public class PauseTests
{
    private static PausePanel Panel(GameHost g) => g.Scene.Find("Game Logic")!.GetComponent<PausePanel>()!;

    /// <summary>
    /// Taps the middle of the button as it stands on screen now, so it follows the layout instead
    /// of fixed coordinates.
    /// </summary>
    private static void TapButton(GameHost g)
    {
        RectF r = Panel(g).button!.GetScreenRect(g.Scene.MainCamera);
        g.Host.Tap(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    [Theory]
    [InlineData("key", "key")]
    [InlineData("button", "tap")]
    [InlineData("focus", "confirm")]
    [InlineData("key", "back")]
    public void Nothing_moves_while_paused_and_the_reveal_goes_on_from_where_it_stood(string pauseBy, string resumeBy)
    {
        var g = new GameHost(GameHost.OneWord("banana"), scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        g.Press('a');
        // Revealing the three letters "a" takes about 2.7 s, so half a second in, the pause cuts
        // into a running sequence.
        g.Host.Run(0.5f);
        // Counted before pausing, so the check after the frozen frames also fails if the pause
        // itself starts a sound.
        int soundsBefore = g.Host.Audio.Events.Count;

        switch (pauseBy)
        {
            case "key": g.Host.Press(InputAction.Pause); g.Host.Step(); break;
            case "button": TapButton(g); break;
            case "focus": g.Host.Focused = false; g.Host.Step(); break;
        }
        Assert.True(g.Engine.Paused);
        Assert.True(g.Host.Audio.Paused);
        Assert.True(Panel(g).plate!.Enabled);
        Assert.All(Panel(g).texts, t => Assert.True(t.Enabled && t.PlainText.Length > 0));
        float clock = g.Host.Now;
        int score = g.Logic.Score;
        string slots = Slots(g);

        // Two seconds of frames with a letter typed: it does not count.
        g.Host.Type("n");
        for (int i = 0; i < 120; i++) g.Host.Step();
        // Undoes the loss of focus in the "focus" case; the pause must still stand until a key or
        // tap ends it.
        g.Host.Focused = true;
        Assert.Equal(clock, g.Host.Now);
        Assert.Equal(score, g.Logic.Score);
        Assert.Equal(slots, Slots(g));
        Assert.Equal(soundsBefore, g.Host.Audio.Events.Count);
        Assert.True(g.Engine.Paused);

        switch (resumeBy)
        {
            case "key": g.Host.Press(InputAction.Pause); g.Host.Step(); break;
            case "confirm": g.Host.Press(InputAction.Confirm); g.Host.Step(); break;
            case "back": g.Host.Press(InputAction.Back); g.Host.Step(); break;
            // A tap on a key goes on with the game and is no guess.
            case "tap": g.Press('b'); break;
        }
        Assert.False(g.Engine.Paused);
        Assert.False(g.Host.Audio.Paused);
        Assert.False(Panel(g).plate!.Enabled);
        // The back key that ends a pause is used up by it and must not raise the leave question as
        // well.
        Assert.False(g.Logic.IsAsking);
        g.WaitUntilPlaying();
        // Three letters "a" at 10 points each. The "n" typed during the pause would have added 20
        // and the tapped "b" 10, so 30 shows that neither was counted or kept for later.
        Assert.Equal(30, g.Logic.Score);
        Assert.Equal(Constants.SCENE_GAME, g.Scene.Name);
        Assert.Equal(Game.Keyboard.WordKeyState.Enabled, g.Key('n').State);
        Assert.Equal(Game.Keyboard.WordKeyState.Enabled, g.Key('b').State);
    }

    [Fact]
    public void The_question_to_leave_takes_the_pause_key_as_its_answer_and_a_new_scene_ends_a_pause()
    {
        var g = new GameHost(GameHost.OneWord("banana"), scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        // The pause key only closes the question here; it takes a second press to pause the game.
        g.Host.Press(InputAction.Pause);
        g.Host.Step();
        Assert.False(g.Engine.Paused);
        Assert.False(g.Logic.IsAsking);

        g.Host.Press(InputAction.Pause);
        g.Host.Step();
        Assert.True(g.Engine.Paused);
        g.Engine.LoadScene(Constants.SCENE_TITLE);
        g.Host.Step();
        Assert.Equal(Constants.SCENE_TITLE, g.Scene.Name);
        Assert.False(g.Engine.Paused);
        Assert.False(g.Host.Audio.Paused);
    }

    /// <summary>
    /// Puts each slot's visibility and text colour into one string, so that two moments can be
    /// compared at once. The colour also catches a fade that moved on while the visibility stayed
    /// the same. A child without a WordLetter gives an empty entry.
    /// </summary>
    private static string Slots(GameHost g) =>
        string.Join(",", g.Scene.Find(Constants.OBJECT_LETTERS)!.Children.Select(c => c.GetComponent<Game.Letters.WordLetter>() is { } l ? l.TextVisible + ":" + l.Text?.Material.Color : ""));
}
