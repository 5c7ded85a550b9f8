/*
 * Checks how a layout drawn for 800 by 480 is fitted to other screen shapes by keeping a centred
 * 15:9 picture. Cameras get a viewport with bars at the sides or at top and bottom, while labels
 * and images are scaled by the picture's width divided by 800. Each test starts a scene of a given
 * size, keeps the components it built in local variables, applies the AspectRatio methods and
 * reads the results back. Most expected numbers can be worked out by hand from the screen size.
 */
using System.Globalization;
using System.Numerics;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Support;

public sealed class AspectRatioTests
{
    // Single-precision results written to a few significant digits: whole numbers must match exactly,
    // the others to every digit given.
    private static void AssertFloat(string expected, float actual)
    {
        if (!expected.Contains('.', StringComparison.Ordinal))
        {
            Assert.Equal(float.Parse(expected, CultureInfo.InvariantCulture), actual);
            return;
        }
        // Leading zeros don't count as significant: "0.09999996" has 7 digits, so the value is
        // formatted with G7. An expected string must not end in a zero after the point, because G
        // formatting drops it.
        int digits = expected.Replace(".", "", StringComparison.Ordinal).TrimStart('0').Length;
        Assert.Equal(expected, actual.ToString("G" + digits, CultureInfo.InvariantCulture));
    }

    private static Scene Start(int width, int height, Action<Scene> build) => TestScene.Start(build, width: width, height: height).Scene;

    [Theory]
    [InlineData(800, 480, "1.6666666", "1", "0", "0", "1", "1", "1")]
    [InlineData(1024, 768, "1.3333334", "0.8000001", "0", "0.09999996", "1", "0.8000001", "1.28")]
    [InlineData(1280, 800, "1.6", "0.96", "0", "0.01999998", "1", "0.96", "1.6")]
    [InlineData(1920, 1080, "1.7777778", "1.0666667", "0.03125003", "0", "0.9374999", "1", "2.4")]
    [InlineData(2960, 1440, "2.0555556", "1.2333333", "0.0945946", "0", "0.8108108", "1", "3.7")]
    public void Cameras_get_the_centred_fifteen_by_nine_viewport(int width, int height, string aspect, string s,
        string x, string y, string w, string h, string r)
    {
        Camera camera = null!;
        Scene scene = Start(width, height, sc => camera = sc.CreateObject("Camera").AddComponent<Camera>());

        // The null entry must be skipped without keeping the camera after it from being set.
        AspectRatio.SetCamerasAspect(scene, [null, camera]);

        AssertFloat(aspect, AspectRatio.GetWindowAspect(scene));
        AssertFloat(s, AspectRatio.GetScaleHeight(scene));
        AssertFloat(x, camera.Viewport.X);
        AssertFloat(y, camera.Viewport.Y);
        AssertFloat(w, camera.Viewport.Width);
        AssertFloat(h, camera.Viewport.Height);
        AssertFloat(r, AspectRatio.GetWidthRatio(scene));
    }

    [Fact]
    public void No_camera_list_changes_nothing()
    {
        Camera camera = null!;
        Scene scene = Start(1024, 768, sc => camera = sc.CreateObject("Camera").AddComponent<Camera>());
        AspectRatio.SetCamerasAspect(scene, null);
        // The window isn't 15:9, so a camera that had been set would no longer have the full
        // viewport.
        Assert.Equal(new RectF(0f, 0f, 1f, 1f), camera.Viewport);
    }

    [Fact]
    public void Thousand_pixels_wide_scales_labels_down_and_images_to_even_pixels()
    {
        ScreenLabel label = null!;
        ScreenImage image = null!;
        Scene scene = Start(1000, 600, sc =>
        {
            SceneObject ui = sc.CreateObject("UI");
            label = sc.CreateObject("Label", ui).AddComponent(new ScreenLabel { FontSize = 13, PixelOffset = new Vector2(10f, -3f) });
            image = sc.CreateObject("Image", ui).AddComponent(new ScreenImage { PixelRect = new RectF(2f, 6f, 10f, -2f) });
        });

        AspectRatio.SetScreenLabelsAspect(scene);
        AspectRatio.SetScreenImagesAspect(scene);

        // The scale is 1000 ÷ 800 = 1.25, and 13 × 1.25 = 16.25 is cut to 16; the pixel offset
        // keeps its fractions.
        Assert.Equal(16, label.FontSize);
        Assert.Equal(new Vector2(12.5f, -3.75f), label.PixelOffset);
        // Scaled, the values are 2.5, 7.5, 12.5 and -2.5, and each half goes to the even
        // neighbour: 2, 8, 12 and -2.
        Assert.Equal(new RectF(2f, 8f, 12f, -2f), image.PixelRect);
    }

