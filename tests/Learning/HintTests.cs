/*
 * Drives a whole game through GameHost and checks the hint and the meaning card from the outside:
 * keys, taps, scene objects, score and sounds. Play builds a list with one category, loads the
 * game scene and returns once letters can be typed; AskHint then asks by key or button, and Label
 * reads what the Hints panel shows. A typed letter or a given one halts play while it is revealed,
 * so the tests wait for play to resume before the next key. Counts are also read from the static
 * Globals, which is why the class joins an xUnit collection whose tests do not run side by side.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Learning;

/// <summary>The Hint button and key during a game, the meaning card at a word's end and the count on the results.</summary>
[Collection(GameStaticsCollection.Name)]
public class HintTests
{
    private const string HintText = "It hoots at night";
    private const string MeaningText = "A bird that hunts at night.";

    /// <summary>One category; "owl" has a hint and a meaning, "ab" has neither (the list gives each word only when the draw picks it).</summary>
    private static GameHost Play(string words)
    {
        // The argument is spliced in as raw JSON list items, so a plain word must bring its own
        // quotes, as in "\"ab\"", while an object such as Owl goes in as it is.
        string json = "{\"data\": {\"t\": {\"title\": \"T\", \"words\": [" + words + "]}}}";
        var g = new GameHost(json, scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        return g;
    }

    private const string Owl = "{\"word\": \"owl\", \"hint\": \"" + HintText + "\", \"meaning\": \"" + MeaningText + "\"}";

    /// <summary>
    /// The path is relative to the Hints panel. A missing object or component fails here as a null
    /// reference, not as a hidden label.
    /// </summary>
    private static ScreenLabel Label(GameHost g, string path) => g.Scene.Find(Constants.OBJECT_UI + "/Hints/" + path)!.GetComponent<ScreenLabel>()!;

    /// <summary>
    /// Both ways of asking end on the same state, so a test can run its assertions unchanged for
    /// the key and the button.
    /// </summary>
    private static void AskHint(GameHost g, bool byButton)
    {
        if (byButton)
        {
            // The tap goes to the middle of the button's rectangle on screen, so the test follows
            // the button if the layout moves it.
            RectF r = g.Scene.Find(Constants.OBJECT_UI + "/Hints/Hint Button")!.GetComponent<ScreenImage>()!.GetScreenRect(g.Scene.MainCamera);
            g.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
        }
        else
        {
            g.Host.Press(InputAction.Hint);
            g.Host.Step();
        }
        // One more frame for both ways, so that the caller looks at the labels and the score after
        // the request has been handled.
        g.Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_shows_the_words_hint_once_costs_its_points_and_never_takes_the_score_below_nothing(bool byButton)
    {
        GameHost g = Play(Owl);
        Assert.False(Label(g, "Hint").IsVisible);
        // The o earns 10 points first, so the cost of the hint can be seen in the score.
        g.Press('o');
        g.WaitUntilPlaying();
        Assert.Equal(10, g.Logic.Score);

        AskHint(g, byButton);
        Assert.True(Label(g, "Hint").IsVisible);
        Assert.Equal(HintText, Label(g, "Hint").PlainText);
        Assert.Equal(10 - WordLogic.HINT_COST, g.Logic.Score);
        // The static count is what outlives the game scene; the logic's own HintsUsed is checked
        // after the second ask.
        Assert.Equal(1, Globals.GLOBAL_HINTS_USED);
        // Once a word: a second ask neither costs nor counts, and the high score keeps what it reached.
        AskHint(g, byButton);
        Assert.Equal(1, g.Logic.HintsUsed);
        Assert.Equal(10 - WordLogic.HINT_COST, g.Logic.Score);
        Assert.Equal(10, g.Logic.HighScore);
        // Showing a written hint does not interrupt play, unlike a given letter, which has to be
        // revealed first.
        Assert.True(g.Logic.IsPlaying);
    }

    [Fact]
    public void A_hint_at_no_points_leaves_the_score_at_nothing()
    {
        GameHost g = Play(Owl);
        // No letter has been typed, so the score is 0 and taking the cost off would go negative
        // without a lower bound.
        AskHint(g, byButton: false);
        Assert.Equal(0, g.Logic.Score);
        Assert.Equal(0, Globals.GLOBAL_SCORE);
    }

    [Fact]
    public void Without_a_hint_the_first_hidden_letter_shows_as_a_found_one_without_its_points_and_the_word_plays_on()
    {
        // The a stands twice, so one given letter has to open two slots: with b found, a_ca's
        // first hidden letter is a, at places 0 and 3.
        GameHost g = Play("\"abca\"");
        g.Press('b');
        g.WaitUntilPlaying();
        Assert.Equal(10, g.Logic.Score);

        AskHint(g, byButton: false);
        // The letter is being revealed, which halts play just as a typed hit does.
        Assert.False(g.Logic.IsPlaying);
        g.WaitUntilPlaying();
        // The two a's show, b stays, c is still hidden; the a key is used up as a hit.
        Assert.Equal([true, true, false, true], WordLogic.letters!.Letters.Select(l => l!.TextVisible));
        // The key ends as if the player had typed it, so the same letter cannot be tried again.
        Assert.Equal(WordKeyState.Disabled, g.Key('a').State);
        Assert.Equal(WordKeyOutcome.Hit, g.Key('a').Outcome);
        // The 10 points for b went on the hint, and the two opened a's brought nothing in.
        Assert.Equal(0, g.Logic.Score);
        Assert.False(Label(g, "Hint").IsVisible);

        g.Press('c');
        // Waiting for the second word proves that c completed the first one, although the a came
        // from the hint.
        Assert.True(g.Host.RunUntil(() => g.Logic.WordCount == 2 && g.Logic.IsPlaying, 20f));
        // Only c has earned points since the score fell to 0.
        Assert.Equal(10, g.Logic.Score);
        Assert.Equal(1, Globals.GLOBAL_GUESSED_WORDS);
    }

    [Fact]
    public void A_letter_given_as_the_last_one_solves_the_word()
    {
        GameHost g = Play("\"ab\"");
        g.Press('b');
        g.WaitUntilPlaying();
        // With b found, a is the one letter left, so the hint itself has to trigger the solved
        // path.
        AskHint(g, byButton: false);
        Assert.True(g.Host.RunUntil(() => g.Sounds.Contains(Constants.AUDIO_SOLVED), 5f));
        Assert.Equal(1, Globals.GLOBAL_GUESSED_WORDS);
    }

    [Fact]
    public void The_hint_waits_while_the_question_to_leave_stands()
    {
        GameHost g = Play(Owl);
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        Assert.True(g.Logic.IsAsking);
        // The key that answers the question to stay is no hint as well.
        AskHint(g, byButton: false);
        // The first press only closes the question; the count stays at 0 until the key is pressed
        // again.
        Assert.False(g.Logic.IsAsking);
        Assert.Equal(0, g.Logic.HintsUsed);
        AskHint(g, byButton: false);
        Assert.Equal(1, g.Logic.HintsUsed);
    }

    [Fact]
    public void The_meaning_shows_when_the_word_is_solved_and_goes_with_the_next_word()
    {
        GameHost g = Play(Owl);
        // Two of three letters leave the word open, so the card must still be hidden afterwards.
        foreach (char c in "ow") { g.Press(c); g.WaitUntilPlaying(); }
        Assert.False(Label(g, "Meaning").IsVisible);
        g.Press('l');
        Assert.True(g.Host.RunUntil(() => g.Sounds.Contains(Constants.AUDIO_SOLVED), 5f));
        Assert.True(Label(g, "Meaning").IsVisible);
        // The card shows the word in capitals, though the list holds it as "owl".
        Assert.Equal("OWL", Label(g, "Meaning Word").PlainText);
        Assert.Equal(MeaningText, Label(g, "Meaning").PlainText);
        // The list has a single word, so the next one is owl again; the word count, not the text,
        // tells that it has begun.
        Assert.True(g.Host.RunUntil(() => g.Logic.WordCount == 2, 20f));
        Assert.False(Label(g, "Meaning").IsVisible);
        Assert.False(Label(g, "Meaning Word").IsVisible);
    }

    [Fact]
    public void A_lost_word_shows_its_meaning_and_the_results_count_the_hints()
    {
        GameHost g = Play(Owl);
        AskHint(g, byButton: false);
        // None of these ten letters is in "owl", so each is a miss and the tenth loses the word.
        foreach (char c in "abcdefghij")
        {
            g.Press(c);
            // After j the word is lost and the turn does not come back, so waiting for play would
            // not end as it does for the others.
            if (c != 'j') g.WaitUntilPlaying();
        }
        Assert.True(g.Host.RunUntil(() => g.Sounds.Contains(Constants.AUDIO_MISSING), 20f));
        Assert.True(Label(g, "Meaning").IsVisible);
        // The hint was on screen until the loss and has to give its place to the meaning.
        Assert.False(Label(g, "Hint").IsVisible);

        g.WaitForScene(Constants.SCENE_GAME_OVER);
        g.Host.Step();
        string best = g.Scene.Find(Constants.OBJECT_UI + "/Best Score")!.GetComponent<ScreenLabel>()!.PlainText;
        // One hint was used in the whole game, and the count closes the best score line.
        Assert.EndsWith("    Hints: 1", best, StringComparison.Ordinal);
    }

    [Fact]
    public void The_hint_makes_way_for_the_warning_of_the_last_letter_and_comes_back()
    {
        GameHost g = Play(Owl);
        AskHint(g, byButton: false);
        // Nine misses, a to i, leave one wrong letter before the loss, which brings up the
        // warning.
        foreach (char c in "abcdefghi") { g.Press(c); g.WaitUntilPlaying(); }
        Assert.True(g.Scene.Find(Constants.OBJECT_UI + "/One Left Warning")!.ActiveInHierarchy);
        Assert.False(Label(g, "Hint").IsVisible);
        // No key is pressed here: the hint has to return by itself once the warning is gone.
        Assert.True(g.Host.RunUntil(() => Label(g, "Hint").IsVisible, 5f));
        Assert.False(g.Scene.Find(Constants.OBJECT_UI + "/One Left Warning")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_word_without_a_meaning_shows_no_card()
    {
        GameHost g = Play("\"ab\"");
        g.Press('a');
        g.WaitUntilPlaying();
        g.Press('b');
        Assert.True(g.Host.RunUntil(() => g.Sounds.Contains(Constants.AUDIO_SOLVED), 5f));
        Assert.False(Label(g, "Meaning").IsVisible);
        // The plate is an image of its own, so hiding only the label would leave an empty card on
        // screen.
        Assert.False(g.Scene.Find(Constants.OBJECT_UI + "/Hints/Meaning Plate")!.GetComponent<ScreenImage>()!.IsVisible);
    }
}
