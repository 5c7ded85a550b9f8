/*
 * Drives the on-screen keyboard with simulated touches and checks when a key press counts. A touch
 * that begins on an enabled key puts it in Hover, and lifting on the same key sends the press and
 * then normally disables it; leaving the key or a canceled touch enables it again. Down, Up and
 * Tap aim at a key, while the methods on Test take a screen point. The scene's recorder notes each
 * press with the key's state and the frame at that moment.
 */
using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Keyboard;

[Collection(GameStaticsCollection.Name)]
public sealed class KeyboardTouchTests
{
    /// <summary>
    /// Runs before each test case, so no case inherits statics from another.
    /// </summary>
    public KeyboardTouchTests() => GameStatics.Reset();

    [Fact]
    public void A_tap_on_an_enabled_key_hovers_it_then_sends_the_press_before_disabling_it()
    {
        KeyboardScene s = KeyboardScene.Start(new() { Sounds = true });
        WordKey a = s.Key('a');

        s.Down(a);
        Assert.Equal(WordKeyState.Hover, a.State);
        Assert.Empty(s.Recorder.Pressed);

        s.Up(a);
        Assert.Equal([a], s.Recorder.Pressed);
        // Listeners still see the key in Hover, because it is disabled only after they have been
        // told.
        Assert.Equal([WordKeyState.Hover], s.Recorder.StatesAtPress);
        // The press is sent in the very frame of the lift, not one frame later.
        Assert.Equal([s.Test.Clock.Frame], s.Recorder.FramesAtPress);
        Assert.Equal(WordKeyState.Disabled, a.State);

        // The key is used up now, so a second tap neither sends a press nor changes its state.
        s.Tap(a);
        Assert.Single(s.Recorder.Pressed);
        Assert.Equal(WordKeyState.Disabled, a.State);
    }

    [Fact]
    public void Without_disabling_after_a_press_the_same_key_can_be_pressed_again()
    {
        KeyboardScene s = KeyboardScene.Start(new() { ConfigureKeyboard = k => k.disableAfterKeypress = false });
        WordKey a = s.Key('a');

        s.Tap(a);
        s.Tap(a);

        Assert.Equal([a, a], s.Recorder.Pressed);
        Assert.Equal(WordKeyState.Enabled, a.State);
    }

    [Fact]
    public void Moving_and_resting_on_the_key_keep_the_press()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a');

        s.Down(a);
        // A few pixels off the centre is still on the key, so neither this move nor the half
        // second of rest may cancel the press.
        s.Test.DownAt(s.PixelOf(a) + new Vector2(3f, -2f));
        s.Host.Run(0.5f);
        Assert.Equal(WordKeyState.Hover, a.State);

