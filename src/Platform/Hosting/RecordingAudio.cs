namespace WordSplash.Platform;

/// <summary>Silent audio that writes down every start and stop, for tests.</summary>
public sealed class RecordingAudio : SilentAudio
{
    private readonly Clock clock;
    private readonly List<SoundEvent> events = [];

    public RecordingAudio(Clock clock) : base(clock) => this.clock = clock;

    public IReadOnlyList<SoundEvent> Events => events;

    /// <summary>The names of the clips started, in order.</summary>
    public IEnumerable<string> Started => events.Where(e => e.Started).Select(e => e.Clip);

    public void Clear() => events.Clear();

    /// <summary>Whether the engine holds every sound now.</summary>
    public bool Paused { get; private set; }

    public override void SetPaused(bool paused) => Paused = paused;

    protected override void OnPlay(AudioClip clip, float volume, bool loop) => events.Add(new SoundEvent(clock.Now, clip.Name, true, volume));

    protected override void OnStop(AudioClip clip) => events.Add(new SoundEvent(clock.Now, clip.Name, false, 0f));
}
