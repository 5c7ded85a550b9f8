using System.Reflection;

namespace WordSplash.Game.Support;

/// <summary>The game's version, set once for every project in Directory.Build.props and read from the assembly.</summary>
public static class GameVersion
{
    /// <summary>The version as players see it, such as "1.0.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