        s.Test.UpAt(s.PixelOf(a) + new Vector2(3f, -2f));
        Assert.Equal([a], s.Recorder.Pressed);
    }

    [Fact]
    public void Sliding_off_to_a_neighbour_cancels_the_press_and_does_not_start_another()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a'), b = s.Key('b');

        s.Down(a);
        // Leaving 'a' cancels its press at once. The touch did not begin on 'b', so 'b' does not
        // take it over, and lifting there sends nothing.
        s.Test.DownAt(s.PixelOf(b));
        Assert.Equal(WordKeyState.Enabled, a.State);
        Assert.Equal(WordKeyState.Enabled, b.State);

        s.Up(b);
        Assert.Empty(s.Recorder.Pressed);
        Assert.Equal(WordKeyState.Enabled, b.State);
    }

    [Fact]
    public void Lifting_in_the_frame_the_finger_left_the_key_is_no_press_and_uses_nothing_up()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a'), b = s.Key('b');

        s.Down(a);
        // No frame lies between holding 'a' and lifting on 'b', so the keyboard must compare the
        // lifting point with the held key instead of relying on an earlier move.
        s.Up(b);

        Assert.Empty(s.Recorder.Pressed);
        Assert.Equal(WordKeyState.Enabled, a.State);
        Assert.Equal(WordKeyState.Enabled, b.State);
    }

    [Fact]
    public void A_canceled_touch_gives_the_key_back()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a');

        s.Down(a);
        s.Host.Cancel();
        // The keyboard learns of the cancel only when the next frame runs.
        s.Host.Step();

        Assert.Equal(WordKeyState.Enabled, a.State);
        Assert.Empty(s.Recorder.Pressed);
        s.Tap(a);
        Assert.Equal([a], s.Recorder.Pressed);
    }

    /// <summary>
    /// Hover is set by hand here, with no press behind it. Lifting on such a key must not send one,
    /// so the state alone is not enough to complete a press.
    /// </summary>
    [Theory]
    [InlineData(WordKeyState.Disabled)]
    [InlineData(WordKeyState.Hover)]
    public void A_key_that_is_not_enabled_cannot_start_a_press(WordKeyState state)
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a');
        a.State = state;

        s.Tap(a);

        Assert.Empty(s.Recorder.Pressed);
        Assert.Equal(state, a.State);
    }

    [Fact]
    public void Two_fingers_neither_start_nor_end_a_press()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a'), b = s.Key('b');

        // With two fingers down no touch is read, so this tap does not even put 'b' in Hover.
        s.Host.SecondFinger = true;
        s.Tap(b);
        Assert.Equal(WordKeyState.Enabled, b.State);

        s.Host.SecondFinger = false;
        s.Down(a);
        s.Host.SecondFinger = true;
        s.Host.Step();
        // The lift goes unread because of the second finger, so 'a' remains held and no press is
        // sent.
        s.Up(a);
        Assert.Equal(WordKeyState.Hover, a.State);
        Assert.Empty(s.Recorder.Pressed);

        // The press is still a's: a new touch on it (hovered, so no new press) ends it normally.
        s.Host.SecondFinger = false;
        s.Tap(a);
        Assert.Equal([a], s.Recorder.Pressed);
        Assert.Equal(WordKeyState.Disabled, a.State);
    }

    [Fact]
    public void A_press_begun_on_another_key_while_one_is_held_releases_the_held_key()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a'), b = s.Key('b');
        s.Down(a);
        s.Host.SecondFinger = true;
        s.Up(a); // both fingers lift in one frame: the end of a's press is never seen
        s.Host.SecondFinger = false;

        // A new press on an enabled key replaces the one still held: 'a' is enabled again without
        // having been sent, otherwise it would stay stuck in Hover.
        s.Down(b);
        Assert.Equal(WordKeyState.Hover, b.State);
        Assert.Equal(WordKeyState.Enabled, a.State);

        s.Up(b);
        Assert.Equal([b], s.Recorder.Pressed);
        // Shows that the released key was not used up.
        s.Tap(a);
        Assert.Equal([b, a], s.Recorder.Pressed);
    }

    [Fact]
    public void An_inactive_keyboard_reads_nothing_and_a_held_press_goes_on_once_it_is_active_again()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a'), b = s.Key('b');

        s.Keyboard.SetKeyboardActive(false);
        Assert.False(s.Keyboard.IsActive);
        s.Tap(b);
        Assert.Equal(WordKeyState.Enabled, b.State);

        s.Keyboard.IsActive = true;
        s.Down(a);
        // Switching the keyboard off while 'a' is held keeps the press: the lift goes unread and
        // the key stays in Hover.
        s.Keyboard.IsActive = false;
        s.Up(a);
        Assert.Equal(WordKeyState.Hover, a.State);
        Assert.Empty(s.Recorder.Pressed);

        s.Keyboard.IsActive = true;
        // The touch beginning on the hovered key starts nothing new, and its lift completes the
        // press held since before the pause.
        s.Tap(a);
        Assert.Equal([a], s.Recorder.Pressed);
    }

    [Fact]
    public void Touches_that_hit_no_key_do_nothing()
    {
        KeyboardScene s = KeyboardScene.Start(new()
        {
            Build = scene =>
            {
                // A "GUI" collider that belongs to no key.
                SceneObject sign = scene.CreateObject("Sign", scene.Find("UI"));
                sign.LocalPosition = new Vector3(0f, 2.5f, 0f);
                SceneObject collider = sign.CreateChild("Collider");
                // On the GUI layer the collider can be hit like a key, so the keyboard has to cope
                // with a hit that leads to no key.
                collider.Layer = Constants.LAYER_GUI;
                collider.AddComponent<BoxCollider>();
            },
        });

        s.Test.TapAt(s.Test.ScreenPoint(s.Scene.Find("UI/Sign")!));
        // A point near the corner of the screen, away from the keys.
        s.Test.TapAt(new Vector2(2f, 2f));

        Assert.Empty(s.Recorder.Pressed);
        Assert.All(s.Keyboard.Keys, k => Assert.Equal(WordKeyState.Enabled, k!.State));
    }

    [Fact]
    public void Without_a_main_camera_no_key_can_be_hit()
    {
        KeyboardScene s = KeyboardScene.Start(new() { Camera = false });

        // Taps a grid of 20 × 12 = 240 points, as without a camera no point may lead to a key.
        for (int y = 0; y < 480; y += 40)
            for (int x = 0; x < 800; x += 40)
                s.Test.TapAt(new Vector2(x, y));

        Assert.Empty(s.Recorder.Pressed);
    }

    /// <summary>
    /// Each row is x, y, width and height as fractions of the screen: the full screen, an eighth
    /// left free at both sides, and a tenth left free at top and bottom. Touches must be mapped
    /// through the viewport, or the last two would miss their keys.
    /// </summary>
    public static TheoryData<float, float, float, float> Viewports => new()
    {
        { 0f, 0f, 1f, 1f },
        { 0.125f, 0f, 0.75f, 1f },
        { 0f, 0.1f, 1f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Viewports))]
    public void A_tap_on_the_screen_point_of_each_key_presses_that_key(float x, float y, float width, float height)
    {
        KeyboardScene s = KeyboardScene.Start(new() { Viewport = new RectF(x, y, width, height) });

        foreach (WordKey? key in s.Keyboard.Keys) s.Tap(key!);

        Assert.Equal(26, s.Recorder.Pressed.Count);
        // Comparing the whole lists also checks the order, so a tap that hit a neighbour is found
        // even if the count is right.
        Assert.Equal(s.Keyboard.Keys, s.Recorder.Pressed);
    }

    [Theory]
    [InlineData(TouchPhase.Stationary)]
    [InlineData(TouchPhase.Moved)]
    [InlineData(TouchPhase.Began)]
    public void A_touch_step_over_a_held_key_makes_no_garbage(TouchPhase phase)
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a');
        s.Down(a);
        InputState input = s.Host.Engine.Input;
        input.BeginFrame();
        // The touch is put in once and no new frame begins, so each OnFrame call below sees the
        // same phase again. Began is included because the key is already in Hover and a new touch
        // on it must change nothing.
        input.AddTouch(phase, s.PixelOf(a));
        Component keyboard = s.Keyboard;
        // One call outside the measurement, so that work done only the first time is not counted.
        keyboard.OnFrame();

        long allocated = Allocations.Least(() =>
        {
            for (int i = 0; i < 100; i++) keyboard.OnFrame();
        });

        Assert.Equal(0, allocated);
        Assert.Equal(WordKeyState.Hover, a.State);
    }
}
