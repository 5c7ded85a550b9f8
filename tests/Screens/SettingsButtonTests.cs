/*
 * Opens the title in a short-worded and a long-worded language and measures the settings button's
 * plate against its label, once the title has started.
 */
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Screens;

[Collection(GameStaticsCollection.Name)]
public class SettingsButtonTests
{
    [Theory]
    [InlineData("en", false)]
    [InlineData("uk", true)]
    public void The_title_button_grows_from_its_corner_to_hold_a_long_word_and_keeps_its_size_for_a_short_one(string language, bool grows)
    {
        var settings = new MemorySettings();
        settings.SetString(LanguageSettings.PREF_LANGUAGE, language);
        var g = new GameHost(GameHost.OneWord("cat"), settings);
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        ScreenImage plate = WordTitle.self!.settingsPlate!;
        ScreenLabel label = WordTitle.self.settingsText!;

        // The plate's right edge stays at 0 at either size, so extra width goes to the left.
        Assert.Equal(0f, plate.PixelRect.XMax);
        // Up to 150 wide counts as the usual size; only the Ukrainian word pushes it past that.
        Assert.Equal(grows, plate.PixelRect.Width > 150f);
        RectF p = plate.GetScreenRect(g.Scene.MainCamera), t = label.GetScreenRect(g.Scene.MainCamera);
        Assert.True(t.X >= p.X && t.XMax <= p.XMax, language + ": the word runs past its button");
    }
}
