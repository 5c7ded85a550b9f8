using Raylib_cs;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// A clip as raylib holds it, kept in the clip's host slot: its WAV bytes, and pools of sounds and loop
/// streams. A voice takes a copy that is not playing (the loaded sound, else an alias sharing its data), so
/// a clip holds only as many copies as ever played at once, however many scenes made voices for it.
/// The WAV bytes stand in for the clip's float samples, which are let go; the sound itself (in the device's
/// format, several times the WAV's size) is made the first time the clip plays as a sound, so a clip that
/// only ever loops, as the title music does, never holds one.
/// </summary>
internal sealed unsafe class ClipSound
{
    private static readonly byte[] WavType = ".wav\0"u8.ToArray();

    private readonly List<PooledSound> sounds = [];
    private readonly List<PooledLoop> loops = [];
    private readonly byte[] wav;
    private readonly int sampleRate;
    private readonly bool empty;
    private Sound sound;
    private bool loaded;
    private bool tried;

    private ClipSound(byte[] wav, int sampleRate, bool empty)
    {
        this.wav = wav;
        this.sampleRate = sampleRate;
        this.empty = empty;
    }

    public static ReadOnlySpan<byte> WavTypeName => WavType;

    /// <summary>The clip's raylib data, made on first use; <paramref name="created"/> tells the caller to keep it for unloading.</summary>
    public static ClipSound For(AudioClip clip, out bool created)
    {
        created = false;
        if (clip.HostData is ClipSound known) return known;
        var made = new ClipSound(WavEncoder.Encode(clip), clip.SampleRate, clip.SampleCount == 0);
        clip.HostData = made;
        clip.ReleaseSamples();
        created = true;
        return made;
    }

    // Whether the sound is loaded, loading it the first time.
    private bool Loaded()
    {
        if (tried) return loaded;
        tried = true;
        if (!empty) Load();
        return loaded;
    }

    private void Load()
    {
        Wave wave;
        fixed (byte* type = WavType)
        fixed (byte* data = wav)
            wave = LoadWaveFromMemory((sbyte*)type, data, wav.Length);
        if (wave.Data == null) return;
        // This wave is raylib's own copy of the data, so unloading it here is safe.
        sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        loaded = IsSoundValid(sound);
    }

    public PooledSound? AcquireSound(RaylibVoice voice)
    {
        if (!Loaded()) return null;
        foreach (PooledSound s in sounds)
            if (s.Owner == voice) return s;
        foreach (PooledSound s in sounds)
        {
            if (IsSoundPlaying(s.Sound)) continue;
            s.Owner = voice;
            return s;
        }
        var added = sounds.Count == 0 ? new PooledSound(sound, false) : new PooledSound(LoadSoundAlias(sound), true);
        added.Owner = voice;
        sounds.Add(added);
        return added;
    }

    public PooledLoop? AcquireLoop(RaylibVoice voice)
    {
        if (empty) return null;
        foreach (PooledLoop l in loops)
            if (l.Owner == voice) return l;
        foreach (PooledLoop l in loops)
        {
            if (IsMusicStreamPlaying(l.Stream.Music)) continue;
            l.Owner = voice;
            return l;
        }
        LoopStream? stream = LoopStream.Open(wav, sampleRate);
        if (stream == null) return null;
        var added = new PooledLoop(stream) { Owner = voice };
        loops.Add(added);
        return added;
    }

    /// <summary>Pauses every copy that is playing and adds it to the lists, so a resume goes on where each stood.</summary>
    public void Pause(List<PooledSound> pausedSounds, List<PooledLoop> pausedLoops)
    {
        foreach (PooledSound s in sounds)
        {
            if (!IsSoundPlaying(s.Sound)) continue;
            PauseSound(s.Sound);
            pausedSounds.Add(s);
        }
        foreach (PooledLoop l in loops)
        {
            if (!IsMusicStreamPlaying(l.Stream.Music)) continue;
            PauseMusicStream(l.Stream.Music);
            pausedLoops.Add(l);
        }
    }

    public void Unload()
    {
        // Aliases and streams go before the sound whose data they share.
        foreach (PooledLoop l in loops) l.Stream.Dispose();
        foreach (PooledSound s in sounds)
        {
            StopSound(s.Sound);
            if (s.IsAlias) UnloadSoundAlias(s.Sound);
        }
        if (loaded) UnloadSound(sound);
        loops.Clear();
        sounds.Clear();
        loaded = false;
    }
}
