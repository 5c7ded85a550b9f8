namespace WordSplash.Platform;

/// <summary>What the host gives the engine: logs, randomness, the stored settings, resources, scenes, audio, text metrics.</summary>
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

    /// <summary>The system's speech engine; none when not given.</summary>
    public ISpeech Speech { get; init; } = new NoSpeech();
}
