using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// Turns a pointer that is up or down at a position into touch phases, the way a touch screen reports them:
/// down = began, held and moving = moved, held still = stationary, released = ended, lost mid-press = canceled.
/// The desktop's mouse and the tests' scripted finger both go through it. A press that begins outside the
/// picture (in the bars around the main camera's viewport) is no touch at all, until it is let go.
/// </summary>
public sealed class TouchTracker
{
    private bool wasDown;
    private bool ignoring;
    private Vector2 last;

    /// <summary>
    /// Adds this frame's touch for the pointer to the input, if there is one. <paramref name="picture"/> is the
    /// main camera's part of the screen in pixels; a press that begins outside it is ignored.
    /// </summary>
    public void Update(InputState input, bool down, Vector2 position, bool canceled = false, RectF? picture = null)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (ignoring)
        {
            if (!down) ignoring = false;
            return;
        }
        if (down && !wasDown && !canceled && picture is RectF p && !p.Contains(position.X, position.Y))
        {
            ignoring = true;
            return;
        }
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
