namespace WordSplash.Platform;

/// <summary>What the host gives the engine: logs, randomness, the stored settings and the files kept beside them, resources, scenes, audio, text metrics, the clipboard and the date.</summary>
public sealed class EngineServices
{
    public required ILog Log { get; init; }
    public required IRandomSource Random { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required SceneRegistry Scenes { get; init; }
    public ResourceRegistry Resources { get; init; } = new();
    /// <summary>Makes the audio output once the engine's clock exists; silent audio when not given.</summary>
    public Func<Clock, IAudioBackend>? Audio { get; init; }
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();

    /// <summary>The small files kept beside the settings; in memory when not given.</summary>
    public IKeptFiles Files { get; init; } = new MemoryKeptFiles();

    /// <summary>The system's clipboard; one that only remembers when not given.</summary>
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>The local date of the player's day; the machine's when not given.</summary>
    public Func<DateOnly> Today { get; init; } = static () => DateOnly.FromDateTime(DateTime.Now);
    /// <summary>The system's speech engine; none when not given.</summary>
    public ISpeech Speech { get; init; } = new NoSpeech();
}
