namespace WordSplash.Platform;

/// <summary>
/// A sound on a scene object: one clip played from the start, at its own volume (0 to 1, set by the scene)
/// times its fade level (0 to 1, moved by fades) times the player's gain for sounds of its kind (0 to 1). A fade never touches the volume, so what the scene set
/// is what a fade-in rises to, however often the source has been faded.
/// </summary>
public sealed class SoundSource : Component
{
    private ISoundVoice? voice;
    private float volume = 1f;
    private float fadeLevel = 1f;
    private float gain = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>The source's own volume, as the scene last set it.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Clamp(value);
            voice?.SetVolume(HeardVolume);
        }
    }

    /// <summary>The share of <see cref="Volume"/> a fade lets through: 1 unless a fade is under way or was cut short.</summary>
    public float FadeLevel
    {
        get => fadeLevel;
        set
        {
            fadeLevel = Clamp(value);
            voice?.SetVolume(HeardVolume);
        }
    }

    /// <summary>The player's own volume for this kind of sound (music or effects): 1 unless the player turned it down.</summary>
    public float Gain
    {
        get => gain;
        set
        {
            gain = Clamp(value);
            voice?.SetVolume(HeardVolume);
        }
    }

    /// <summary>What the voice plays at: the volume times the fade level times the gain.</summary>
    public float HeardVolume => volume * fadeLevel * gain;

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning (restarting it when it is playing).</summary>
    public void Play()
    {
        if (Clip == null) return;
        voice ??= Engine.Audio.CreateVoice(Clip);
        voice.Play(HeardVolume, Loop);
    }

    public void Stop() => voice?.Stop();

    protected internal override void OnEnd() => voice?.Stop();

    private static float Clamp(float value) => Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
}
