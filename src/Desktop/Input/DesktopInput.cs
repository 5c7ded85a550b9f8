using System.Numerics;
using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// Fills the engine's input from the window each frame: the left mouse button is the touch (a script's
/// pointer takes its place while the script holds it), Escape is back, Tab or F1 the menu (Tab also moves a
/// menu's focus, with the arrow keys), Enter or Space confirm, the mouse's place is the hover pointer, and typed characters pass through as text. A press that begins in the bars beside or above the
/// picture does nothing. Losing focus mid-press cancels the touch, and the
/// button is ignored until it has been let go.
/// </summary>
internal sealed class DesktopInput
{
    private readonly TouchTracker touch = new();
    private bool hadFocus;
    private bool ignoreUntilUp;

    public DesktopInput() => hadFocus = IsWindowFocused();

    public void Fill(InputState input, int screenHeight, ScriptInput? script, RectF? picture = null)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.BeginFrame();

        bool focused = IsWindowFocused();
        bool lostFocus = hadFocus && !focused;
        hadFocus = focused;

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

        input.BackPressed = IsKeyPressed(KeyboardKey.Escape) || (script?.Back ?? false);
        bool tab = IsKeyPressed(KeyboardKey.Tab) || (script?.Tab ?? false);
        input.TabPressed = tab;
        input.MenuPressed = tab || IsKeyPressed(KeyboardKey.F1) || (script?.Menu ?? false);
        input.UpPressed = IsKeyPressed(KeyboardKey.Up) || (script?.Up ?? false);
        input.DownPressed = IsKeyPressed(KeyboardKey.Down) || (script?.Down ?? false);
        // Alt+Enter switches full screen; it is not a confirm.
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        input.ConfirmPressed = (!alt && IsKeyPressed(KeyboardKey.Enter)) || IsKeyPressed(KeyboardKey.KpEnter) || IsKeyPressed(KeyboardKey.Space) || (script?.Confirm ?? false);

        for (int cp = GetCharPressed(); cp != 0; cp = GetCharPressed())
        {
            if (cp < 0x10000)
            {
                input.AddTypedCharacter((char)cp);
            }
            else if (cp <= 0x10FFFF)
            {
                string pair = char.ConvertFromUtf32(cp);
                input.AddTypedCharacter(pair[0]);
                input.AddTypedCharacter(pair[1]);
            }
        }
        if (script != null && script.Typed != '\0') input.AddTypedCharacter(script.Typed);
    }
}
