using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// What a script does to the input this frame. The pointer is in window pixels from the top left and goes
/// through the same touch tracking as the mouse; the pressed actions and typed character last one frame.
/// </summary>
internal sealed class ScriptInput
{
    private readonly bool[] pressed = new bool[InputState.ActionCount];
    private bool releasing;

    public bool PointerDown { get; private set; }
    public Vector2 Pointer { get; private set; }

    /// <summary>The script holds the pointer this frame (down, or being let go).</summary>
    public bool HasPointer => PointerDown || releasing;

    /// <summary>The script has put its pointer somewhere (down, moved or let go): it hovers there from then on.</summary>
    public bool PointerPlaced { get; private set; }

    /// <summary>Whether the script pressed the action's key this frame.</summary>
    public bool Pressed(InputAction action) => pressed[(int)action];

    /// <summary>The script presses the action's key this frame.</summary>
    public void Press(InputAction action) => pressed[(int)action] = true;

    /// <summary>The character typed this frame, or '\0'.</summary>
    public char Typed { get; set; }

    /// <summary>A file dropped onto the window this frame, as the window system hands it over; null for none.</summary>
    public string? Dropped { get; set; }

    public void Press(Vector2 at)
    {
        PointerDown = true;
        PointerPlaced = true;
        Pointer = at;
    }

    public void MoveTo(Vector2 at)
    {
        Pointer = at;
        PointerPlaced = true;
    }

    public void Release()
    {
        if (PointerDown) releasing = true;
        PointerDown = false;
    }

    /// <summary>Starts a frame: one-frame inputs end, a release that has been seen is over.</summary>
    public void BeginFrame()
    {
        releasing = false;
        Array.Clear(pressed);
        Typed = '\0';
        Dropped = null;
    }
}
