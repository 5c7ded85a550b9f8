using System.Diagnostics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Speech through the system's own engine, started as a process of its own for each saying with the text on
/// its standard input (ProcessStartInfo.ArgumentList, no shell). The first engine found on the PATH is used;
/// when there is none the game says so in its menu, and nothing else changes. A new saying ends the one
/// still running, so the latest is heard at once.
/// </summary>
internal sealed class SystemSpeech : ISpeech, IDisposable
{
    private readonly SpeechCommand? command;
    private readonly ILog log;
    private Process? speaking;
    private readonly bool interrupt;
    private bool failed;

    /// <param name="interrupt">Whether a new saying cuts the last one short; otherwise it waits for it (up to 10 s), as a file being written must be whole.</param>
    public SystemSpeech(IEnumerable<SpeechCommand> candidates, ILog log, Func<string, string?>? find = null, bool interrupt = true)
    {
        this.interrupt = interrupt;
        ArgumentNullException.ThrowIfNull(candidates);
        this.log = log;
        find ??= ProgramPath.Find;
        foreach (SpeechCommand c in candidates)
        {
            string? path = find(c.Program);
            if (path == null) continue;
            command = c with { Program = path };
            break;
        }
    }

    public bool Available => command != null && !failed;

    /// <summary>The engine in use (its full path), or null.</summary>
    public string? Program => command?.Program;

    public void Say(string text, string language)
    {
        if (command == null || failed || string.IsNullOrWhiteSpace(text)) return;
        if (!interrupt) WaitForLast(TimeSpan.FromSeconds(10));
        Stop();
        var start = new ProcessStartInfo(command.Program)
        {
            RedirectStandardInput = true,
            // Every engine here reads UTF-8; the words of every language pass whole.
            StandardInputEncoding = new System.Text.UTF8Encoding(false),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (string a in command.Arguments(language)) start.ArgumentList.Add(a);
        if (command.LanguageInEnvironment) start.Environment[SpeechCommand.LanguageVariable] = language;
        try
        {
            Process p = Process.Start(start)!;
            // Whatever the engine prints is of no use here; reading it keeps a full pipe from stopping it.
            p.OutputDataReceived += static (_, _) => { };
            p.ErrorDataReceived += static (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            p.StandardInput.Write(text);
            p.StandardInput.Close();
            speaking = p;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            failed = true;
            log.Error("The speech engine " + command.Program + " could not be started (" + e.Message + "); nothing is said.");
        }
    }

    /// <summary>Waits up to the time given for the last saying to end (for checks that read what it wrote).</summary>
    public void WaitForLast(TimeSpan limit) => speaking?.WaitForExit(limit);

    private void Stop()
    {
        if (speaking == null) return;
        try
        {
            if (!speaking.HasExited) speaking.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended meanwhile.
        }
        speaking.Dispose();
        speaking = null;
    }

    public void Dispose()
    {
        // A file being written is finished before the game ends.
        if (!interrupt) WaitForLast(TimeSpan.FromSeconds(10));
        Stop();
    }
}
