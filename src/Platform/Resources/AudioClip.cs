namespace WordSplash.Platform;

/// <summary>
/// A mono sound held as float samples in -1..1; the host turns it into a playable sound. Once the host has its
/// own form of the sound, it may release the samples (<see cref="ReleaseSamples"/>): the clip keeps its length.
/// </summary>
public sealed class AudioClip
{
    private float[]? samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
        SampleCount = samples.Length;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>How many samples the clip has, also after they were released.</summary>
    public int SampleCount { get; }

    /// <exception cref="InvalidOperationException">The samples were released.</exception>
    public float[] Samples => samples ?? throw new InvalidOperationException("the samples of sound \"" + Name + "\" were released once the audio device had them");

    /// <summary>Whether the samples are still held.</summary>
    public bool HasSamples => samples != null;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Host-side handle, set and read by the audio backend only.</summary>
    public object? HostData { get; set; }

    /// <summary>Lets go of the samples (the host holds the sound in its own form).</summary>
    public void ReleaseSamples() => samples = null;
}
