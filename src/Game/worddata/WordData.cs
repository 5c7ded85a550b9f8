using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; written next.
public sealed class WordData : Component
{
    public WordRandomData GetRandomData() => new();
}
