/*
 * Paints the game's icon at five sizes and probes single pixels, placed in proportion to the size,
 * for the clear corners, the opaque edges, the animal's body and the sky.
 */
using WordSplash.Game.Content.Art;
using WordSplash.Platform;

namespace WordSplash.Tests.Content;

public sealed class GameIconTests
{
    private static readonly Texture2D Animal = GameArt.Create(GameIcon.ANIMAL_TEXTURE)!;

    private static (byte R, byte G, byte B, byte A) Pixel(Texture2D t, int x, int y) => TextureSet.Pixel(t, x, y);

    // Every size is a rounded tile (clear corners, opaque edges' middles) with the chicken's white body in it.
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(256)]
    [InlineData(512)]
    public void Each_size_is_a_rounded_tile_with_the_animal_on_it(int size)
    {
        Texture2D icon = GameIcon.Paint(size, Animal);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, Pixel(icon, 0, 0).A);
        Assert.Equal(0, Pixel(icon, size - 1, size - 1).A);
        // Up to 32 pixels the tile must reach the very edge; larger icons may keep a margin of a
        // sixteenth, such as 3 pixels at 48 or 16 at 256.
        int inner = size <= 32 ? 0 : size / 16;
        Assert.Equal(255, Pixel(icon, inner, size / 2).A);
        Assert.Equal(255, Pixel(icon, size / 2, size - 1 - inner).A);
        // The body is probed at mid-width and six tenths of the way down, row 153 at 256 pixels.
        var body = Pixel(icon, size / 2, size * 6 / 10);
        Assert.True(body.R > 200 && body.G > 200 && body.B > 180, $"the middle of {size} px is {body}, not the chicken's white");
        var sky = Pixel(icon, Math.Max(1, size / 10), size / 5);
        Assert.True(sky.B > sky.R + 40, $"the top of {size} px is {sky}, not sky blue");
    }
}
