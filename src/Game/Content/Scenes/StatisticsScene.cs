/*
 * Builds the statistics screen in one pass and leaves its figures to the controller. Objects are
 * drawn in the order they are made, so the card has to come before the labels that lie on it. The
 * count, category and hardest rows start empty and go to WordStatistics as arrays, along with the
 * reset plate and its text.
 */
using System.Numerics;
using WordSplash.Game.Languages;
using WordSplash.Game.Progress;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The statistics "WordStatistics": the counts and what went well and badly on one card, a reset below it.</summary>
internal static class StatisticsScene
{
    public static void Build(Scene scene, GameContent content)
    {
        ScreenKit screen = ScreenKit.Begin(scene, content);
        screen.Backdrop(-2.4f);
        screen.Heading(t => t[TextRows.StatsHeading], 0.915f, 44, 2.5f);
        screen.Image("Card", new Vector3(0.5f, 0.5f, 0f), "Card", Palette.Card, new RectF(-370f, -165f, 740f, 330f));
        SceneObject ui = screen.Ui;

        // The counts down the left half, laid out from the card's centre so they keep to it at every width.
        var counts = new ScreenLabel[6];
        // Rows step down from 0.7 to 0.7 - 5 × 0.078 = 0.31 of the height.
        for (int i = 0; i < counts.Length; i++)
            counts[i] = SceneKit.Label(scene, "Count " + (i + 1), ui, 0.5f, 0.7f - i * 0.078f, string.Empty, 22, TextAnchor.MiddleLeft, new Vector2(-300f, 0f));

        screen.Label("Categories", 0.5f, 0.7f, t => "<color=#ffe04aff>" + t[TextRows.StatsCategories] + "</color>", 20, TextAnchor.MiddleLeft, new Vector2(20f, 0f));
        var categories = new ScreenLabel[3];
        // Rows at 0.645, 0.595 and 0.545 stay above the next title at 0.47.
        for (int i = 0; i < categories.Length; i++)
            categories[i] = SceneKit.Label(scene, "Category " + (i + 1), ui, 0.5f, 0.645f - i * 0.05f, string.Empty, 19, TextAnchor.MiddleLeft, new Vector2(36f, 0f));
        screen.Label("Hardest", 0.5f, 0.47f, t => "<color=#ffe04aff>" + t[TextRows.StatsHardest] + "</color>", 20, TextAnchor.MiddleLeft, new Vector2(20f, 0f));
        var hardest = new ScreenLabel[3];
        // The last row, 0.41 - 2 × 0.05 = 0.31, ends level with the sixth count.
        for (int i = 0; i < hardest.Length; i++)
            hardest[i] = SceneKit.Label(scene, "Hardest " + (i + 1), ui, 0.5f, 0.41f - i * 0.05f, string.Empty, 19, TextAnchor.MiddleLeft, new Vector2(36f, 0f));

        // The rectangle is centred on its anchor, so the label at the same place sits in its
        // middle.
        ScreenImage resetPlate = screen.Image("Reset Button", new Vector3(0.5f, 0.118f, 0f), "Button", Palette.Plate, new RectF(-170f, -19f, 340f, 38f));
        ScreenLabel resetText = screen.Label("Reset", 0.5f, 0.118f, t => t[TextRows.StatsReset], 19);
        screen.HintLine(t => t[TextRows.StatsHint]);

        // A fade of 0 makes no cover or fader, and passing no sounds skips the captions.
        screen.Controller("Statistics Logic", new WordStatistics
        {
            countTexts = counts, categoryTexts = categories, hardestTexts = hardest, resetPlate = resetPlate, resetText = resetText,
            texts = content.Language.Texts,
        }, 0f);
    }
}
