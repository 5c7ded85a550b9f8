using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>One line of an automation script; which fields matter depends on the kind.</summary>
internal sealed record ScriptCommand(int Line, ScriptCommandKind Kind)
{
    /// <summary>Window pixels from the top left (click, down, move).</summary>
    public float X { get; init; }
    public float Y { get; init; }

    /// <summary>Game time to wait; for wait-until, the longest it waits.</summary>
    public float Seconds { get; init; }

    /// <summary>Frames to run.</summary>
    public int Count { get; init; }

    /// <summary>The new window size (resize).</summary>
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>The action whose key is pressed (key).</summary>
    public InputAction Key { get; init; }

    /// <summary>What wait-until waits for; <see cref="Text"/> is the scene or object it names.</summary>
    public ScriptCondition Condition { get; init; }

    /// <summary>The text the object's report must hold (wait-until PATH has TEXT).</summary>
    public string Expected { get; init; } = string.Empty;

    /// <summary>Text to type or log, a screenshot file, or an object path.</summary>
    public string Text { get; init; } = string.Empty;
}
