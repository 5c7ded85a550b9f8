/*
 * Builds one scene of known geometry on a headless host, takes a single DrawCensus of it and
 * compares the totals with figures worked out by hand. The half extents turn world sizes into
 * pixels, and a font of equal glyphs keeps the text predictable. Disabled, empty and fully clear
 * objects stand among the visible ones to show that they add nothing to the counts.
 */
using System.Numerics;
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Bench;

public class DrawCensusTests
{
    // The camera sees 2 · 10 · tan(15.5°) world units high at z = 0, on an 800 × 480 screen.
    private static readonly float HalfHeight = 10f * MathF.Tan(31f * MathF.PI / 360f);
    /// <summary>
    /// The visible width is the height times 800 / 480, so a quad HalfWidth wide and HalfHeight
    /// high covers half the screen each way.
    /// </summary>
    private static readonly float HalfWidth = HalfHeight * 800f / 480f;

    private static GlyphTable MonoFont()
    {
        // The texts in the scene use only these characters; the glyphs differ in nothing but their
        // character and the i * 10 step, so 'A' at index 2 gets 20.
        string chars = " ?ABC";
        var glyphs = new GlyphMetric[chars.Length];
        for (int i = 0; i < chars.Length; i++) glyphs[i] = new GlyphMetric(chars[i], 10, 0, 0, i * 10, 0, 10, 20);
        return new GlyphTable(20, 0, glyphs, spacedFont: false);
    }

    private static MeshRenderer Quad(Scene scene, float width, float height, Texture2D texture, int queue = Material.QueueOpaque)
    {
        SceneObject o = scene.CreateObject("Quad");
        o.LocalScale = new Vector3(width, height, 1f);
        return o.AddComponent(new MeshRenderer { Shape = MeshShape.Quad, Material = new Material { MainTexture = texture, RenderQueue = queue } });
    }

    [Fact]
    public void It_counts_what_the_renderer_draws_with_the_pixels_covered_and_the_batches_texture_changes_make()
    {
        var tile = new Texture2D("Tile", 1, 1, [255, 255, 255, 255]);
        var other = new Texture2D("Other", 1, 1, [255, 255, 255, 255]);
        HeadlessHost host = TestScene.Start(scene =>
        {
            SceneObject cam = scene.CreateObject("Main Camera");
            cam.LocalPosition = new Vector3(0f, 0f, 10f);
            cam.AddComponent(new Camera { FieldOfView = 31f });

            Quad(scene, HalfWidth, HalfHeight, tile);                  // 400 × 240 pixels
            Quad(scene, HalfWidth / 2, HalfHeight / 2, other);         // 200 × 120, another texture between two of the first
            Quad(scene, 50f, 50f, tile);                               // larger than the screen: clipped to 800 × 480
            Quad(scene, 1f, 1f, tile).Enabled = false;                 // not drawn

            SceneObject text = scene.CreateObject("Text");
            text.AddComponent(new TextMesh { Text = "A B", CharacterSize = 1f, Material = new Material() });
            scene.CreateObject("Empty Text").AddComponent(new TextMesh { Text = "", Material = new Material() });

            scene.CreateObject("Label").AddComponent(new ScreenLabel { Text = "A B", FontSize = 20 });
            scene.CreateObject("Clear Label").AddComponent(new ScreenLabel { Text = "<color=#ffffff00>AB</color>C", FontSize = 40 });
            SceneObject image = scene.CreateObject("Image");
            image.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
            image.AddComponent(new ScreenImage { PixelRect = new RectF(-50f, -50f, 100f, 100f) });
            scene.CreateObject("Clear Image").AddComponent(new ScreenImage { Color = new Color4(1f, 1f, 1f, 0f), PixelRect = new RectF(0f, 0f, 100f, 100f) });
        }, width: 800, height: 480).Host;
        var census = new DrawCensus(MonoFont());

        census.Take(host.Scene!, 800, 480);

        Assert.Equal(3, census.Opaque.Quads);
        // 96,000 + 24,000 + 384,000 = 504,000 pixels: overlapping quads are added up in full, and
        // the oversized one counts only what is on screen.
        Assert.Equal(400 * 240 + 200 * 120 + 800 * 480, census.Opaque.Pixels, 1.0);
        Assert.Equal(3, census.Opaque.Batches);
        Assert.Equal(0, census.Transparent.Quads);
        // "A B" gives two glyphs, as the space draws nothing.
        Assert.Equal(2, census.Transparent.Glyphs);
        Assert.True(census.Transparent.GlyphPixels > 0);
        Assert.Equal(1, census.Transparent.Batches);
        Assert.Equal(3, census.LabelGlyphs);
        // The mean size is weighted by visible glyphs: A and B at 20 and C at 40 give 80 / 3,
        // about 26.7. The clear "AB" inside the colour tag is left out.
        Assert.Equal((2 * 20 + 1 * 40) / 3.0, census.LabelFontSize, 1e-9);
        Assert.Equal(1, census.Images);
        Assert.Equal(100 * 100, census.ImagePixels, 1e-6);
    }
}
