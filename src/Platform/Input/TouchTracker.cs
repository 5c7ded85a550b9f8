using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// Turns a pointer that is up or down at a position into touch phases, the way a touch screen reports them:
/// down = began, held and moving = moved, held still = stationary, released = ended, lost mid-press = canceled.
/// The desktop's mouse and the tests' scripted finger both go through it.
/// </summary>
public sealed class TouchTracker
{
    private bool wasDown;
    private Vector2 last;

    /// <summary>Adds this frame's touch for the pointer to the input, if there is one.</summary>
    public void Update(InputState input, bool down, Vector2 position, bool canceled = false)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (canceled && wasDown)
        {
            input.AddTouch(TouchPhase.Canceled, last);
            wasDown = false;
            return;
        }
        if (down)
        {
            TouchPhase phase = !wasDown ? TouchPhase.Began : position != last ? TouchPhase.Moved : TouchPhase.Stationary;
            input.AddTouch(phase, position);
            wasDown = true;
            last = position;
        }
        else if (wasDown)
        {
            input.AddTouch(TouchPhase.Ended, position);
            wasDown = false;
            last = position;
        }
    }

    public bool IsDown => wasDown;
}
