namespace WordSplash.Platform;

/// <summary>The info log and the error log. The program writes both to stderr; tests capture them.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}
