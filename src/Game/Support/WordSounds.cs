using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>
/// Plays and stops the scene's named sounds (the sound sources under "Audio"), with optional volume fades.
/// Nothing is played or stopped while sound effects are switched off. Fades run as sequences on this
/// component; a fading stop first cancels every fade running here, whatever sound it belongs to.
/// A faded source gets its own volume back once it is stopped, and a new play of a source that is
/// fading out is not cut off by that fade.
/// </summary>
public sealed class WordSounds : Component
{
    private readonly Dictionary<string, SoundSource?> audioCache = new(StringComparer.Ordinal);

    // The volume the scene gave each source we have faded: a fade must never lose it for the next play.
    private readonly Dictionary<SoundSource, float> ownVolumes = [];

    // Sources whose fading stop is still running; a new play of one of them must not be cut off by it.
    private readonly HashSet<SoundSource> fadingStops = [];

    /// <summary>The sound source of "Audio/" + name, or null. Found objects are remembered, with or without a source.</summary>
    public SoundSource? GetSoundSource(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (audioCache.TryGetValue(name, out SoundSource? cached)) return cached;
        SceneObject? obj = Scene.Find(Constants.OBJECT_AUDIO + "/" + name);
        if (obj == null) return null;
        SoundSource? source = obj.GetComponent<SoundSource>();
        AddToCahce(name, source);
        return source;
    }

    public void Play(SoundSource? source) => Play(source, 0f);

    public void Play(string name, float fadeDuration) => Play(GetSoundSource(name), fadeDuration);

    public void Play(string name) => Play(GetSoundSource(name), 0f);

    /// <summary>Starts the source from the beginning; with a fade above 0 its volume rises from 0 to its own level.</summary>
    public void Play(SoundSource? source, float fadeDuration)
    {
        if (!Globals.SETTING_SOUND_EFFECTS || source == null) return;
        if (fadingStops.Contains(source)) StopAllSequences();
        if (source.IsPlaying) source.Stop();
        if (fadeDuration > 0f)
        {
            float own = OwnVolume(source);
            source.Volume = 0f;
            StartSequence(Fade(source, 0f, own, fadeDuration));
        }
        else if (ownVolumes.TryGetValue(source, out float own))
        {
            // A cancelled fade may have left it part-way.
            source.Volume = own;
        }
        source.Play();
    }

    public void Stop(SoundSource? source) => Stop(source, 0f);

    public void Stop(string name, float fadeDuration) => Stop(GetSoundSource(name), fadeDuration);

    public void Stop(string name) => Stop(GetSoundSource(name), 0f);

    /// <summary>Stops the source; with a fade above 0 its volume first falls to 0 from where it stands.</summary>
    public void Stop(SoundSource? source, float fadeDuration)
    {
        if (!Globals.SETTING_SOUND_EFFECTS || source == null) return;
        if (fadeDuration > 0f)
        {
            StopAllSequences();
            OwnVolume(source);
            StartSequence(StopAudioWithFade(source, fadeDuration));
        }
        else
        {
            source.Stop();
        }
    }

    private void AddToCahce(string key, SoundSource? source) => audioCache.TryAdd(key, source);

    /// <summary>The level the scene set, recorded before the first fade touches it.</summary>
    private float OwnVolume(SoundSource source)
    {
        if (!ownVolumes.TryGetValue(source, out float own))
        {
            own = source.Volume;
            ownVolumes.Add(source, own);
        }
        return own;
    }

    private IEnumerator<Wait> StopAudioWithFade(SoundSource? source, float fadeDuration)
    {
        if (source == null)
        {
            yield return Wait.NextFrame;
            yield break;
        }
        fadingStops.Add(source);
        try
        {
            yield return Wait.For(StartSequence(Fade(source, source.Volume, 0f, fadeDuration)));
            source.Stop();
            // Silent now; give the level back so the next play is heard.
            source.Volume = OwnVolume(source);
        }
        finally
        {
            fadingStops.Remove(source);
        }
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> Fade(SoundSource? source, float from, float to, float duration)
    {
        if (source == null)
        {
            yield return Wait.NextFrame;
            yield break;
        }
        double start = Clock.NowPrecise;
        while (true)
        {
            float elapsed = (float)(Clock.NowPrecise - start);
            if (!(elapsed < duration)) break;
            source.Volume = from + (to - from) * Math.Clamp(elapsed / duration, 0f, 1f);
            yield return Wait.NextFrame;
        }
        source.Volume = to;
        yield return Wait.NextFrame;
    }
}
