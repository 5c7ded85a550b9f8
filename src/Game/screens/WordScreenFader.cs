using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; the fader is being written on its own branch.
public sealed class WordScreenFader : Component
{
    public IEnumerator<Wait> FadeIn() { yield break; }
    public IEnumerator<Wait> FadeOut() { yield break; }
}
