/*
 * Checks the painted textures by their pixels: names and sizes, clear borders, opaque backgrounds,
 * seams, and the shapes the game relies on. The textures come from the TextureSet fixture, which
 * xUnit makes once and shares between all the tests of the class, so the tests must only read
 * them. Sizes and Players feed the theories one texture at a time, and Sizes is also the full list
 * of names that GameArt.Names has to match. Rows count downwards from the top, and Rgba holds four
 * bytes a pixel with alpha last.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Content.Art;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Tests.Content;

public sealed class GameArtTests(TextureSet set) : IClassFixture<TextureSet>
{
    /// <summary>
    /// A new texture needs a row here, or the test of the names fails; a new animal gets its two
    /// rows from the loops.
    /// </summary>
    public static TheoryData<string, int, int> Sizes
    {
        get
        {
            var sizes = new TheoryData<string, int, int>
            {
                { "Water", 768, 768 }, { "Sky", 768, 384 }, { "Platform", 1024, 128 },
                { "Key Tile", 256, 256 }, { "Key Tick", 128, 128 }, { "Key Cross", 128, 128 }, { "Soft Shadow", 128, 128 }, { "Underline", 256, 64 },
                { "Droplet", 64, 64 }, { "Bubble", 64, 64 }, { "Cloud", 512, 256 }, { "White", 4, 4 },
                { "Button", 256, 64 }, { "Spray", 64, 64 }, { "Ring", 256, 64 }, { "Foam", 256, 64 }, { "Sweat", 64, 96 }, { "Confetti", 32, 32 },
                { "Spark", 128, 128 }, { "Burst", 512, 512 }, { "Card", 512, 256 },
            };
            // Every animal of the game's animal table is a player texture drawn at 256 and painted at 384.
            foreach (string animal in GameArt.AnimalNames) sizes.Add(animal, 384, 384);
            // Their worried looks, worn only on the platform, are painted at the drawing's own size.
            foreach (string animal in GameArt.AnimalNames) sizes.Add(GameArt.WorriedName(animal), 256, 256);
            return sizes;
        }
    }

    public static TheoryData<string> Players => new(Constants.RES_PLAYER_TEXTURES);

    [Fact]
    public void Every_listed_name_has_a_texture_and_the_table_covers_them_all()
    {
        // Both sides are sorted, so the order does not matter, but a missing, extra or repeated
        // name does.
        var expected = Sizes.Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        Assert.Equal(expected, GameArt.Names.Order(StringComparer.Ordinal));
        Assert.Null(GameArt.Create(NoSuch.Animal));
        // The player list is the animal table, and every texture named like a player is in it.
        Assert.Equal(GameArt.AnimalNames, Constants.RES_PLAYER_TEXTURES);
        // The worried looks are in Names as well, so their names must not begin with "Player " or
        // they would turn up in this list. The order has to agree too.
        Assert.Equal(GameArt.Names.Where(n => n.StartsWith("Player ", StringComparison.Ordinal)), Constants.RES_PLAYER_TEXTURES);
        // Names are matched by case: "Water" exists, "water" does not.
        Assert.Null(GameArt.Create("water"));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Texture_has_its_size_and_name(string name, int width, int height)
    {
        var t = set.Textures[name];
        Assert.Equal(name, t.Name);
        Assert.Equal((width, height), (t.Width, t.Height));
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void Animal_stands_opaque_on_the_bottom_edge_inside_a_clear_border(string name)
    {
        var t = set.Textures[name];
        int w = t.Width, h = t.Height;
        // One index runs along all four sides, which works because the player textures are square.
        // The two rings make the clear border two pixels wide.
        for (int i = 0; i < w; i++)
            for (int ring = 0; ring < 2; ring++)
            {
                Assert.Equal(0, TextureSet.Alpha(t, i, ring));
                Assert.Equal(0, TextureSet.Alpha(t, i, h - 1 - ring));
                Assert.Equal(0, TextureSet.Alpha(t, ring, i));
                Assert.Equal(0, TextureSet.Alpha(t, w - 1 - ring, i));
            }

        int opaque = 0, lowest = 0;
        double sumX = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Only fully opaque pixels count, so soft edges and shadows do not shift the
                // centre or the lowest row.
                if (TextureSet.Alpha(t, x, y) != 255) continue;
                opaque++;
                sumX += x;
                lowest = Math.Max(lowest, y);
            }
        // More than a quarter of the picture: over 36864 pixels at 384 by 384.
        Assert.True(opaque > w * h / 4, $"{name}: only {opaque} opaque pixels");
        Assert.Equal(255, TextureSet.Alpha(t, w / 2, h / 2));
        // feet on the ground line and the body roughly centred, as the platform expects
        Assert.InRange(lowest, h - 16, h - 5);
        // The mean column of the opaque pixels: at a width of 384 it must lie between about 161
        // and 223.
        Assert.InRange(sumX / opaque, w * 0.42, w * 0.58);
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void The_worried_look_is_the_same_animal_with_another_face(string name)
    {
        var calm = set.Textures[name];
        var worried = set.Textures[GameArt.WorriedName(name)];
        // The two looks differ in size, so places are scaled: 384 / 256 gives 1.5.
        float k = calm.Width / (float)worried.Width;
        int darker = 0, lowest = 0;
        double bodyDifference = 0;
        int bodyPixels = 0;
        for (int y = 0; y < worried.Height; y++)
            for (int x = 0; x < worried.Width; x++)
            {
                var w = TextureSet.Pixel(worried, x, y);
                // Maps the middle of the pixel and not its corner: x = 10 gives 10.5 × 1.5 =
                // 15.75, so column 15.
                int cx = (int)((x + 0.5f) * k), cy = (int)((y + 0.5f) * k);
                var c = TextureSet.Pixel(calm, cx, cy);
                // The body is taken as the rows below 70 % of the height: from row 180 on in a
                // picture of 256. Only alpha is compared there, so this is about the outline.
                if (y > worried.Height * 0.7)
                {
                    bodyDifference += Math.Abs(w.A - c.A);
                    bodyPixels++;
                }
                // Darker than anything round the same place of the calm look: new ink, not an outline sampled anew.
                int calmDarkest = int.MaxValue;
                // Searches 5 by 5 pixels, clamped at the edges, so that a small shift from the
                // scaling is not taken for new ink.
                for (int dy = -2; dy <= 2; dy++)
                    for (int dx = -2; dx <= 2; dx++)
                    {
                        var n = TextureSet.Pixel(calm, Math.Clamp(cx + dx, 0, calm.Width - 1), Math.Clamp(cy + dy, 0, calm.Height - 1));
                        // Pixels that are mostly clear must not set the minimum, as their colour
                        // is hardly seen; they count as the brightest possible.
                        calmDarkest = Math.Min(calmDarkest, n.A < 200 ? int.MaxValue : n.R + n.G + n.B);
                    }
                // The middle test is needed where the calm look has nothing solid nearby: the
                // minimum is then still int.MaxValue, and any solid pixel would pass as darker.
                // The margin of 60 is on the sum of three channels, out of 765.
                if (w.A < 200 || calmDarkest == int.MaxValue || w.R + w.G + w.B > calmDarkest - 60) continue;
                darker++;
                lowest = Math.Max(lowest, y);
            }
        // Dark brows (and a frown) in the face; the body and its outline as they were.
        Assert.True(darker > 60, $"{name}: only {darker} pixels tell the worried face");
        // The lowest darkened row must lie above the body, so the change stays in the face.
        Assert.True(lowest < worried.Height * 0.7, $"{name}: the worried look darkens pixels down to row {lowest}");
        Assert.True(bodyDifference / bodyPixels < 6, $"{name}: the body differs by {bodyDifference / bodyPixels:F1} in alpha");
    }

    [Theory]
    [InlineData("Water")]
    [InlineData("Sky")]
    [InlineData("Platform")]
    [InlineData("White")]
    public void Backgrounds_are_fully_opaque(string name)
    {
        var t = set.Textures[name];
        // Starts at the first alpha byte and goes on by one pixel, four bytes, at a time.
        for (int i = 3; i < t.Rgba.Length; i += 4) Assert.Equal(255, t.Rgba[i]);
    }

    [Theory]
    [InlineData("Water")]
    [InlineData("Platform")]
    public void Scrolling_textures_repeat_and_wrap_without_a_seam(string name)
    {
        var t = set.Textures[name];
        Assert.True(t.Repeat);
        // the wrap (last column next to the first) should be no rougher than a typical step inside
        double seam = ColumnDifference(t, t.Width - 1, 0), inside = 0;
        // Sums the steps between neighbouring columns; there are Width - 1 of them, hence the
        // divisor below.
        for (int x = 1; x < t.Width; x++) inside += ColumnDifference(t, x - 1, x);
        inside /= t.Width - 1;
        Assert.True(seam < 12, $"{name}: seam difference {seam:F1}");
        // Relative to the texture's own roughness: a typical step of 2 allows a seam below 8. The
        // added 2 leaves room where the picture is nearly flat and three times the step would be
        // close to 0.
        Assert.True(seam < inside * 3 + 2, $"{name}: seam {seam:F1} against typical {inside:F1}");
    }

    [Fact]
    public void Key_tile_is_a_near_white_rounded_square_with_a_darker_lower_lip()
    {
        // Places as drawn on a 128-pixel tile, found on the texture at whatever size it is painted.
        var t = set.Textures["Key Tile"];
        // Scales a place to the painted size: on a tile of 256, 64 becomes 128 and 122 becomes
        // 244.
        int at(int v) => v * t.Width / 128;
        Assert.Equal(0, TextureSet.Alpha(t, 0, 0));
        Assert.Equal(0, TextureSet.Alpha(t, t.Width - 1, t.Height - 1));
        var centre = TextureSet.Pixel(t, at(64), at(60));
        Assert.Equal(255, centre.A);
        // The smallest channel must reach 230, so the face is light and also nearly without tint.
        Assert.True(Math.Min(centre.R, Math.Min(centre.G, centre.B)) >= 230, $"centre {centre}");
        var lip = TextureSet.Pixel(t, at(64), at(122));
        Assert.Equal(255, lip.A);
        Assert.True(lip.R + lip.G + lip.B < centre.R + centre.G + centre.B - 30, $"lip {lip} vs face {centre}");
    }

    [Fact]
    public void Soft_shadow_fades_out_smoothly_from_the_middle()
    {
        var t = set.Textures["Soft Shadow"];
        Assert.Equal(0, TextureSet.Alpha(t, 0, 64));
        Assert.True(TextureSet.Alpha(t, 64, 64) > 100);
        // Starts above the highest alpha, 255, so the first pixel always passes.
        int previous = 256, partial = 0;
        for (int x = 64; x < 128; x++)
        {
            int a = TextureSet.Alpha(t, x, 64);
            Assert.True(a <= previous, $"alpha rises again at x = {x}");
            // Counts the in-between steps: a hard edge also never rises again, but has hardly any
            // of them.
            if (a is > 0 and < 255) partial++;
            previous = a;
        }
        Assert.True(partial > 20, "the falloff is too sharp to look soft");
    }

    [Theory]
    [InlineData("Underline")]
    [InlineData("Droplet")]
    [InlineData("Bubble")]
    [InlineData("Cloud")]
    [InlineData("Soft Shadow")]
    [InlineData("Key Tile")]
    public void Sprites_have_clear_edges_and_antialiased_outlines(string name)
    {
        var t = set.Textures[name];
        for (int x = 0; x < t.Width; x++)
        {
            // Only the top and bottom rows are held to be clear here, not the sides.
            Assert.Equal(0, TextureSet.Alpha(t, x, 0));
            Assert.Equal(0, TextureSet.Alpha(t, x, t.Height - 1));
        }
        int partial = 0, visible = 0;
        for (int i = 3; i < t.Rgba.Length; i += 4)
        {
            if (t.Rgba[i] > 0) visible++;
            if (t.Rgba[i] is > 0 and < 255) partial++;
        }
        // Any alpha above 0 counts as visible; a 64 by 64 sprite needs more than 409 such pixels.
        Assert.True(visible > t.Width * t.Height / 10, $"{name} is nearly empty");
        Assert.True(partial > 0, $"{name} has hard, aliased edges");
    }

    [Fact]
    public void Underline_is_white_so_the_game_can_tint_it()
    {
        var t = set.Textures["Underline"];
        // Tinting multiplies the colour, so only pure white comes out as exactly the tint.
        Assert.Equal((255, 255, 255, 255), TextureSet.Pixel(t, t.Width / 2, t.Height / 2));
        Assert.Equal(0, TextureSet.Alpha(t, 0, t.Height / 2));
        Assert.Equal(0, TextureSet.Alpha(t, t.Width - 1, t.Height / 2));
    }

    [Fact]
    public void The_skys_top_row_and_sides_are_bare_gradient_so_it_can_go_on_past_them()
    {
        // Where the window is wider or taller than the picture, the sky's edge texels are stretched out.
        var t = set.Textures["Sky"];
        // The highest sum of the three channels in a rectangle, from 0 to 765; x1 and y1 are not
        // included. A cloud shows up as a sum above that of the bare sky.
        int Brightest(int x0, int y0, int x1, int y1)
        {
            int most = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    var p = TextureSet.Pixel(t, x, y);
                    most = Math.Max(most, p.R + p.G + p.B);
                }
            return most;
        }
        int zenith = TextureSet.Pixel(t, t.Width / 2, 0).R + TextureSet.Pixel(t, t.Width / 2, 0).G + TextureSet.Pixel(t, t.Width / 2, 0).B;
        // Covers the top two rows over the full width; anything painted there brighter than the
        // zenith by more than 6 fails.
        Assert.InRange(Brightest(0, 0, t.Width, 2), zenith - 6, zenith + 6);
        // Every eighth row is sampled. The two outermost columns on each side may be darker than
        // the middle, but not brighter than it, or than the zenith, by more than 40.
        for (int y = 0; y < t.Height; y += 8)
        {
            int middle = Brightest(t.Width / 2, y, t.Width / 2 + 1, y + 1);
            Assert.InRange(Brightest(0, y, 2, y + 1), 0, Math.Max(middle, zenith) + 40);
            Assert.InRange(Brightest(t.Width - 2, y, t.Width, y + 1), 0, Math.Max(middle, zenith) + 40);
        }
    }

    [Fact]
    public void Textures_are_the_same_on_every_run()
    {
        // Compares byte by byte with the shared set, so randomness without a fixed seed in the
        // painting of these three would show.
        foreach (var name in new[] { "Player Zebra", "Water", "Platform" })
            Assert.Equal(set.Textures[name].Rgba, GameArt.Create(name)!.Rgba);
    }

    /// <summary>
    /// The mean difference per channel between two columns, from 0 to 255. Alpha is left out, and
    /// dividing by the height lets textures of different sizes share one limit.
    /// </summary>
    private static double ColumnDifference(Texture2D t, int a, int b)
    {
        double sum = 0;
        for (int y = 0; y < t.Height; y++)
        {
            var p = TextureSet.Pixel(t, a, y);
            var q = TextureSet.Pixel(t, b, y);
            sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
        }
        return sum / (3.0 * t.Height);
    }
}
