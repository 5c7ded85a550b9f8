using Raylib_cs;

namespace WordSplash.Desktop;

/// <summary>One playable copy of a clip (the loaded sound or an alias of it) and the voice using it.</summary>
internal sealed class PooledSound(Sound sound, bool isAlias)
{
    public Sound Sound { get; } = sound;
    public bool IsAlias { get; } = isAlias;
    public RaylibVoice? Owner { get; set; }
}
