namespace WordSplash.Desktop;

/// <summary>What the game is doing in a frame of a bench run.</summary>
internal enum BenchPhase
{
    /// <summary>Loading, fading, or a frame that changes from one state to another.</summary>
    Other,

    /// <summary>The title screen, faded in and waiting for a start.</summary>
    Title,

    /// <summary>The play scene waiting for a key: nothing running.</summary>
    Wait,

    /// <summary>The play scene after a press: letters fading in, a letter sliding, a jump, a splash.</summary>
    Reveal,

    /// <summary>The results screen, faded in and waiting for a new game.</summary>
    Results,
}
