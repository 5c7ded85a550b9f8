namespace WordSplash.Platform;

/// <summary>A stand-in speech engine for tests: it writes down what it is asked to say, and in which language.</summary>
public sealed class RecordingSpeech : ISpeech
{
    private readonly List<(string Text, string Language)> said = [];

    public bool Available { get; set; } = true;

    public IReadOnlyList<(string Text, string Language)> Said => said;

    public void Say(string text, string language) => said.Add((text, language));
}
