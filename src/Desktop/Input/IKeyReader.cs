using Raylib_cs;

namespace WordSplash.Desktop;

/// <summary>The keyboard's keys as a frame sees them: the window's in the game, a fixture's in tests.</summary>
internal interface IKeyReader
{
    /// <summary>The key went down this frame.</summary>
    bool WentDown(KeyboardKey key);

    /// <summary>The key is held.</summary>
    bool IsDown(KeyboardKey key);
}
