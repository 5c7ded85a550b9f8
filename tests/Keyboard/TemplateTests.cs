/*
 * Checks that the key and letter templates fetch textures through the resource registry only while
 * an object is being instantiated, and that a missing texture leaves the material without one.
 * Each row of TexturedParts names a template, a texture path and the child expected to show it.
 */
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Tests.Keyboard;

[Collection(GameStaticsCollection.Name)]
public sealed class TemplateTests
{
    public TemplateTests() => GameStatics.Reset();

    public static TheoryData<string, string, string> TexturedParts => new()
    {
        { "key", KeyTemplate.RES_TEXTURE_KEY_TILE, Constants.OBJECT_KEY_BG },
        { "key", KeyTemplate.RES_TEXTURE_SOFT_SHADOW, KeyTemplate.OBJECT_KEY_SHADOW },
        { "letter", LetterTemplate.RES_TEXTURE_UNDERLINE, Constants.OBJECT_LETTER_UNDERLINE },
        { "letter", LetterTemplate.RES_TEXTURE_UNDERLINE, Constants.OBJECT_LETTER_UNDERLINE_SHADOW },
    };

    [Theory]
    [MemberData(nameof(TexturedParts))]
    public void Textures_are_looked_up_when_an_object_is_built_and_may_be_missing(string template, string texturePath, string part)
    {
        int loads = 0;
        Texture2D texture = TestScene.Texture(texturePath);
        var registry = new ResourceRegistry();
        // The counter rises only when the registry runs this factory, so zero after both Create
        // calls below proves that making a template loads nothing.
        registry.AddFactory(texturePath, () => { loads++; return texture; });
        registry.Add("template", template == "key" ? KeyTemplate.Create() : LetterTemplate.Create());
        Assert.Equal(0, loads);

        TestScene s = TestScene.Start(_ => { }, registry);
        SceneObject built = s.Scene.Instantiate(registry.Load<ObjectTemplate>("template")!);
        // This scene gets no registry, so the same template has to build with its texture absent.
        SceneObject bare = TestScene.Start(_ => { }).Scene.Instantiate(template == "key" ? KeyTemplate.Create() : LetterTemplate.Create());

        // The underline and its shadow share one texture path, yet the factory may run only once.
        Assert.Equal(1, loads);
        Assert.Same(texture, built.FindChild(part)!.GetComponent<MeshRenderer>()!.Material.MainTexture);
        Assert.Null(bare.FindChild(part)!.GetComponent<MeshRenderer>()!.Material.MainTexture);
    }
}
