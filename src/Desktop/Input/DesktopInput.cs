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
/// </summary>
internal sealed class DesktopInput : IKeyReader
{
    private readonly TouchTracker touch = new();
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
        // Nothing else reads the queue of keys that went down, so it is emptied here.
        while (GetKeyPressed() != 0) stirred = true;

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
        Stirred = stirred || script != null;
    }

    bool IKeyReader.WentDown(KeyboardKey key) => IsKeyPressed(key);

    bool IKeyReader.IsDown(KeyboardKey key) => IsKeyDown(key);
}
