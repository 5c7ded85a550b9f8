namespace WordSplash.Desktop;

/// <summary>Everything the command line said, read and checked.</summary>
internal sealed record DesktopOptions
{
    public required int Seed { get; init; }
    /// <summary>The folder given on the command line, or null for the user's default one.</summary>
    public string? SettingsDirectory { get; init; }
    public bool Debug { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? FontFile { get; init; }
    public string? SceneName { get; init; }
    public string? ScriptFile { get; init; }
    public string? WordsFile { get; init; }
    public WindowSize Window { get; init; } = WindowSize.Default;
    /// <summary>--window was given: its size wins over the remembered window.</summary>
    public bool WindowGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }

    /// <summary>Draws the world at full resolution even when frames run slow.</summary>
    public bool FullResolution { get; init; }

    /// <summary>Every frame is drawn over the whole window, even where the window keeps its last picture.</summary>
    public bool WholeFrames { get; init; }

    /// <summary>The share of the full resolution the world is drawn at, whatever the frames take (null: as the machine's speed allows).</summary>
    public float? WorldScale { get; init; }

    /// <summary>Seconds of a measured scripted game (vsync off), or null.</summary>
    public double? BenchSeconds { get; init; }

    /// <summary>The local date the game plays as (the word of the day's); null: the machine's.</summary>
    public DateOnly? Date { get; init; }

    /// <summary>The folder of the statistics and the game that waits; null: the settings folder.</summary>
    public string? ProgressDirectory { get; init; }
    /// <summary>Where espeak-ng writes what the game says instead of speaking it, or null.</summary>
    public string? SpeechWavFolder { get; init; }

    /// <summary>Runs for a machine, not a player: fixed frame steps, no vsync.</summary>
    public bool Automated => Frames != null || ScriptFile != null || Screenshot != null;

    /// <summary>A player's run: the window's place, size and full screen are remembered across runs.</summary>
    public bool RemembersWindow => !Automated && BenchSeconds == null;

    /// <summary>How many frames to run before leaving; a lone screenshot waits a second of game time.</summary>
    public int? FrameLimit => Frames ?? (Screenshot != null && ScriptFile == null ? 60 : null);
}
