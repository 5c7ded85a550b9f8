using WordSplash.Platform;

namespace WordSplash.Game.Content.Audio;

/// <summary>Every sound the game synthesises for itself, looked up by name.</summary>
public static class GameSounds
{
    private static readonly (string Name, Func<string, AudioClip> Make)[] Makers =
    [
        ("Boing", PlaySounds.Boing),
        ("Creak", PlaySounds.Creak),
        ("Falling", PlaySounds.Falling),
        ("Fanfare", JingleSounds.Fanfare),
        ("Game Over", JingleSounds.GameOver),
        ("Keypress", UiSounds.Keypress),
        ("Missing", PlaySounds.Missing),
        ("Next", UiSounds.Next),
        ("Show Letter", UiSounds.ShowLetter),
        ("Slide", PlaySounds.Slide),
        ("Splash", PlaySounds.Splash),
        ("Solved", JingleSounds.Solved),
        ("Title Music", TitleMusic.Create),
    ];

    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Makers, m => m.Name);

    /// <summary>Synthesises the named sound, or returns null when the name is not one of ours.</summary>
    public static AudioClip? Create(string name)
    {
        foreach (var (n, make) in Makers)
            if (string.Equals(n, name, StringComparison.Ordinal)) return make(n);
        return null;
    }
}
