using System.Numerics;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// Fills the engine's input from the window each frame: the left mouse button is the touch (a script's
/// pointer takes its place while the script holds it), keys give input actions through
/// <see cref="KeyBindings"/> (a script's keys add theirs), the mouse's place is the hover pointer, and typed
/// characters go to the typed buffer as text. A press that begins in the bars beside or above the picture
/// does nothing. Losing focus mid-press cancels the touch, and the button is ignored until it has been let go.
/// A key went down when raylib queued its press this frame or saw it down after being up: a press and release
/// inside one frame (remote desktops, on-screen keyboards, synthetic keys) leaves the key up at the frame's
/// poll, and only the queue still knows it was pressed. <see cref="TakeKeyQueue"/> reads that queue once at the
/// start of every frame, drawn or not.
/// </summary>
internal sealed class DesktopInput : IKeyReader
{
    // Above raylib's highest key code (KEY_KB_MENU, 348).
    private const int KeyCodes = 512;

    private readonly TouchTracker touch = new();
    private readonly bool[] queued = new bool[KeyCodes];
    private bool anyQueued;
    private bool hadFocus;
    private bool ignoreUntilUp;

    public DesktopInput() => hadFocus = IsWindowFocused();

    /// <summary>Whether the last <see cref="Fill"/> saw the player do anything: move, press, type, scroll or resize.</summary>
    public bool Stirred { get; private set; }

    public void Fill(InputState input, int screenHeight, ScriptInput? script, RectF? picture = null)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.BeginFrame();

        bool focused = IsWindowFocused();
        bool lostFocus = hadFocus && !focused;
        hadFocus = focused;
        input.WindowFocused = focused;

        bool down;
        Vector2 at;
        if (script != null && script.HasPointer)
        {
            down = script.PointerDown;
            at = script.Pointer;
        }
        else
        {
            down = IsMouseButtonDown(MouseButton.Left);
            at = GetMousePosition();
            if (ignoreUntilUp && !down) ignoreUntilUp = false;
            if (ignoreUntilUp) down = false;
        }

        bool cancel = lostFocus && touch.IsDown;
        if (cancel) ignoreUntilUp = true;
        touch.Update(input, down && !cancel, new Vector2(at.X, screenHeight - at.Y), cancel, picture);

        // The pointer hovers where the mouse is, or where the script last put its pointer.
        Vector2 hover = script != null && script.PointerPlaced ? script.Pointer : GetMousePosition();
        input.HasPointer = (script != null && script.PointerPlaced) || (focused && IsCursorOnScreen());
        input.PointerPosition = new Vector2(hover.X, screenHeight - hover.Y);
        input.Scroll = focused ? GetMouseWheelMove() : 0f;
        bool stirred = GetMouseDelta() != Vector2.Zero || GetMouseWheelMoveV() != Vector2.Zero || IsWindowResized();
        for (int b = (int)MouseButton.Left; b <= (int)MouseButton.Back && !stirred; b++)
            stirred = IsMouseButtonDown((MouseButton)b) || IsMouseButtonReleased((MouseButton)b);
        stirred |= anyQueued;

        KeyBindings.Press(input, this);
        if (script != null)
        {
            for (int i = 0; i < InputState.ActionCount; i++)
                if (script.Pressed((InputAction)i)) input.Press((InputAction)i);
            // A scripted Tab is the Tab key, which the table makes a menu key too.
            if (script.Pressed(InputAction.Tab)) input.Press(InputAction.Menu);
        }

        for (int cp = GetCharPressed(); cp != 0; cp = GetCharPressed())
        {
            stirred = true;
            if (cp < 0x10000)
            {
                input.TypedAhead.Add((char)cp);
            }
            else if (cp <= 0x10FFFF)
            {
                string pair = char.ConvertFromUtf32(cp);
                input.TypedAhead.Add(pair[0]);
                input.TypedAhead.Add(pair[1]);
            }
        }
        if (script != null && script.Typed != '\0') input.TypedAhead.Add(script.Typed);
        // Backspace rubs out in a text field; the play screen's keyboard keeps only its letters, so it drops it.
        if (IsKeyPressed(KeyboardKey.Backspace) || IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            stirred = true;
            input.TypedAhead.Add(TypedBuffer.Erase);
        }
        if (IsFileDropped())
        {
            stirred = true;
            FilePathList dropped = LoadDroppedFiles();
            for (uint i = 0; i < dropped.Count; i++) input.Dropped.Add(DroppedPath(dropped, i));
            UnloadDroppedFiles(dropped);
        }
        if (script?.Dropped is string scriptedDrop) input.Dropped.Add(scriptedDrop);
        Stirred = stirred || script != null;
    }

    /// <summary>Empties raylib's queue of keys that went down since the last frame into this frame's set.</summary>
    public void TakeKeyQueue()
    {
        Array.Clear(queued);
        anyQueued = false;
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            anyQueued = true;
            if (key > 0 && key < KeyCodes) queued[key] = true;
        }
    }

    /// <summary>The key went down this frame, however short its press.</summary>
    public bool WentDown(KeyboardKey key) => IsKeyPressed(key) || ((uint)key < KeyCodes && queued[(int)key]);

    bool IKeyReader.WentDown(KeyboardKey key) => WentDown(key);

    bool IKeyReader.IsDown(KeyboardKey key) => IsKeyDown(key);

    private static unsafe string DroppedPath(FilePathList list, uint index) =>
        System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)list.Paths[index]) ?? string.Empty;
}
