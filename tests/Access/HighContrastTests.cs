/*
 * Measures text colours by the WCAG contrast ratio, against the dark ink of the outline. The
 * colours come either from a constant or out of the rich-text tags of the English texts, where
 * TagColour finds them. The first test switches the shared static setting itself and has to put it
 * back; the second gives each host its own stored settings and looks for the key plate.
 */
using WordSplash.Game.Access;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Tests.Access;

/// <summary>The high-contrast look lightens every text colour that stood under 7:1 on its outline, and is off by default.</summary>
[Collection(GameStaticsCollection.Name)]
public class HighContrastTests
{
    private static double Luminance(Color4 c)
    {
        // Undoes the sRGB curve, as luminance is a sum of linear light: a channel of 0.5 gives
        // about 0.214.
        static double Lin(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }

    private static double Ratio(Color4 a, Color4 b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // Taking the lighter colour as numerator makes the order of the arguments irrelevant.
        // White on black gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static Color4 TagColour(string tagged)
    {
        // Skips the 7 characters of the opening tag: "<color=red>disabled</color>" gives "red".
        int at = tagged.IndexOf("<color=", StringComparison.Ordinal) + 7;
        string value = tagged[at..tagged.IndexOf('>', at)];
        Assert.True(RichText.TryColor(value, out Color4 c), value);
        return c;
    }

    [Fact]
    public void Every_lightened_colour_stands_at_least_7_to_1_on_the_outline_ink_and_the_usual_look_is_kept_by_default()
    {
        Color4 ink = new(0f, 0f, 0.015f, 1f);
        Globals.ResetToDefaults();
        // The usual values are copied now, since the same properties give other colours once the
        // setting is on.
        LanguageTexts t = LanguageTexts.English;
        (Color4 missing, string off, string reset) usual = (HighContrast.MissingColor, t.MenuOffText, t.MenuHighScoreResetText);
        Assert.Equal(Constants.LETTER_MISSING_COLOR, usual.missing);
        Assert.Equal("<color=red>disabled</color>", usual.off);

        AccessSettings.HighContrast.Value = 1;
        try
        {
            foreach (Color4 c in new[] { HighContrast.MissingColor, TagColour(t.MenuOffText), TagColour(t.MenuHighScoreResetText) })
                Assert.True(Ratio(c, ink) >= 7.0, c + " stands " + Ratio(c, ink).ToString("0.0", null) + ":1");
            // Each was under 7:1 before.
            foreach (Color4 c in new[] { usual.missing, TagColour(usual.off), TagColour(usual.reset) })
                Assert.True(Ratio(c, ink) < 7.0);
        }
        finally
        {
            // The setting is static, so it would leak into later tests if a failed assertion
            // skipped this.
            Globals.ResetToDefaults();
        }
    }

    [Fact]
    public void Only_the_high_contrast_look_has_the_plate_behind_the_keys()
    {
        foreach (bool on in new[] { false, true })
        {
            var settings = new MemorySettings();
            settings.SetInt(AccessSettings.HighContrast.Key, on ? 1 : 0);
            var g = new GameHost(GameHost.OneWord("dog"), settings, scene: Constants.SCENE_GAME);
            Assert.Equal(on, g.Scene.Find(Constants.OBJECT_UI + "/Key Plate") != null);
        }
    }
}
