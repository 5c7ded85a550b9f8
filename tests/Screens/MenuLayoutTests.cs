/*
 * Checks WordMenu's layout, scrolling and choice of entries by running it in a small scene built
 * here, with no real menu screen. Each test calls Menu for a list of a given length, sends taps,
 * keys or wheel movement through the host, steps a frame, and then reads row positions, focus and
 * action counters. Row positions are fractions of the screen height that grow upwards, and
 * multiplying by 480 turns them into pixels. Seven rows fit at once, so the tests use lists on
 * both sides of that limit.
 */
using System.Numerics;
using WordSplash.Game.Content.Scenes;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Platform;
using WordSplash.Tests.Fixtures;

namespace WordSplash.Tests.Screens;

/// <summary>
/// The menu lays its entries out from their list: any count spread evenly under the heading, the usual six
/// exactly where they always stood, and a list longer than the room scrolling with the focus.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class MenuLayoutTests
{
    /// <summary>
    /// Counts its calls, so a test can tell that an entry acted and that it did so exactly once.
    /// </summary>
    private sealed class Counting : MenuAction
    {
        public int Chosen { get; private set; }

        public override void Act(WordMenu menu) => Chosen++;
    }

    /// <summary>
    /// Every entry is created at height 0, so any other row position a test reads was set by the
    /// menu. The scene builder fills in the captured menu variable, which must happen before Start
    /// returns.
    /// </summary>
    private static (TestScene t, WordMenu menu, Counting[] actions) Menu(int count)
    {
        // These settings are static and would otherwise carry over from an earlier test.
        Globals.ResetToDefaults();
        WordMenu? menu = null;
        var actions = new Counting[count];
        TestScene t = TestScene.Start(scene =>
        {
            Camera camera = SceneKit.Camera(scene, Palette.Sky);
            SceneObject ui = SceneKit.Empty(scene, Constants.OBJECT_UI);
            var items = new WordMenuItem[count];
            for (int i = 0; i < count; i++)
            {
                actions[i] = new Counting();
                ScreenImage band = SceneKit.Empty(scene, "Band " + i, ui, new Vector3(0.5f, 0f, 0f))
                    .AddComponent(new ScreenImage { PixelRect = new RectF(-400f, -24f, 800f, 48f) });
                ScreenLabel label = SceneKit.Label(scene, "Entry " + i, ui, 0.5f, 0f, "Entry " + i, 28);
                items[i] = new WordMenuItem { id = "e" + i, text = label, texture = band, action = actions[i] };
            }
            ScreenLabel above = SceneKit.Label(scene, "More Above", ui, 0.95f, 0f, ScreenSymbols.MoreAbove, 16);
            ScreenLabel below = SceneKit.Label(scene, "More Below", ui, 0.95f, 0f, ScreenSymbols.MoreBelow, 16);
            menu = scene.CreateObject("Menu Logic").AddComponent(new WordMenu { mainCamera = camera, menuItems = items, moreAbove = above, moreBelow = below });
        });
        t.Host.Step();
        return (t, menu!, actions);
    }

    private static float Row(WordMenu menu, int place) => menu.menuItems[place].text!.SceneObject.LocalPosition.Y;

    private static void Tap(TestScene t, WordMenu menu, int place)
    {
        // The tap goes to the label's centre as it is drawn now, so it follows the entry after
        // scrolling.
        RectF r = menu.menuItems[place].text!.GetScreenRect(t.Scene.MainCamera);
        t.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
        t.Host.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    public void Entries_that_fit_stand_evenly_under_the_heading_and_each_acts_where_it_stands(int count)
    {
        (TestScene t, WordMenu menu, Counting[] actions) = Menu(count);
        // This is the room available, not the number of entries: it is 7 even for a single entry.
        Assert.Equal(7, menu.RowsInSight);
        if (count <= 6)
        {
            // The usual spacing, the column centred in the room it has.
            Assert.Equal(menu.entryStep, menu.RowStep);
            Assert.Equal((menu.entriesTop + menu.entriesBottom) / 2, (Row(menu, 0) + Row(menu, count - 1)) / 2, 4);
        }
        else
        {
            // Closed up, from under the heading down to just above the hint, the bands still apart.
            Assert.Equal(menu.entriesTop, Row(menu, 0), 4);
            Assert.Equal(menu.entriesFloor, Row(menu, count - 1), 4);
            // Each band is 48 pixels high, so a step of 54 leaves at least 6 pixels between
            // neighbours.
            Assert.True(menu.RowStep * 480f >= 54f);
        }
        for (int i = 1; i < count; i++) Assert.Equal(menu.RowStep, Row(menu, i - 1) - Row(menu, i), 4);
        for (int i = 0; i < count; i++)
        {
            Tap(t, menu, i);
            // Exactly one also rules out an earlier tap in this loop having landed on this entry.
            Assert.Equal(1, actions[i].Chosen);
        }
        Assert.All(menu.menuItems, item => Assert.True(item.text!.Enabled));
        Assert.False(menu.moreAbove!.Enabled);
        Assert.False(menu.moreBelow!.Enabled);
    }

    [Fact]
    public void Six_entries_stand_where_the_menu_always_had_them()
    {
        (_, WordMenu menu, _) = Menu(6);
        // The step is 0.125, or 60 pixels: 0.825 less five steps gives 0.2.
        float[] rows = [0.825f, 0.7f, 0.575f, 0.45f, 0.325f, 0.2f];
        for (int i = 0; i < 6; i++) Assert.Equal(rows[i], Row(menu, i), 5);
    }

    [Fact]
    public void A_long_menu_scrolls_with_the_focus_and_an_entry_out_of_sight_cannot_be_chosen()
    {
        (TestScene t, WordMenu menu, Counting[] actions) = Menu(10);
        Assert.Equal(0, menu.FirstRowShown);
        Assert.False(menu.menuItems[7].text!.Enabled);
        Assert.False(menu.menuItems[7].texture!.Enabled);
        Assert.False(menu.moreAbove!.Enabled);
        Assert.True(menu.moreBelow!.Enabled);
        // Out of sight, the eighth entry stands below the seventh but is under no point there.
        Assert.Equal(-1, menu.GetMenuIndexByPosition(400f, Row(menu, 7) * 480f));

        for (int i = 0; i < 8; i++)
        {
            t.Host.Press(InputAction.Down);
            t.Host.Step();
        }
        Assert.Equal(8, menu.FocusedPlace);
        // Focus on place 8 with seven rows in sight shows places 2 to 8, so the focused entry sits
        // on the lowest row.
        Assert.Equal(2, menu.FirstRowShown);
        Assert.Equal(menu.entriesFloor, Row(menu, 8), 4);
        Assert.True(menu.menuItems[8].text!.Enabled);
        Assert.False(menu.menuItems[1].text!.Enabled);
        Assert.True(menu.moreAbove.Enabled);
        Assert.True(menu.moreBelow.Enabled);
        Tap(t, menu, 8);
        Assert.Equal(1, actions[8].Chosen);

        // Up from the top wraps to the last entry and brings it into sight.
        for (int i = 0; i < 9; i++)
        {
            t.Host.Press(InputAction.Up);
            t.Host.Step();
        }
        // Eight presses go from place 8 to 0 and the ninth wraps to 9, which shows places 3 to 9.
        Assert.Equal(9, menu.FocusedPlace);
        Assert.Equal(3, menu.FirstRowShown);
        Assert.False(menu.moreBelow.Enabled);
        t.Host.Press(InputAction.Confirm);
        t.Host.Step();
        Assert.Equal(1, actions[9].Chosen);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_a_long_menu_a_row_a_notch_and_the_focus_stays_in_sight()
    {
        (TestScene t, WordMenu menu, _) = Menu(10);
        t.Host.ScrollWheel(-1f);
        t.Host.Step();
        Assert.Equal(1, menu.FirstRowShown);
        // Place 0 has scrolled out of sight, so the focus moves to the first row still shown.
        Assert.Equal(1, menu.FocusedPlace);
        Assert.True(menu.menuItems[7].text!.Enabled);
        for (int i = 0; i < 5; i++)
        {
            t.Host.ScrollWheel(-1f);
            t.Host.Step();
        }
        // Six notches down stop at 3, since ten entries less seven rows leave only three to
        // scroll.
        Assert.Equal(3, menu.FirstRowShown);
        t.Host.ScrollWheel(2f);
        t.Host.Step();
        // A wheel movement of 2 within one frame still scrolls a single row, from 3 to 2. Place 3
        // remains in sight, so the focus stays on it.
        Assert.Equal(2, menu.FirstRowShown);
        Assert.Equal(3, menu.FocusedPlace);
    }

    [Fact]
    public void The_wheel_leaves_a_menu_that_fits_alone()
    {
        (TestScene t, WordMenu menu, _) = Menu(6);
        t.Host.ScrollWheel(-3f);
        t.Host.Step();
        Assert.Equal(0, menu.FirstRowShown);
        Assert.Equal(0, menu.FocusedPlace);
        Assert.Equal(0.825f, Row(menu, 0), 5);
    }
}
