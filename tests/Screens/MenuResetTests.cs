/*
 * Taps the high-score entry of a headless menu scene and reads the outcome in three places: the
 * stored score, the entry's label and the colour of the band behind it. The constructor stores a
 * score of 250 and opens the menu, so each test starts from an entry that has not been asked yet.
 * Tests then choose entries through Choose or by key presses and move time on by running or
 * stepping the host.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Screens;

/// <summary>The menu's reset asks for a second choice, counting the seconds down, before it resets.</summary>
[Collection(GameStaticsCollection.Name)]
public class MenuResetTests
{
    private readonly MemorySettings settings = new();
    private readonly GameHost g;

    public MenuResetTests()
    {
        // Stored before the host is built, so the menu starts with a score that a reset visibly
        // turns from 250 into 0.
        settings.SetInt(Constants.PREF_HIGH_SCORE, 250);
        g = new GameHost(GameHost.OneWord("banana"), settings, scene: Constants.SCENE_MENU);
        g.Host.Run(0.2f);
    }

    private string Label => g.Scene.Find(MenuIds.EntryPath(MenuIds.ResetHighScore))!.GetComponent<ScreenLabel>()!.Text;

    private Color4 Band => g.Scene.Find(Constants.OBJECT_UI + "/Band " + MenuIds.ResetHighScore)!.GetComponent<ScreenImage>()!.Color;

    /// <summary>
    /// The fallback of -1 tells a missing key apart from a stored 0.
    /// </summary>
    private int High => settings.GetInt(Constants.PREF_HIGH_SCORE, -1);

    private void Choose(string id)
    {
        RectF r = g.Scene.Find(MenuIds.EntryPath(id))!.GetComponent<ScreenLabel>()!.GetScreenRect(g.Scene.MainCamera);
        g.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    private static string Again(int seconds) => ResetHighScoreEntry.AgainText(LanguageTexts.English, seconds);

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(2.8f, true)]
    [InlineData(3.1f, false)]
    public void The_second_choice_within_three_seconds_resets_and_a_later_one_asks_again(float between, bool resets)
    {
        Color4 band = Band;
        Choose(MenuIds.ResetHighScore);
        Assert.Equal(Again(3), Label);
        Assert.Equal(250, High);
        g.Host.Run(between);
        Choose(MenuIds.ResetHighScore);

        // A choice after 2.8 s still confirms and writes 0. After 3.1 s the question has lapsed,
        // so the same tap counts as a first choice: the score stays at 250 and the label starts
        // over at three seconds.
        Assert.Equal(resets ? 0 : 250, High);
        Assert.Equal(resets ? Constants.MENU_HIGH_SCORE_RESET : Again(3), Label);
        // The grey notice gets its dark band, focused or not; asking again gives the band its own colours back.
        Assert.Equal(resets ? WordMenu.NoticeBand : band, Band);
    }

    [Fact]
    public void The_question_counts_down_and_then_the_entry_shows_what_it_showed_before()
    {
        string before = Label;
        Choose(MenuIds.ResetHighScore);
        var seen = new List<string>();
        // Records the label only when it changes; the cap of 200 steps keeps the loop from hanging
        // if the old text never returns.
        for (int i = 0; i < 200 && Label != before; i++)
        {
            if (seen.Count == 0 || seen[^1] != Label) seen.Add(Label);
            g.Host.Step();
        }
        Assert.Equal([Again(3), Again(2), Again(1)], seen);
        Assert.Equal(250, High);

        // After a reset the entry goes back to the notice, on its band.
        Choose(MenuIds.ResetHighScore);
        Choose(MenuIds.ResetHighScore);
        // Two choices made the reset, so this third one opens a new question over the notice, and
        // letting it run out must bring the notice back.
        Choose(MenuIds.ResetHighScore);
        Assert.Equal(Again(3), Label);
        g.Host.Run(3.2f);
        Assert.Equal(Constants.MENU_HIGH_SCORE_RESET, Label);
        Assert.Equal(WordMenu.NoticeBand, Band);
    }

    [Fact]
    public void Another_entry_chosen_in_between_drops_the_question_and_confirm_on_the_focus_does_the_same_as_a_click()
    {
        Choose(MenuIds.ResetHighScore);
        Choose(MenuIds.SoundEffects);
        Assert.Equal(LanguageTexts.English.MenuResetHighScore, Label);
        Choose(MenuIds.ResetHighScore);
        // Had the first question survived the sound entry, this tap would have been its second
        // choice and written 0.
        Assert.Equal(250, High);
        // Lets the open question lapse, so that the first Confirm below asks and only the second
        // one resets.
        g.Host.Run(3.2f);

        WordMenu menu = g.Scene.Find("Menu Logic")!.GetComponent<WordMenu>()!;
        for (int i = 0; i < 10 && menu.FocusedId != MenuIds.ResetHighScore; i++)
        {
            g.Host.Press(InputAction.Down);
            g.Host.Step();
        }
        g.Host.Press(InputAction.Confirm);
        g.Host.Step();
        Assert.Equal(250, High);
        g.Host.Press(InputAction.Confirm);
        g.Host.Step();
        Assert.Equal(0, High);
    }
}
