namespace WordSplash.Platform;

/// <summary>Writes info and error lines to standard error, one line each.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter writer;

    public ConsoleLog(TextWriter? writer = null) => this.writer = writer ?? Console.Error;

    public void Info(string message) => writer.WriteLine("info: " + message);

    public void Error(string message) => writer.WriteLine("error: " + message);
}
