using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>One frame of a flip-book: the texture shown and for how many seconds.</summary>
public sealed class TextureAnimationPhase
{
    public Texture2D? texture;
    public float time = 1f;
}
