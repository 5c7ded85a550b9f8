using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class TextMeshLayerTests
{
    private static readonly Color4 Near = new(0.2f, 0.4f, 0.6f, 1f), Far = new(0.6f, 0.8f, 1f, 0.5f);

    [Theory]
    // layers, index, expected red and alpha
    [InlineData(10, 0, 0.2f, 1f)]
    [InlineData(10, 9, 0.6f, 0.5f)]
    [InlineData(5, 2, 0.4f, 0.75f)]
    // Out of range indices stay at the ends; a single layer is the text's own colour.
    [InlineData(5, 7, 0.6f, 0.5f)]
    [InlineData(1, 0, 0.2f, 1f)]
    public void Layers_are_graded_from_the_text_colour_to_the_far_colour(int layers, int index, float red, float alpha)
    {
        var text = new TextMesh { Layers = layers, FarLayerColor = Far, Material = new Material { Color = Near } };
        Color4 c = text.LayerColor(index);
        Assert.Equal(red, c.R, 4);
        Assert.Equal(alpha, c.A, 4);
    }
}
