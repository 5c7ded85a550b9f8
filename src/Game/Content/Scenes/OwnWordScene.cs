/*
 * Builds the own-word screen in a single pass and keeps nothing between calls. Build places texts,
 * fields and buttons through a ScreenKit, with the two private helpers making the field and button
 * pairs, then hands the changeable parts to a WordOwnWord controller. Fixed wording is given as a
 * function of the language's texts, while the typed word, the category and the message are plain
 * labels.
 */
using System.Numerics;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The screen "WordOwnWord": a heading, a line saying what to do, the two fields, a message line and two buttons.</summary>
internal static class OwnWordScene
{
    public static void Build(Scene scene, GameContent content)
    {
        ScreenKit screen = ScreenKit.Begin(scene, content);
        screen.Backdrop(-2.4f);
        screen.Heading(t => t[TextRows.OwnHeading], 0.9f, 40, 2.5f);
        screen.Label("Intro", 0.5f, 0.79f, t => t[TextRows.OwnIntro], 17, TextAnchor.MiddleCenter, default, Palette.Hint);

        (ScreenImage wordBand, ScreenImage wordRim) = Field(screen, "Word", 0.6f, 56f);
        // The offset of 32 clears the field's half height of 28 by 4 pixels; the category's 26
        // clears 22 likewise, so change height and offset together.
        screen.Label("Word Caption", 0.5f, 0.6f, t => t[TextRows.OwnWordLabel], 18, TextAnchor.LowerCenter, new Vector2(0f, 32f), Palette.Hint);
        ScreenLabel wordText = SceneKit.Label(scene, "Word Text", screen.Ui, 0.5f, 0.6f, WordOwnWord.Caret, 34);
        (ScreenImage categoryBand, ScreenImage categoryRim) = Field(screen, "Category", 0.39f, 44f);
        screen.Label("Category Caption", 0.5f, 0.39f, t => t[TextRows.OwnCategoryLabel], 18, TextAnchor.LowerCenter, new Vector2(0f, 26f), Palette.Hint);
        ScreenLabel categoryText = SceneKit.Label(scene, "Category Text", screen.Ui, 0.5f, 0.39f, string.Empty, 24);
        ScreenLabel message = SceneKit.Label(scene, "Message", screen.Ui, 0.5f, 0.285f, string.Empty, 16, TextAnchor.MiddleCenter, default, Palette.Gold);

        SceneObject buttons = SceneKit.Empty(scene, "Buttons");
        TitleButton back = Button(screen, buttons, "Back", 0.3f, 150f, t => t[TextRows.OwnBack]);
        TitleButton play = Button(screen, buttons, "Play", 0.62f, 280f, t => t[TextRows.OwnPlay]);
        screen.HintLine(t => t[TextRows.OwnHint]);

        // Comes last because the controller takes references to parts made above.
        screen.Controller("Own Word Logic", new WordOwnWord
        {
            content = content, wordText = wordText, categoryText = categoryText, message = message,
            wordBand = wordBand, wordRim = wordRim, categoryBand = categoryBand, categoryRim = categoryRim, playButton = play, backButton = back,
        }, 0.5f);
    }

    /// <summary>
    /// Both results have the same type, so swapping them still compiles; the band comes first.
    /// </summary>
    private static (ScreenImage band, ScreenImage rim) Field(ScreenKit screen, string name, float y, float height)
    {
        // Reaches 3 pixels past the band on each side: a height of 56 gives a rim 62 tall from
        // -31.
        ScreenImage rim = screen.Image(name + " Focus", new Vector3(0.5f, y, 0f), "White", Palette.FocusRim, new RectF(-253f, -height * 0.5f - 3f, 506f, height + 6f));
        ScreenImage band = screen.Image(name + " Field", new Vector3(0.5f, y, 0f), "White", Palette.Card, new RectF(-250f, -height * 0.5f, 500f, height));
        return (band, rim);
    }

    private static TitleButton Button(ScreenKit screen, SceneObject buttons, string name, float x, float width, Func<LanguageTexts, string> text)
    {
        // Centred on x: in an 800-pixel layout Back spans 165 to 315 and Play 356 to 636, leaving
        // 41 between them.
        ScreenImage plate = screen.Image(name + " Button", new Vector3(x, 0.17f, 0f), "Button", Palette.Plate, new RectF(-width * 0.5f, -22f, width, 44f));
        ScreenLabel label = screen.Label(name, x, 0.17f, text, 20);
        // Both buttons' components sit on the one shared object, apart from their plates and
        // labels.
        return buttons.AddComponent(new TitleButton { plate = plate, label = label });
    }
}
