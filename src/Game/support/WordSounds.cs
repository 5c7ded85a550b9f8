using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; sound playback is being written on its own branch.
public sealed class WordSounds : Component
{
    public SoundSource? GetSoundSource(string name) => null;
    public void Play(SoundSource? source, float fadeDuration) { }
    public void Play(string name) { }
    public void Stop(SoundSource? source, float fadeDuration) { }
}
