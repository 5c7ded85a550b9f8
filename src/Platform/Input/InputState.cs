using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// What the host saw this frame: the touches, the back and menu keys, typed characters and how the device is
/// held. The host fills it before each frame; components only read it.
/// </summary>
public sealed class InputState
{
    private readonly Touch[] touches = new Touch[4];
    private readonly List<char> typed = [];

    public int TouchCount { get; private set; }

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>The menu key (Tab or F1 on the desktop) went down this frame.</summary>
    public bool MenuPressed { get; set; }

    /// <summary>Enter or Space went down this frame.</summary>
    public bool ConfirmPressed { get; set; }

    /// <summary>The up arrow went down this frame (a menu moves its focus up).</summary>
    public bool UpPressed { get; set; }

    /// <summary>The down arrow went down this frame (a menu moves its focus down).</summary>
    public bool DownPressed { get; set; }

    /// <summary>
    /// Tab went down this frame. On the desktop Tab is one of the menu keys too (<see cref="MenuPressed"/> is
    /// set with it); inside the settings menu it moves the focus instead.
    /// </summary>
    public bool TabPressed { get; set; }

    /// <summary>Whether a pointer hovers over the screen (a mouse inside the window); touch screens have none.</summary>
    public bool HasPointer { get; set; }

    /// <summary>Where the pointer hovers, in screen pixels from the bottom left like the touches; valid when <see cref="HasPointer"/>.</summary>
    public Vector2 PointerPosition { get; set; }

    public DeviceOrientation DeviceOrientation { get; set; } = DeviceOrientation.LandscapeLeft;

    /// <summary>Characters typed this frame, in order, as text (following the user's keyboard layout).</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    /// <summary>Clears everything of the previous frame; the host calls it before filling in this one.</summary>
    public void BeginFrame()
    {
        TouchCount = 0;
        BackPressed = false;
        MenuPressed = false;
        ConfirmPressed = false;
        UpPressed = false;
        DownPressed = false;
        TabPressed = false;
        HasPointer = false;
        typed.Clear();
    }

    public void AddTouch(TouchPhase phase, Vector2 position)
    {
        if (TouchCount == touches.Length) return;
        touches[TouchCount++] = new Touch(phase, position);
    }

    public void AddTypedCharacter(char c) => typed.Add(c);
}
