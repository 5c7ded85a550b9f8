/*
 * Checks the rich text that WordUI writes into the category and score labels and into their
 * optional shadows. Build makes a small scene with only those labels, and each test calls the
 * write methods directly and compares the marked-up text or the plain text without tags.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

public sealed class WordUITests
{
    private static WordUI Build(bool withShadows)
    {
        WordUI ui = null!;
        TestScene.Start(scene =>
        {
            SceneObject texts = scene.CreateObject("Texts");
            ScreenLabel Label(string name) => scene.CreateObject(name, texts).AddComponent<ScreenLabel>();
            // The labels are set in the initializer, so the component already has them when it is
            // added to its object.
            ui = scene.CreateObject("Logic").AddComponent(new WordUI
            {
                categoryText = Label("Category"),
                scoresText = Label("Scores"),
                categoryTextShadow = withShadows ? Label("Category Shadow") : null,
                scoresTextShadow = withShadows ? Label("Scores Shadow") : null,
            });
        });
        return ui;
    }

    [Fact]
    public void Score_line_and_its_shadow_show_word_score_and_high()
    {
        WordUI ui = Build(withShadows: true);
        ui.WriteScores(3, 120, 250);

        // The main line colours names and values separately, while the shadow puts each pair in a
        // single translucent black. The four spaces stand outside the tags in both, so the plain
        // texts match and the shadow lines up.
        Assert.Equal("<color=#ccdce8ff>Word:</color> <color=#ffffffff>3</color>    <color=#ccdce8ff>Score:</color> "
            + "<color=#ffffffff>120</color>    <color=#ccdce8ff>High:</color> <color=#ffffffff>250</color>", ui.scoresText!.Text);
        Assert.Equal("<color=#00000030>Word: 3</color>    <color=#00000030>Score: 120</color>    <color=#00000030>High: 250</color>",
            ui.scoresTextShadow!.Text);
        Assert.Equal("Word: 3    Score: 120    High: 250", ui.scoresText.PlainText);
        Assert.Equal(ui.scoresText.PlainText, ui.scoresTextShadow.PlainText);
    }

    [Fact]
    public void Category_line_keeps_the_title_as_given()
    {
        WordUI ui = Build(withShadows: true);
        // The braces must come through unchanged; a title used as part of a format string would
        // fail on them.
        ui.WriteCategory("Farm {Animals}");
        Assert.Equal("<color=#d5e3edff>Category:</color> <color=#ffffffff>Farm {Animals}</color>", ui.categoryText!.Text);
        Assert.Equal("Category: Farm {Animals}", ui.categoryTextShadow!.PlainText);
    }

    [Fact]
    public void Without_shadows_the_main_lines_are_still_written()
    {
        // Both shadow labels are null here, and writing must skip them without throwing.
        WordUI ui = Build(withShadows: false);
        ui.WriteCategory("Fruit");
        ui.WriteScores(1, 0, 40);
        Assert.Equal("Category: Fruit", ui.categoryText!.PlainText);
        Assert.Equal("Word: 1    Score: 0    High: 40", ui.scoresText!.PlainText);
    }
}
