namespace WordSplash.Platform;

/// <summary>A host without a speech engine: nothing is said.</summary>
public sealed class NoSpeech : ISpeech
{
    public bool Available => false;

    public void Say(string text, string language) { }
}
