using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>
/// Plays and stops the scene's named sounds (the sound sources under "Audio"), with optional fades.
/// Nothing is played or stopped while sound effects are off. A fade moves a source's fade level, never its
/// own volume: a fade-in rises to whatever volume the scene last gave the source, and a fading stop falls
/// from where the sound is heard. Each source has at most one fade at a time, a sequence on this component:
/// a new play or stop of a source ends that source's fade (a pending fading stop included) and no other.
/// </summary>
public sealed class WordSounds : Component
{
    private readonly Dictionary<string, SoundSource?> audioCache = new(StringComparer.Ordinal);

    // The fade of each source that has one running: a fade-in or a fading stop.
    private readonly Dictionary<SoundSource, Sequence> fades = [];

    // The screen's caption line, looked for once: there is one only while captions are on.
    private Access.CaptionLine? captions;
    private bool lookedForCaptions;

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

    /// <summary>Starts the source from the beginning; with a fade above 0 it rises from silence to its own volume.</summary>
    public void Play(SoundSource? source, float fadeDuration)
    {
        // A caption tells of the sound whether or not it is heard.
        if (source != null) Caption(source.SceneObject.Name);
        if (!Globals.SoundIsHeard || source == null) return;
        EndFade(source);
        if (source.IsPlaying) source.Stop();
        if (fadeDuration > 0f)
        {
            source.FadeLevel = 0f;
            StartFade(source, Fade(source, 0f, 1f, fadeDuration));
        }
        else
        {
            source.FadeLevel = 1f;
        }
        source.Play();
    }

    public void Stop(SoundSource? source) => Stop(source, 0f);

    public void Stop(string name, float fadeDuration) => Stop(GetSoundSource(name), fadeDuration);

    public void Stop(string name) => Stop(GetSoundSource(name), 0f);

    /// <summary>Stops the source; with a fade above 0 it first falls to silence from where it is heard.</summary>
    public void Stop(SoundSource? source, float fadeDuration)
    {
        if (!Globals.SoundIsHeard || source == null) return;
        EndFade(source);
        if (fadeDuration > 0f)
        {
            StartFade(source, StopAudioWithFade(source, fadeDuration));
        }
        else
        {
            source.Stop();
            source.FadeLevel = 1f;
        }
    }

    private void Caption(string sound)
    {
        if (!lookedForCaptions)
        {
            lookedForCaptions = true;
            captions = Scene.Find(Constants.OBJECT_UI + "/Captions")?.GetComponent<Access.CaptionLine>();
        }
        captions?.Show(sound);
    }

    private void AddToCahce(string key, SoundSource? source) => audioCache.TryAdd(key, source);

    private void StartFade(SoundSource source, IEnumerator<Wait> fade)
    {
        Sequence running = StartSequence(fade);
        if (!running.IsDone) fades[source] = running;
    }

    private void EndFade(SoundSource source)
    {
        if (!fades.Remove(source, out Sequence? running)) return;
        Scene.Sequences.Stop(running);
    }

    /// <summary>The fade runs inside this sequence rather than in one of its own, so ending this ends the fade too.</summary>
    private IEnumerator<Wait> StopAudioWithFade(SoundSource source, float fadeDuration)
    {
        IEnumerator<Wait> fade = Fade(source, source.FadeLevel, 0f, fadeDuration);
        while (fade.MoveNext()) yield return fade.Current;
        source.Stop();
        // Silent and stopped: the next play is heard at the source's own volume.
        source.FadeLevel = 1f;
        fades.Remove(source);
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> Fade(SoundSource source, float from, float to, float duration) =>
        Tween.Run(Clock, source, from, to, duration, static (s, level) => s.FadeLevel = level);
}
