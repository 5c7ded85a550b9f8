namespace WordSplash.Desktop;

/// <summary>A script line that cannot be read or run; the message names the line.</summary>
internal sealed class ScriptException : Exception
{
    public ScriptException(int line, string problem)
        : base("line " + line + ": " + problem)
    {
        Line = line;
    }

    public int Line { get; }
}
