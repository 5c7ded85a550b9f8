using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// Sound through raylib's audio device. Without a device (a server, CI) the game gets silent audio that
/// still times its clips, and plays on.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly List<ClipSound> clips = [];
    private readonly List<PooledLoop> feeding = [];
    private readonly List<PooledSound> pausedSounds = [];
    private readonly List<PooledLoop> pausedLoops = [];
    private bool paused;

    private RaylibAudio()
    {
    }

    /// <summary>The audio device's backend, or silent audio (with one info line) when there is no device.</summary>
    public static IAudioBackend Create(Clock clock, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        // raylib and ALSA would each report a missing sound card in their own words; one line is enough.
        SetTraceLogLevel(TraceLogLevel.Error);
        AlsaQuiet.While(InitAudioDevice);
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (!IsAudioDeviceReady())
        {
            log.Info("No audio device; the game plays without sound.");
            return new DevicelessAudio(clock);
        }
        return new RaylibAudio();
    }

    public ISoundVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ClipSound data = ClipSound.For(clip, out bool created);
        if (created) clips.Add(data);
        return new RaylibVoice(this, data);
    }

    /// <summary>Keeps the playing loop streams fed; finished or stopped ones drop out.</summary>
    public void Update()
    {
        for (int i = feeding.Count - 1; i >= 0; i--)
        {
            PooledLoop l = feeding[i];
            if (IsMusicStreamPlaying(l.Stream.Music)) UpdateMusicStream(l.Stream.Music);
            else feeding.RemoveAt(i);
        }
    }

    public void SetPaused(bool paused)
    {
        if (paused == this.paused) return;
        this.paused = paused;
        if (paused)
        {
            foreach (ClipSound c in clips) c.Pause(pausedSounds, pausedLoops);
            return;
        }
        foreach (PooledSound s in pausedSounds) ResumeSound(s.Sound);
        foreach (PooledLoop l in pausedLoops)
        {
            ResumeMusicStream(l.Stream.Music);
            Feed(l);
        }
        pausedSounds.Clear();
        pausedLoops.Clear();
    }

    internal void Feed(PooledLoop loop)
    {
        if (!feeding.Contains(loop)) feeding.Add(loop);
    }

    public void Dispose()
    {
        feeding.Clear();
        pausedSounds.Clear();
        pausedLoops.Clear();
        foreach (ClipSound c in clips) c.Unload();
        clips.Clear();
        CloseAudioDevice();
    }

    /// <summary>Silent audio for a machine without a device: the samples are never heard, so a voice's clip keeps only its length.</summary>
    private sealed class DevicelessAudio(Clock clock) : SilentAudio(clock)
    {
        public override ISoundVoice CreateVoice(AudioClip clip)
        {
            ArgumentNullException.ThrowIfNull(clip);
            ISoundVoice voice = base.CreateVoice(clip);
            clip.ReleaseSamples();
            return voice;
        }
    }
}
