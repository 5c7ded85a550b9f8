/*
 * Checks that a WordScreenFader fades a cover image between alpha 0.5 and 0 over `speed` seconds
 * and switches the image on and off around the fade. Each test builds a Fixture, whose scene holds
 * the cover, the fader and a Driver on one object, starts a fade through the Driver and then
 * advances the host's clock itself. The first part of a sequence runs inside Driver.Run, so the
 * tests assert its effects before any frame has passed.
 */
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Screens;

public sealed class WordScreenFaderTests
{
    /// <summary>
    /// Alpha 0.1 matches neither end of a fade, so a test that reads 0.5 or 0 knows the fader wrote
    /// it.
    /// </summary>
    private static readonly Color4 CoverColor = new(0.2f, 0.3f, 0.4f, 0.1f);
    private static readonly RectF CoverRect = new(0f, 0f, 800f, 480f);

    private sealed class Fixture
    {
        public Fixture(float speed = 1f, bool visibleAtStart = false, bool withCover = true)
        {
            Host = TestScene.Start(scene =>
            {
                SceneObject obj = scene.CreateObject("Fader");
                // The cover must be made before the fader, whose initializer reads the property;
                // without a cover it passes null.
                if (withCover) Cover = obj.AddComponent(new ScreenImage { Color = CoverColor, PixelRect = CoverRect });
                Fader = obj.AddComponent(new WordScreenFader { faderTexture = Cover, speed = speed, visibleAtStart = visibleAtStart });
                Driver = obj.AddComponent<Driver>();
            }).Host;
        }

        public HeadlessHost Host { get; }
        public ScreenImage? Cover { get; private set; }
        public WordScreenFader Fader { get; private set; } = null!;
        public Driver Driver { get; private set; } = null!;
        public float Alpha => Cover!.Color.A;

        /// <summary>
        /// The expected colour borrows the current alpha, so only red, green and blue are really
        /// compared.
        /// </summary>
        public void AssertColourKept() => Assert.Equal(CoverColor.WithAlpha(Alpha), Cover!.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cover_starts_as_visible_at_start_says(bool visible)
    {
        var f = new Fixture(visibleAtStart: visible);
        Assert.Equal(visible, f.Cover!.Enabled);
    }

    [Fact]
    public void Cover_grows_one_pixel_left_and_down_once_before_the_first_frame()
    {
        var f = new Fixture();
        // Position drops by 1 and size grows by 1, so the right and top edges stay at 800 and 480.
        Assert.Equal(new RectF(-1f, -1f, 801f, 481f), f.Cover!.PixelRect);
        f.Driver.Run(f.Fader.FadeIn());
        // Two seconds outlast the one-second fade, so growth repeated at its start, during it or
        // at its end would show.
        f.Host.Run(2f);
        Assert.Equal(new RectF(-1f, -1f, 801f, 481f), f.Cover.PixelRect);
    }

    [Fact]
    public void Fade_in_uncovers_linearly_and_then_switches_the_cover_off()
    {
        var f = new Fixture(speed: 2f);
        float start = f.Host.Now;
        Sequence fade = f.Driver.Run(f.Fader.FadeIn());
        Assert.True(f.Cover!.Enabled);
        Assert.Equal(0.5f, f.Alpha);

        f.Host.Run(1f);
        // Halfway through two seconds the alpha is 0.5 × (1 − 1/2) = 0.25, rounded because frames
        // need not land exactly on the second.
        Assert.Equal(0.25f, f.Alpha, 2);
        f.AssertColourKept();

        Assert.True(f.Host.RunUntil(() => fade.IsDone, 3f));
        Assert.InRange(f.Host.Now - start, 2f, 2.1f);
        Assert.False(f.Cover.Enabled);
        Assert.Equal(0f, f.Alpha);
        f.AssertColourKept();
    }

    [Fact]
    public void Fade_out_covers_and_leaves_the_cover_on()
    {
        var f = new Fixture(visibleAtStart: false);
        Sequence fade = f.Driver.Run(f.Fader.FadeOut());
        Assert.True(f.Cover!.Enabled);
        Assert.Equal(0f, f.Alpha);

        f.Host.Run(0.5f);
        Assert.Equal(0.25f, f.Alpha, 2);

        Assert.True(f.Host.RunUntil(() => fade.IsDone, 2f));
        Assert.True(f.Cover.Enabled);
        Assert.Equal(0.5f, f.Alpha);
        f.AssertColourKept();
    }

    [Fact]
    public void Speed_zero_jumps_to_the_end_at_once()
    {
        var f = new Fixture(speed: 0f);
        Sequence fadeIn = f.Driver.Run(f.Fader.FadeIn());
        Assert.True(f.Cover!.Enabled);
        Assert.Equal(0f, f.Alpha);
        // The end alpha is set at once, but the cover goes off one frame later and the sequence
        // needs another frame to finish.
        f.Host.Step();
        Assert.False(f.Cover.Enabled);
        Assert.False(fadeIn.IsDone);
        f.Host.Step();
        Assert.True(fadeIn.IsDone);

        f.Driver.Run(f.Fader.FadeOut());
        Assert.True(f.Cover.Enabled);
        Assert.Equal(0.5f, f.Alpha);
        f.AssertColourKept();
    }

    [Fact]
    public void Without_a_cover_each_sequence_ends_after_one_frame()
    {
        var f = new Fixture(withCover: false);
        Sequence fadeIn = f.Driver.Run(f.Fader.FadeIn());
        Sequence fadeOut = f.Driver.Run(f.Fader.FadeOut());
        Assert.False(fadeIn.IsDone || fadeOut.IsDone);
        f.Host.Step();
        Assert.True(fadeIn.IsDone && fadeOut.IsDone);
    }
}
