using System.Diagnostics;

namespace WordSplash.Tests.Fixtures;

/// <summary>The settings writer (tests/SettingsWriter): a window's settings store in a process of its own.</summary>
internal static class SettingsWriterProcess
{
    private const string WriterDll = "WordSplash.SettingsWriter.dll";

    /// <summary>
    /// The writer started with <paramref name="args"/>, its output read as it comes; <paramref name="before"/>
    /// is a command the writer runs under (such as one that changes the user).
    /// </summary>
    public static (Process Process, Task<string> Output) Start(IEnumerable<string> args, params string[] before)
    {
        var start = new ProcessStartInfo(before.Length > 0 ? before[0] : DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (string b in before.Skip(1)) start.ArgumentList.Add(b);
        if (before.Length > 0) start.ArgumentList.Add(DotnetHost());
        start.ArgumentList.Add(FindWriter());
        foreach (string a in args) start.ArgumentList.Add(a);
        Process process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync(), stderr = process.StandardError.ReadToEndAsync();
        return (process, Both(stdout, stderr));
    }

    private static async Task<string> Both(Task<string> stdout, Task<string> stderr) => await stdout + await stderr;

    /// <summary>Next to the tests, or in the writer's own output folder of the same configuration.</summary>
    private static string FindWriter()
    {
        string baseDir = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        string beside = Path.Combine(baseDir, WriterDll);
        if (File.Exists(beside)) return beside;
        string tfm = Path.GetFileName(baseDir);
        string configuration = Path.GetFileName(Path.GetDirectoryName(baseDir)!);
        string testsDir = Path.GetFullPath(Path.Combine(baseDir, "..", "..", ".."));
        string built = Path.Combine(testsDir, "SettingsWriter", "bin", configuration, tfm, WriterDll);
        Assert.True(File.Exists(built), "the settings writer is not built at " + built);
        return built;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
