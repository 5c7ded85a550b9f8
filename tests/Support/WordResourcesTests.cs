/*
 * Checks which player textures and templates a WordResources component takes from a
 * ResourceRegistry. Load adds the component to a fresh scene that uses the given registry and
 * returns it after the start, when its fields have been filled. Statics are reset before each
 * test.
 */
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Support;

[Collection(GameStaticsCollection.Name)]
public sealed class WordResourcesTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this runs before each one.
    /// </summary>
    public WordResourcesTests() => GameStatics.Reset();

    private static WordResources Load(ResourceRegistry registry, Action<WordResources>? sceneValues = null)
    {
        WordResources? made = null;
        TestScene.Start(scene =>
        {
            var r = new WordResources();
            // Values are set before the component joins the scene, so they stand for what a scene
            // had stored and loading can still replace them.
            sceneValues?.Invoke(r);
            made = scene.CreateObject("Logic").AddComponent(r);
        }, registry);
        return made!;
    }

    [Fact]
    public void Player_textures_that_are_present_come_in_the_order_of_their_names()
    {
        var registry = new ResourceRegistry();
        Texture2D zebra = TestScene.Texture("Player Zebra"), owl = TestScene.Texture("Player Owl");
        registry.Add("Textures/Player Zebra", zebra);
        registry.Add("Textures/Player Owl", owl);
        registry.Add("Player Cow", TestScene.Texture("Player Cow")); // not under "Textures/"

        WordResources resources = Load(registry);

        // Zebra was registered first but comes second, so the order of registration does not
        // decide. The cow is left out because its path lacks the folder.
        Assert.Equal([owl, zebra], resources.playerTextures);
    }

    [Fact]
    public void All_ten_textures_in_order_or_none()
    {
        var all = new ResourceRegistry();
        foreach (string name in Constants.RES_PLAYER_TEXTURES) all.Add("Textures/" + name, TestScene.Texture(name));

        Assert.Equal(Constants.RES_PLAYER_TEXTURES, Load(all).playerTextures.Select(t => t.Name));
        // The stale texture is gone although the registry is empty: the list is cleared even when
        // nothing is found to refill it.
        Assert.Empty(Load(new ResourceRegistry(), r => r.playerTextures.Add(TestScene.Texture("stale"))).playerTextures);
    }

    [Fact]
    public void Templates_are_taken_from_their_paths_and_only_when_they_are_templates()
    {
        var registry = new ResourceRegistry();
        ObjectTemplate letter = LetterTemplate.Create(), slide = new("Slide Letter", _ => { });
        registry.Add(Constants.RES_TEMPLATE_UI_KEY, TestScene.Texture("not a template"));
        registry.Add(Constants.RES_TEMPLATE_UI_LETTER, letter);
        registry.Add(Constants.RES_TEMPLATE_SCENE_SLIDELETTER, slide);

        WordResources resources = Load(registry, r => r.templateKey = KeyTemplate.Create());

        // The texture at the key's path is no template, and the field ends as null instead of
        // keeping the template set beforehand.
        Assert.Null(resources.templateKey);
        Assert.Same(letter, resources.templateLetter);
        Assert.Same(slide, resources.templateSlideLetter);
    }
}
