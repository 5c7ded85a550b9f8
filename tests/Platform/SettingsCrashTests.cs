/*
 * Checks that settings stay readable when the process writing them is killed. The test starts a
 * separate writer program on a temporary folder, waits for the settings file to appear, lets the
 * writer run a while and kills it. It then opens the same folder with JsonSettingsStore and
 * expects a stored score and no logged error.
 */
using System.Diagnostics;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class SettingsCrashTests
{
    private const string WriterDll = "WordSplash.SettingsWriter.dll";

    /// <summary>Next to the tests, or in the writer's own output folder of the same configuration.</summary>
    private static string FindWriter()
    {
        // With a trailing separator, GetFileName below would return an empty string.
        string baseDir = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        string beside = Path.Combine(baseDir, WriterDll);
        if (File.Exists(beside)) return beside;
        // Reads the path from its end: for tests/bin/Release/X this gives X, then Release, and
        // three levels up is tests.
        string tfm = Path.GetFileName(baseDir);
        string configuration = Path.GetFileName(Path.GetDirectoryName(baseDir)!);
        string testsDir = Path.GetFullPath(Path.Combine(baseDir, "..", "..", ".."));
        string built = Path.Combine(testsDir, "SettingsWriter", "bin", configuration, tfm, WriterDll);
        Assert.True(File.Exists(built), "the settings writer is not built at " + built);
        return built;
    }

    /// <summary>
    /// Tries the path in the environment variable, then this process if it is dotnet itself, and
    /// last leaves the search to the system path.
    /// </summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }

    /// <summary>
    /// Different run times make the kill land at different points of the writer's work.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(110)]
    [InlineData(200)]
    [InlineData(300)]
    [InlineData(470)]
    public async Task Writer_killed_mid_write_leaves_a_score_it_wrote(int runMilliseconds)
    {
        using var temp = new TempFolder();
        string file = temp.File(SettingsLocation.FileName);
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(FindWriter());
        start.ArgumentList.Add(temp.Path);

        using Process writer = Process.Start(start)!;
        // Both streams are read from the start, since a full pipe would block the writer.
        Task<string> stderr = writer.StandardError.ReadToEndAsync();
        Task<string> stdout = writer.StandardOutput.ReadToEndAsync();
        bool wrote, ranOn;
        try
        {
            // Count the run from the first write, so a slow start does not leave nothing to read.
            var wait = Stopwatch.StartNew();
            while (!File.Exists(file) && !writer.HasExited && wait.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(2);
            wrote = File.Exists(file);
            await Task.Delay(runMilliseconds);
            // Has to be read before the kill, after which the writer has exited in any case.
            ranOn = !writer.HasExited;
        }
        finally
        {
            if (!writer.HasExited) writer.Kill(entireProcessTree: true);
            // Waits for the real end, so that the writer no longer touches the folder when the
            // store opens it.
            await writer.WaitForExitAsync();
        }
        string output = await stdout + await stderr;
        Assert.True(wrote && ranOn, "the writer did not keep writing: " + output);
        Assert.Equal("", output);

        var log = new CaptureLog();
        var store = new JsonSettingsStore(temp.Path, log);

        Assert.Empty(log.Errors);
        // The default of -1 would show that the score was missing.
        Assert.True(store.GetInt("High Score", -1) >= 0);
    }
}
