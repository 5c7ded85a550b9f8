/*
 * Checks the word length setting from both ends of the game: the menu entry that writes it and the
 * draw that reads it. The first test scrolls the menu to the entry and taps it through the ring of
 * lengths, comparing label and stored text after each tap. The second puts a length into
 * MemorySettings before the game scene starts and looks at the word that comes up.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Tests.Learning;

/// <summary>The word length entry of the settings menu, and the game that plays by it.</summary>
[Collection(GameStaticsCollection.Name)]
public class WordLengthPlayTests
{
    [Fact]
    public void The_menu_entry_steps_through_the_lengths_storing_each_at_once()
    {
        var g = new GameHost(scene: Constants.SCENE_MENU);
        g.Host.Step();
        ScreenLabel label = g.Scene.Find(MenuIds.EntryPath(WordLengthEntry.ID))!.GetComponent<ScreenLabel>()!;
        // The entry stands below the first screenful: wheeled into sight as a player would.
        for (int turn = 0; turn < 20 && !label.Enabled; turn++)
        {
            // The loop stops as soon as the label is enabled, and after 20 turns at the latest.
            g.Host.ScrollWheel(-1f);
            g.Host.Step();
        }
        Assert.Equal("Word length: any", label.PlainText);
        // Showing the menu writes nothing: the default text comes back until the first tap.
        Assert.Equal("absent", g.Settings.GetString(WordLengths.PREF_WORD_LENGTH, "absent"));
        foreach ((string shown, string stored) in new[] { ("short (up to 6 letters)", "short"), ("long (7 letters or more)", "long"), ("any", "any") })
        {
            // The rectangle is read anew each time, since the label's text changes with each tap.
            RectF r = label.GetScreenRect(g.Scene.MainCamera);
            g.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
            g.Host.Step();
            Assert.Equal("Word length: " + shown, label.PlainText);
            Assert.Equal(stored, g.Settings.GetString(WordLengths.PREF_WORD_LENGTH, "absent"));
        }
    }

    [Theory]
    [InlineData("short", "cat")]
    [InlineData("long", "elephant")]
    public void A_game_draws_its_words_by_the_stored_length(string stored, string word)
    {
        var settings = new MemorySettings();
        settings.SetString(WordLengths.PREF_WORD_LENGTH, stored);
        var g = new GameHost("""{ "data": { "a": { "title": "A", "words": ["cat", "elephant"] } } }""", settings, scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        // Each length fits just one of the two words, so the draw is certain without a fixed seed.
        Assert.Equal(word, g.Logic.CurrentData!.word);
    }
}
