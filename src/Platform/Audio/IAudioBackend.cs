namespace WordSplash.Platform;

/// <summary>The host's sound output. Without a device it hands out voices that play nothing.</summary>
public interface IAudioBackend
{
    ISoundVoice CreateVoice(AudioClip clip);

    /// <summary>Called once a frame, after the engine's frame, for streaming and loop upkeep.</summary>
    void Update();

    /// <summary>Holds every sound where it stands (true), or lets the held ones go on from there (false).</summary>
    void SetPaused(bool paused);
}

/// <summary>One playable instance of a clip.</summary>
public interface ISoundVoice
{
    bool IsPlaying { get; }
    void Play(float volume, bool loop);
    void Stop();
    void SetVolume(float volume);
}
