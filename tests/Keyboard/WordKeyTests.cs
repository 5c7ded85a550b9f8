using WordSplash.Game.Content.Templates;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Keyboard;

[Collection(GameStaticsCollection.Name)]
public sealed class WordKeyTests
{
    public WordKeyTests() => GameStatics.Reset();

    private static Color4 ColorOf(WordKey key, string child) => key.SceneObject.FindChild(child)!.GetComponent<Renderer>()!.Material.Color;

    [Theory]
    [InlineData(WordKeyState.Enabled, new[] { 0.9f, 0.9f, 0.9f, 1f }, new[] { 1f, 1f, 1f, 1f }, new[] { 0f, 0f, 0f, 0.75f })]
    [InlineData(WordKeyState.Disabled, new[] { 0.4f, 0.4f, 0.4f, 0.3f }, new[] { 0f, 0f, 0f, 0f }, new[] { 0.15f, 0.15f, 0.15f, 1f })]
    [InlineData(WordKeyState.Hover, new[] { 1f, 1f, 1f, 1f }, new[] { 0f, 0f, 0f, 0f }, new[] { 0.1f, 0.1f, 0.1f, 1f })]
    public void Each_state_paints_its_own_key_only(WordKeyState state, float[] background, float[] text, float[] shadow)
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a'), b = s.Key('b');
        // Go through another state first so that a state which paints nothing would show.
        a.State = state == WordKeyState.Hover ? WordKeyState.Disabled : WordKeyState.Hover;

        a.State = state;

        Assert.Equal(state, a.State);
        Assert.Equal(new Color4(background[0], background[1], background[2], background[3]), ColorOf(a, "Background"));
        Assert.Equal(new Color4(text[0], text[1], text[2], text[3]), ColorOf(a, "Text"));
        Assert.Equal(new Color4(shadow[0], shadow[1], shadow[2], shadow[3]), ColorOf(a, "Text Shadow"));
        Assert.Equal(new Color4(0.9f, 0.9f, 0.9f, 1f), ColorOf(b, "Background"));
        Assert.Equal(new Color4(1f, 1f, 1f, 1f), ColorOf(b, "Text"));
    }

    [Fact]
    public void A_state_outside_the_enumeration_is_kept_and_paints_nothing()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a');
        a.State = WordKeyState.Hover;

        a.State = (WordKeyState)7;

        Assert.Equal((WordKeyState)7, a.State);
        Assert.Equal(new Color4(1f, 1f, 1f, 1f), ColorOf(a, "Background"));
    }

    [Theory]
    [InlineData("Background", true)]
    [InlineData("Text", false)]
    [InlineData("Text Shadow", false)]
    public void A_key_missing_a_part_keeps_its_state_and_without_text_has_no_letter(string missing, bool hasLetter)
    {
        KeyboardScene s = KeyboardScene.Start(new()
        {
            KeyboardText = "{ \"keyboard\": { \"abc\": [\"a\"] } }",
            KeyTemplate = Templates.Without(KeyTemplate.Create(), missing),
        });
        WordKey key = s.Keyboard.Keys[0]!;

        key.State = WordKeyState.Hover;
        key.SetLetter('b');

        Assert.Equal(WordKeyState.Enabled, key.State);
        Assert.Equal(hasLetter ? 'b' : '\0', key.Letter);
        Assert.Equal("Key A", key.SceneObject.Name);
    }

    [Fact]
    public void SetLetter_with_a_string_acts_only_on_a_single_character()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey key = s.Key('a');

        key.SetLetter("xy");
        key.SetLetter("");
        Assert.Equal('a', key.Letter);

        key.SetLetter("z");
        Assert.Equal('z', key.Letter);
        Assert.Equal("Z", key.SceneObject.FindChild("Text")!.GetComponent<TextMesh>()!.Text);
    }
}
