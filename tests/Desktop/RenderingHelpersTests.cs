using System.Numerics;
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class RenderingHelpersTests
{
    [Fact]
    public void Transparent_things_draw_by_queue_then_farthest_first_then_in_creation_order()
    {
        var r = new MeshRenderer();
        var items = new List<DrawItem>
        {
            new(r, 3000, 4f, 0),
            new(r, 2500, 1f, 1),
            new(r, 3000, 9f, 2),
            new(r, 3000, 4f, 3),
            new(r, 2500, 7f, 4),
        };

        items.Sort(DrawOrder.Transparent);

        Assert.Equal([4, 1, 2, 0, 3], items.Select(i => i.Order));
    }

    [Fact]
    public void Opaque_things_draw_by_queue_then_in_creation_order_whatever_their_distance()
    {
        var r = new MeshRenderer();
        var items = new List<DrawItem> { new(r, 2000, 1f, 0), new(r, 1000, 5f, 1), new(r, 2000, 9f, 2) };

        items.Sort(DrawOrder.Opaque);

        Assert.Equal([1, 0, 2], items.Select(i => i.Order));
    }

    [Fact]
    public void Solid_things_draw_nearest_first_whatever_their_queue_then_in_creation_order()
    {
        var r = new MeshRenderer();
        var items = new List<DrawItem> { new(r, 1000, 9f, 0), new(r, 2000, 1f, 1), new(r, 2000, 4f, 2), new(r, 1000, 4f, 3) };

        items.Sort(DrawOrder.Solid);

        Assert.Equal([1, 2, 3, 0], items.Select(i => i.Order));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255 }, true)]
    [InlineData(new byte[] { 1, 2, 3, 255, 4, 5, 6, 254 }, false)]
    [InlineData(new byte[] { 1, 2, 3, 0 }, false)]
    public void Only_a_texture_without_a_see_through_pixel_is_solid(byte[] rgba, bool solid) =>
        Assert.Equal(solid, TextureCache.IsSolid(rgba));

    [Fact]
    public void Hidden_pixels_take_their_visible_neighbours_colour_and_stay_hidden()
    {
        // 4×1: red, hidden, hidden, blue (hidden pixels start black).
        byte[] rgba = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 255];

        byte[] bled = TextureBleed.Bleed(rgba, 4, 1);

        Assert.Equal([255, 0, 0, 255, 255, 0, 0, 0, 0, 0, 255, 0, 0, 0, 255, 255], bled);
        Assert.Equal(0, rgba[4]);
    }

    [Fact]
    public void Hidden_pixels_far_from_anything_visible_fill_in_over_several_passes()
    {
        const int w = 6;
        var rgba = new byte[w * 4];
        rgba[0] = 90;
        rgba[3] = 255;

        byte[] bled = TextureBleed.Bleed(rgba, w, 1);

        for (int x = 1; x < w; x++)
        {
            Assert.Equal(90, bled[x * 4]);
            Assert.Equal(0, bled[x * 4 + 3]);
        }
    }

    [Theory]
    [InlineData(4, 2, 3)]
    [InlineData(768, 768, 10)]
    [InlineData(1024, 128, 11)]
    [InlineData(1, 1, 1)]
    public void Mipmaps_go_down_to_one_pixel_each_level_the_average_of_the_one_above(int width, int height, int levels)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 % 251);
        byte[] chain = MipChain.Build(rgba, width, height);
        Assert.Equal(levels, MipChain.Levels(width, height));
        int size = 0;
        for (int w = width, h = height, n = 0; n < levels; n++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) size += w * h * 4;
        Assert.Equal(size, chain.Length);
        Assert.Equal(rgba, chain[..rgba.Length]);
        if (width >= 2 && height >= 2)
        {
            // The first texel of level 1 is the rounded mean of the 2 × 2 block it stands for.
            for (int k = 0; k < 4; k++)
            {
                int sum = rgba[k] + rgba[4 + k] + rgba[width * 4 + k] + rgba[width * 4 + 4 + k];
                Assert.Equal((sum + 2) / 4, chain[rgba.Length + k]);
            }
        }
    }

    // The painted pixels are chained where they stand: the same bled picture and levels as a separate chain,
    // with the picture still readable until the pixels are released, and only then gone.
    [Theory]
    [InlineData("Droplet")]
    [InlineData("Ring")]
    [InlineData("White")]
    public void A_painted_texture_is_chained_in_its_own_buffer_and_can_let_go_of_it(string name)
    {
        Texture2D t = WordSplash.Game.Content.Art.GameArt.Create(name)!;
        Assert.True(t.HasMipRoom);
        byte[] before = t.Rgba.ToArray();
        byte[] expected = MipChain.Build(TextureBleed.Bleed(before, t.Width, t.Height), t.Width, t.Height);

        TextureCache.Prepare(t);

        Assert.Equal(expected, t.Pixels);
        for (int i = 3; i < before.Length; i += 4) Assert.Equal(before[i], t.Rgba[i]);
        t.ReleasePixels();
        Assert.False(t.HasPixels);
        Assert.False(t.HasMipRoom);
        Assert.Throws<InvalidOperationException>(() => t.Rgba.Length);
        Assert.Equal(name, t.Name);
    }

    // A sprite's quad is drawn only as far as its picture shows: the box round every pixel that is not fully
    // clear, with eight texels to spare for filtering at smaller mipmap levels, inside the picture.
    [Theory]
    [InlineData(64, 64, 30, 40, 30, 40, 22, 32, 39, 49)]
    [InlineData(64, 32, 2, 3, 60, 5, 0, 0, 64, 14)]
    [InlineData(16, 16, 0, 0, 15, 15, 0, 0, 16, 16)]
    public void A_sprite_is_drawn_as_far_as_its_picture_shows(int w, int h, int ax, int ay, int bx, int by, int l, int t, int r, int b)
    {
        var rgba = new byte[w * h * 4];
        rgba[(ay * w + ax) * 4 + 3] = 1;
        rgba[(by * w + bx) * 4 + 3] = 255;

        Assert.Equal(new Vector4((float)l / w, (float)t / h, (float)r / w, (float)b / h), TextureCache.Covered(rgba, w, h));
    }

    [Fact]
    public void A_picture_with_nothing_showing_keeps_its_whole_quad()
    {
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), TextureCache.Covered(new byte[32 * 32 * 4], 32, 32));
    }

    // The workers that prepare every texture at start-up can come to one the first frame has uploaded and let
    // go of already: it is passed over, and the textures after it are still prepared.
    [Fact]
    public void Preparing_a_texture_already_uploaded_and_let_go_does_nothing()
    {
        Texture2D uploaded = WordSplash.Game.Content.Art.GameArt.Create("Droplet")!;
        uploaded.ReleasePixels();
        Texture2D next = WordSplash.Game.Content.Art.GameArt.Create("Ring")!;
        byte[] expected = MipChain.Build(TextureBleed.Bleed(next.Rgba.ToArray(), next.Width, next.Height), next.Width, next.Height);

        Parallel.ForEach([uploaded, next], TextureCache.Prepare);

        Assert.False(uploaded.HasPixels);
        Assert.Equal(expected, next.Pixels);
    }

    // Once the workers have prepared the textures, the managed pixels of those not yet uploaded go: their
    // chains wait outside the managed heap. A texture nobody prepared keeps its pixels, as does one uploaded.
    [Fact]
    public void Prepared_textures_let_go_of_their_managed_pixels_and_the_others_keep_them()
    {
        Texture2D preparedOne = WordSplash.Game.Content.Art.GameArt.Create("Droplet")!;
        Texture2D notPrepared = WordSplash.Game.Content.Art.GameArt.Create("Ring")!;
        Texture2D uploaded = WordSplash.Game.Content.Art.GameArt.Create("Spray")!;
        TextureCache.Prepare(preparedOne);
        TextureCache.Prepare(uploaded);
        uploaded.HostData = new object();

        TextureCache.LetGoOfPrepared([preparedOne, notPrepared, uploaded, null]);

        Assert.False(preparedOne.HasPixels);
        Assert.True(notPrepared.HasPixels);
        Assert.True(uploaded.HasPixels);
        // Preparing it again finds nothing to do rather than failing on the pixels it let go.
        TextureCache.Prepare(preparedOne);
    }

    [Theory]
    [InlineData(4, 2, 32, true)]
    [InlineData(4, 2, 32 + 8 + 4, true)]
    [InlineData(4, 2, 36, false)]
    [InlineData(4, 2, 28, false)]
    [InlineData(1, 1, 4, true)]
    public void A_texture_takes_its_picture_alone_or_with_room_for_every_level(int width, int height, int bytes, bool taken)
    {
        var make = () => new Texture2D("t", width, height, new byte[bytes]);
        if (!taken)
        {
            Assert.Throws<ArgumentException>(make);
            return;
        }
        var t = make();
        Assert.Equal(width * height * 4, t.Rgba.Length);
        Assert.Equal(bytes > width * height * 4, t.HasMipRoom);
    }
}
