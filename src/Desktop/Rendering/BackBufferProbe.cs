using Raylib_cs;

namespace WordSplash.Desktop;

/// <summary>
/// Finds out, in the window's first frames, whether presenting a frame leaves its picture in the buffer the
/// next frame draws into (a driver that copies the picture out rather than swapping buffers, as a software GL
/// does). Only then may a frame draw just what changed over the last one. A frame leaves a mark of one colour
/// in the window's bottom left pixel just before it is presented, and the next one looks for it before it
/// draws anything; two marks of different colours found in a row say yes, anything else says no for good.
/// A frame that leaves a mark, and the one that finds the last, draw the whole window, so no mark stays.
/// </summary>
internal sealed unsafe class BackBufferProbe
{
    // The window's first frames come while the window is still settling: the probe starts after them.
    private const int StartAfterFrames = 3;

    private const uint GlRgba = 0x1908, GlUnsignedByte = 0x1401;

    private static readonly Color[] Marks = [new Color(3, 141, 250, 255), new Color(251, 7, 137, 255)];

    private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)GlLibrary.Find("glReadPixels");

    private int framesSeen;
    private int marked = -1;
    private bool looked = true;

    /// <param name="allowed">False: the answer is no from the start (the player asked for whole frames).</param>
    public BackBufferProbe(bool allowed)
    {
        if (!allowed || readPixels == null) Kept = false;
    }

    /// <summary>The answer: null while the probe runs.</summary>
    public bool? Kept { get; private set; }

    /// <summary>Whether this frame has to draw the whole window for the probe's sake.</summary>
    public bool WholeFrame { get; private set; } = true;

    /// <summary>Before a frame draws anything: looks for the last frame's mark.</summary>
    public void BeforeDraw()
    {
        if (Kept != null)
        {
            WholeFrame = Kept == false;
            return;
        }
        WholeFrame = true;
        // A frame drawn twice (a screenshot's twin) looks only the first time.
        if (marked < 0 || looked) return;
        looked = true;
        Color found = ReadCorner();
        Color mark = Marks[marked];
        if (found.R != mark.R || found.G != mark.G || found.B != mark.B) Kept = false;
        else if (marked == Marks.Length - 1) Kept = true;
    }

    /// <summary>After a frame is drawn and read (screenshots), just before it is presented: leaves the next mark.</summary>
    public void AfterDraw()
    {
        if (Kept != null || !looked || ++framesSeen <= StartAfterFrames) return;
        marked++;
        looked = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        bool cleared = FullClear.ClearColour(Marks[marked]);
        Rlgl.DisableScissorTest();
        if (!cleared) Kept = false;
    }

    // The window's bottom left pixel as the buffer to draw into holds it now.
    private Color ReadCorner()
    {
        byte* pixel = stackalloc byte[4];
        readPixels(0, 0, 1, 1, GlRgba, GlUnsignedByte, pixel);
        return new Color(pixel[0], pixel[1], pixel[2], pixel[3]);
    }
}