    [Theory]
    [InlineData(1024, 768, 25, 32)]
    [InlineData(1024, 768, 20, 25)]
    [InlineData(800, 480, 17, 17)]
    // Wider than 15:9 the picture is pillarboxed: the scale is its width (1080 × 15 ÷ 9 = 1800), not the window's.
    [InlineData(1920, 1080, 10, 22)]
    [InlineData(2560, 1080, 20, 45)]
    [InlineData(1600, 600, 20, 25)]
    // Narrower than 15:9 the picture is letterboxed and as wide as the window.
    [InlineData(1024, 1024, 20, 25)]
    public void Font_sizes_scale_by_the_pictures_width_rounded_down(int width, int height, int size, int scaled)
    {
        ScreenLabel label = null!;
        Camera camera = null!;
        Scene scene = Start(width, height, sc =>
        {
            camera = sc.CreateObject("Camera").AddComponent<Camera>();
            label = sc.CreateObject("Label").AddComponent(new ScreenLabel { FontSize = size });
        });
        // Cameras are set first, so that camera.PixelRect describes the fitted picture when the
        // ratio is compared with it.
        AspectRatio.SetCamerasAspect(scene, [camera]);
        AspectRatio.SetScreenLabelsAspect(scene);
        Assert.Equal(scaled, label.FontSize);
        // The viewport is stored as fractions, so its width in pixels can be slightly off a whole
        // number and is rounded before dividing.
        Assert.Equal(MathF.Round(camera.PixelRect.Width) / 800f, AspectRatio.GetPictureRatio(scene));
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1600, 600)]
    [InlineData(1024, 1024)]
    [InlineData(1920, 1080)]
    public void A_layout_for_800_by_480_covers_the_picture_exactly_at_every_shape(int width, int height)
    {
        Camera camera = null!;
        ScreenImage cover = null!;
        Scene scene = Start(width, height, sc =>
        {
            camera = sc.CreateObject("Camera").AddComponent<Camera>();
            SceneObject o = sc.CreateObject("Cover");
            // The position is a fraction of the picture, here its middle, and the rectangle
            // reaches 400 and 240 pixels to either side of it, half the layout each way.
            o.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
            cover = o.AddComponent(new ScreenImage { PixelRect = new RectF(-400f, -240f, 800f, 480f) });
        });
        AspectRatio.SetCamerasAspect(scene, [camera]);
        AspectRatio.SetScreenImagesAspect(scene);
        RectF picture = camera.PixelRect, r = cover.GetScreenRect(camera);
        // Image rectangles are rounded to whole pixels, so each edge may miss the picture's edge
        // by up to one.
        Assert.InRange(r.X - picture.X, -1f, 1f);
        Assert.InRange(r.XMax - picture.XMax, -1f, 1f);
        Assert.InRange(r.Y - picture.Y, -1f, 1f);
        Assert.InRange(r.YMax - picture.YMax, -1f, 1f);
    }

    [Fact]
    public void Without_a_camera_the_picture_is_the_screens_fifteen_by_nine_part()
    {
        Scene scene = Start(2560, 1080, sc => sc.CreateObject("A"));
        // The picture is 1080 × 15 ÷ 9 = 1800 wide, and 1800 ÷ 800 = 2.25; the full window would
        // give 3.2.
        Assert.Equal(2.25f, AspectRatio.GetPictureRatio(scene));
    }

    [Fact]
    public void Labels_and_images_on_inactive_objects_keep_their_values()
    {
        ScreenLabel hiddenLabel = null!, shownLabel = null!;
        ScreenImage hiddenImage = null!;
        Scene scene = Start(1600, 960, sc =>
        {
            SceneObject off = sc.CreateObject("Off");
            // Only the parent is switched off; the label and image sit on children, so this covers
            // inactivity that comes from above.
            off.ActiveSelf = false;
            hiddenLabel = sc.CreateObject("Label", off).AddComponent(new ScreenLabel { FontSize = 20, PixelOffset = new Vector2(4f, 4f) });
            hiddenImage = sc.CreateObject("Image", off).AddComponent(new ScreenImage { PixelRect = new RectF(1f, 2f, 3f, 4f) });
            shownLabel = sc.CreateObject("Shown").AddComponent(new ScreenLabel { FontSize = 20 });
        });

        AspectRatio.SetScreenLabelsAspect(scene);
        AspectRatio.SetScreenImagesAspect(scene);

        Assert.Equal(20, hiddenLabel.FontSize);
        Assert.Equal(new Vector2(4f, 4f), hiddenLabel.PixelOffset);
        Assert.Equal(new RectF(1f, 2f, 3f, 4f), hiddenImage.PixelRect);
        // The active label doubles, 1600 ÷ 800 = 2, which shows that scaling ran and passed over
        // the hidden ones.
        Assert.Equal(40, shownLabel.FontSize);
    }
}
