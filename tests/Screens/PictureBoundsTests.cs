using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Screens;

/// <summary>Clicks count inside the main camera's picture only, and a menu entry is its whole band.</summary>
[Collection(GameStaticsCollection.Name)]
public class PictureBoundsTests
{
    private static GameHost Title(int width, int height, MemorySettings? settings = null)
    {
        var g = new GameHost(GameHost.OneWord("banana"), settings, width: width, height: height);
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        return g;
    }

    private static GameHost Menu(int width, int height, MemorySettings settings)
    {
        GameHost g = Title(width, height, settings);
        g.Host.Press(InputAction.Menu);
        g.Host.Step();
        g.Host.Step();
        Assert.Equal(Constants.SCENE_MENU, g.Scene.Name);
        return g;
    }

    private static RectF Band(GameHost g, string id) =>
        g.Scene.Find("UI/Band " + id)!.GetComponent<ScreenImage>()!.GetScreenRect(g.Scene.MainCamera);

    private static RectF Label(GameHost g, string id) =>
        g.Scene.Find(MenuIds.EntryPath(id))!.GetComponent<ScreenLabel>()!.GetScreenRect(g.Scene.MainCamera);

    [Theory]
    [InlineData(800, 480)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 1024)]
    public void The_whole_band_of_an_entry_is_its_button_and_the_gap_between_bands_is_not(int width, int height)
    {
        var settings = new MemorySettings();
        GameHost g = Menu(width, height, settings);
        RectF band = Band(g, MenuIds.SoundEffects), label = Label(g, MenuIds.SoundEffects), picture = g.Scene.MainCamera!.PixelRect;
        Assert.True(band.YMax - 2f > label.YMax, "the band reaches above the label");

        // Near the band's top edge, above the words, at the picture's left edge.
        g.Host.Tap(picture.X + 1f, band.YMax - 1f);
        Assert.Equal(0, settings.GetInt(Constants.PREF_SOUND_EFFECTS, -1));
        // Just below the band, in the gap before the next one: nothing.
        g.Host.Tap(picture.X + picture.Width / 2, band.Y - 2f);
        Assert.Equal(0, settings.GetInt(Constants.PREF_SOUND_EFFECTS, -1));
        Assert.True(Band(g, MenuIds.KeyboardLayout).YMax < band.Y - 2f);
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1600, 600)]
    [InlineData(1024, 1024)]
    public void Clicks_in_the_bars_do_nothing_on_any_screen(int width, int height)
    {
        var settings = new MemorySettings();
        GameHost g = Menu(width, height, settings);
        RectF picture = g.Scene.MainCamera!.PixelRect;
        Assert.True(picture.Width < width || picture.Height < height, "the window has bars");
        float y = Band(g, MenuIds.SoundEffects).Y + Band(g, MenuIds.SoundEffects).Height / 2;
        // Beside the picture at the entry's height, and above and below it.
        (float x, float y)[] bars = picture.Width < width
            ? [(picture.X - 3f, y), (picture.XMax + 3f, y), (2f, y), (width - 2f, y)]
            : [(width / 2f, picture.YMax + 3f), (width / 2f, picture.Y - 3f)];
        foreach ((float bx, float by) in bars) g.Host.Tap(bx, by);
        Assert.False(settings.HasKey(Constants.PREF_SOUND_EFFECTS));

        // A press begun in a bar and let go on the entry is no click either; one in the picture is.
        g.Host.Down(bars[0].x, bars[0].y);
        g.Host.Step();
        g.Host.Up(picture.X + picture.Width / 2, y);
        g.Host.Step();
        Assert.False(settings.HasKey(Constants.PREF_SOUND_EFFECTS));
        g.Host.Tap(picture.X + picture.Width / 2, y);
        Assert.Equal(0, settings.GetInt(Constants.PREF_SOUND_EFFECTS, -1));

        // The title takes no click in a bar, and one in the picture starts a game.
        g.Host.Press(InputAction.Back);
        g.Host.Step();
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, 10f));
        foreach ((float bx, float by) in bars) g.Host.Tap(bx, by);
        g.Host.Run(0.5f);
        Assert.True(WordTitle.self!.IsStarted);
        g.Host.Tap(picture.X + picture.Width / 2, picture.Y + picture.Height / 2);
        g.WaitForScene(Constants.SCENE_GAME, 5f);
    }
}
