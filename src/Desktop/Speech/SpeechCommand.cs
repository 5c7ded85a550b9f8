namespace WordSplash.Desktop;

/// <summary>
/// How one speech engine is started: the program and its arguments for a language, the text always going to
/// its standard input, never on a command line and never through a shell.
/// </summary>
internal sealed record SpeechCommand(string Program, Func<string, IReadOnlyList<string>> Arguments, bool LanguageInEnvironment = false)
{
    /// <summary>Where a command that takes its language from the environment finds it.</summary>
    public const string LanguageVariable = "WORDSPLASH_SPEECH_LANGUAGE";

    /// <summary>
    /// The engines tried in order on this system: espeak-ng, then spd-say on Linux; say on macOS; PowerShell's
    /// speech synthesizer on Windows. With <paramref name="wavFolder"/> espeak-ng writes each saying to a file
    /// there instead of speaking (for checks without a sound card).
    /// </summary>
    public static IEnumerable<SpeechCommand> ForSystem(string? wavFolder = null)
    {
        if (OperatingSystem.IsWindows())
        {
            // The text arrives on standard input and the language in the environment, so the script is the same
            // fixed text whatever the game says.
            yield return new SpeechCommand("powershell.exe", _ =>
            [
                "-NoProfile", "-NonInteractive", "-Command",
                "Add-Type -AssemblyName System.Speech; $s = New-Object System.Speech.Synthesis.SpeechSynthesizer; " +
                "try { $s.SelectVoiceByHints('NotSet', 'NotSet', 0, [Globalization.CultureInfo]::GetCultureInfo($env:" + LanguageVariable + ")) } catch { }; " +
                "[Console]::InputEncoding = New-Object System.Text.UTF8Encoding $false; $s.Speak([Console]::In.ReadToEnd())",
            ], LanguageInEnvironment: true);
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            yield return new SpeechCommand("say", _ => ["-f", "-"]);
            yield break;
        }
        if (wavFolder != null)
        {
            int n = 0;
            yield return new SpeechCommand("espeak-ng", language => ["-v", language, "--stdin", "-w", Path.Combine(wavFolder, "speech-" + (++n).ToString("D3", null) + ".wav")]);
            yield break;
        }
        yield return new SpeechCommand("espeak-ng", language => ["-v", language, "--stdin"]);
        yield return new SpeechCommand("spd-say", language => ["-l", language, "-e"]);
    }
}
