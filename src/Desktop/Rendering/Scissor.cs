using Raylib_cs;

namespace WordSplash.Desktop;

/// <summary>
/// The scissor of everything the renderer draws into the window. While a frame redraws only part of the window
/// (<see cref="Damage"/> set), every scissor a pass asks for is cut down to that part, and ending one goes back
/// to the part instead of the whole window; drawing into a picture of its own (a framebuffer) lifts the
/// scissor meanwhile (<see cref="Suspend"/>, <see cref="Resume"/>). With no part set it does exactly what
/// raylib's own scissor mode does. Rectangles given here are in points from the top left, as raylib's scissor
/// mode takes them; <see cref="Damage"/> is in the window's pixels from the bottom left, as GL takes them.
/// </summary>
internal sealed class Scissor
{
    private PixelBox? damage;
    private PixelBox? asked;
    private bool suspended;

    /// <summary>The part of the window this pass redraws (null: all of it).</summary>
    public PixelBox? Damage
    {
        get => damage;
        set
        {
            Rlgl.DrawRenderBatchActive();
            damage = value;
            asked = null;
            Apply();
        }
    }

    /// <summary>Scissors to this rectangle (points from the top left), within the part being redrawn.</summary>
    public void Begin(int x, int y, int width, int height)
    {
        // Inside a picture of its own raylib's scissor is the right one: it counts in that picture's pixels.
        if (suspended)
        {
            Raylib.BeginScissorMode(x, y, width, height);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        float s = Density.Scale;
        asked = new PixelBox((int)(x * s), (int)(Density.PixelHeight - (y + height) * s), (int)(width * s), (int)(height * s));
        Apply();
    }

    /// <summary>Ends the scissor <see cref="Begin"/> set: back to the part being redrawn, or none.</summary>
    public void End()
    {
        if (suspended)
        {
            Raylib.EndScissorMode();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        asked = null;
        Apply();
    }

    /// <summary>Lifts the scissor while a picture of its own is drawn into.</summary>
    public void Suspend()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        suspended = true;
    }

    /// <summary>Puts the scissor back once the window is drawn into again.</summary>
    public void Resume()
    {
        Rlgl.DrawRenderBatchActive();
        suspended = false;
        Apply();
    }

    private void Apply()
    {
        PixelBox? box = asked is PixelBox a ? damage is PixelBox d ? a.Intersect(d) : a : damage;
        if (box is PixelBox b)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(b.X, b.Y, b.Width, b.Height);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }
}
