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
        typed.Clear();
    }

    public void AddTouch(TouchPhase phase, Vector2 position)
    {
        if (TouchCount == touches.Length) return;
        touches[TouchCount++] = new Touch(phase, position);
    }

    public void AddTypedCharacter(char c) => typed.Add(c);
}
