using WordSplash.Game.Content;
using WordSplash.Game.Content.Audio;
using WordSplash.Platform;

namespace WordSplash.Tests.Content;

/// <summary>Synthesises every game sound once for the whole test class; the title tune is not cheap.</summary>
public sealed class SoundSet
{
    public SoundSet()
    {
        foreach (var name in GameSounds.Names)
            Clips[name] = GameSounds.Create(name) ?? throw new InvalidOperationException("no sound for " + name);
    }

    public Dictionary<string, AudioClip> Clips { get; } = new(StringComparer.Ordinal);
}
