/*
 * Checks that ScreenLabelColor, MeshTextColor and RenderQueue put their value into the material of
 * the element on their own object. The tests build a scene in the TestScene.Start callback, keep
 * the elements in captured locals and read the materials once Start has returned, stepping no
 * frames themselves. Where an object has both, the element is added before the component that
 * changes it.
 */
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Support;

public sealed class LookComponentsTests
{
    private static readonly Color4 Teal = new(0f, 0.5f, 0.5f, 0.75f);

    [Fact]
    public void Colour_and_queue_are_set_on_the_own_object_at_creation()
    {
        ScreenLabel label = null!, otherLabel = null!;
        TextMesh text = null!;
        MeshRenderer mesh = null!;
        TestScene.Start(scene =>
        {
            SceneObject a = scene.CreateObject("Label");
            label = a.AddComponent<ScreenLabel>();
            a.AddComponent(new ScreenLabelColor { color = Teal });
            otherLabel = scene.CreateObject("Other").AddComponent<ScreenLabel>();

            SceneObject b = scene.CreateObject("Text");
            text = b.AddComponent<TextMesh>();
            b.AddComponent(new MeshTextColor { color = Teal });

            SceneObject c = scene.CreateObject("Mesh");
            mesh = c.AddComponent<MeshRenderer>();
            c.AddComponent(new RenderQueue { renderQueue = 2450 });
        });

        Assert.Equal(Teal, label.Material.Color);
        // White here shows that the teal given to the first label did not reach a label on another
        // object, so the two do not share one material.
        Assert.Equal(Color4.White, otherLabel.Material.Color);
        Assert.Equal(Teal, text.Material.Color);
        Assert.Equal(2450, mesh.Material.RenderQueue);
    }

    [Fact]
    public void Defaults_are_white_and_the_transparent_queue()
    {
        MeshRenderer mesh = null!;
        TextMesh text = null!;
        TestScene.Start(scene =>
        {
            SceneObject c = scene.CreateObject("Mesh");
            // The start values, queue 1000 here and teal for the text below, differ from the
            // expected 3000 and white, so the test passes only if the components really write
            // their defaults.
            mesh = c.AddComponent(new MeshRenderer { Material = new Material { RenderQueue = 1000 } });
            c.AddComponent<RenderQueue>();
            SceneObject b = scene.CreateObject("Text");
            text = b.AddComponent(new TextMesh { Material = new Material { Color = Teal } });
            b.AddComponent<MeshTextColor>();
        });
        Assert.Equal(3000, mesh.Material.RenderQueue);
        Assert.Equal(Color4.White, text.Material.Color);
    }

    [Fact]
    public void Without_their_element_they_do_nothing()
    {
        MeshRenderer mesh = null!;
        HeadlessHost host = TestScene.Start(scene =>
        {
            SceneObject bare = scene.CreateObject("Bare");
            bare.AddComponent<ScreenLabelColor>();
            bare.AddComponent<RenderQueue>();
            SceneObject meshOnly = scene.CreateObject("Mesh");
            mesh = meshOnly.AddComponent(new MeshRenderer { Material = new Material { Color = Teal } });
            meshOnly.AddComponent<MeshTextColor>(); // a renderer, but no text mesh
        }).Host;
        // A MeshTextColor left at its default would write white, so teal still being there proves
        // that a renderer alone is not enough for it.
        Assert.Equal(Teal, mesh.Material.Color);
        Assert.Empty(host.Log.Errors);
    }
}
