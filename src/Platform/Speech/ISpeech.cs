namespace WordSplash.Platform;

/// <summary>
/// The system's own speech engine, as the host found it. Saying something new cuts short what is still being
/// said, so the latest text (a menu entry the focus just reached) is heard at once.
/// </summary>
public interface ISpeech
{
    /// <summary>Whether an engine was found; without one nothing is said and the game goes on.</summary>
    bool Available { get; }

    /// <summary>Says the text in the language of that id ("en", "de" ...), as well as the engine knows it.</summary>
    void Say(string text, string language);
}
