namespace WordSplash.Platform;

/// <summary>A sound on a scene object: one clip with its volume (0 to 1), played from the start.</summary>
public sealed class SoundSource : Component
{
    private ISoundVoice? voice;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning (restarting it when it is playing).</summary>
    public void Play()
    {
        if (Clip == null) return;
        voice ??= Engine.Audio.CreateVoice(Clip);
        voice.Play(volume, Loop);
    }

    public void Stop() => voice?.Stop();

    protected internal override void OnEnd() => voice?.Stop();
}
