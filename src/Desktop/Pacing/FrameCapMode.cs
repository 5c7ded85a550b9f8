namespace WordSplash.Desktop;

/// <summary>Who the frame loop runs for, which decides whether <see cref="FrameCap"/> holds it back.</summary>
internal enum FrameCapMode
{
    /// <summary>A player: frames capped at the display's refresh (or 60 Hz), fewer without focus, none minimised.</summary>
    Player,

    /// <summary>--bench: every frame drawn as fast as the machine can, to measure the work; a minimised window sleeps.</summary>
    Bench,

    /// <summary>--frames, --script, --screenshot: fixed steps as fast as the machine can, never a wait.</summary>
    Automated,
}
