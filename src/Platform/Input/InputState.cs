using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// What the host saw this frame: the touches, the input actions whose keys went down, the hover pointer and
/// how the device is held, and the typed characters that wait to be taken. The host fills it before each
/// frame; components read it, and take typed characters from <see cref="TypedAhead"/>.
/// </summary>
public sealed class InputState
{
    /// <summary>How many input actions there are: the length of a table indexed by <see cref="InputAction"/>.</summary>
    public static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    private readonly Touch[] touches = new Touch[4];
    private readonly bool[] pressed = new bool[ActionCount];

    public int TouchCount { get; private set; }

    /// <summary>Whether a pointer hovers over the screen (a mouse inside the window); touch screens have none.</summary>
    public bool HasPointer { get; set; }

    /// <summary>Where the pointer hovers, in screen pixels from the bottom left like the touches; valid when <see cref="HasPointer"/>.</summary>
    public Vector2 PointerPosition { get; set; }

    public DeviceOrientation DeviceOrientation { get; set; } = DeviceOrientation.LandscapeLeft;

    /// <summary>How far a mouse wheel turned this frame, in notches: above 0 away from the user (up), below 0 towards.</summary>
    public float Scroll { get; set; }

    /// <summary>Whether the game's window has the keyboard; the host sets it each frame (true where it cannot tell).</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>
    /// Characters typed as text (following the user's keyboard layout), in order, waiting until a component
    /// takes them; unlike everything else here they outlast the frame.
    /// </summary>
    public TypedBuffer TypedAhead { get; } = new();

    /// <summary>Whether a key giving the action went down this frame.</summary>
    public bool Pressed(InputAction action) => pressed[(int)action];

    /// <summary>The host reports that a key giving the action went down this frame.</summary>
    public void Press(InputAction action) => pressed[(int)action] = true;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    /// <summary>Clears everything of the previous frame but the typed characters; the host calls it before filling in this one.</summary>
    public void BeginFrame()
    {
        TouchCount = 0;
        Array.Clear(pressed);
        HasPointer = false;
        Scroll = 0f;
    }

    public void AddTouch(TouchPhase phase, Vector2 position)
    {
        if (TouchCount == touches.Length) return;
        touches[TouchCount++] = new Touch(phase, position);
    }
}
