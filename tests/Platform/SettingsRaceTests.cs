using System.Diagnostics;
using System.Text.Json;
using WordSplash.Platform;
using Xunit.Abstractions;

namespace WordSplash.Tests.Platform;

/// <summary>
/// Windows in processes of their own on one settings file, all writing at once: one raises the high score step
/// by step, three toggle a setting each. The file is read over and over while they run.
/// </summary>
public class SettingsRaceTests(ITestOutputHelper output)
{
    private const string High = "High Score";
    private const int Steps = 300;

    // An odd number of toggles: each setting ends at 1, where it started at 0.
    private static readonly string[] Toggled = ["Sound Effects", "Toggle B", "Toggle C"];

    [Fact]
    public async Task Racing_windows_never_lower_the_stored_high_score_nor_lose_a_setting()
    {
        using var temp = new TempFolder();
        string folder = temp.File("settings"), file = Path.Combine(folder, SettingsLocation.FileName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, "{\"High Score\": 0, \"Sound Effects\": 0, \"Toggle B\": 0, \"Toggle C\": 0}\n");
        var windows = new List<(Process Process, Task<string> Output)> { SettingsWriterProcess.Start(["race", folder, High, Steps.ToString()]) };
        foreach (string key in Toggled) windows.Add(SettingsWriterProcess.Start(["race", folder, key, (Steps + 1).ToString()]));

        int reads = 0, highest = 0, last = 0;
        var drops = new List<string>();
        var clock = Stopwatch.StartNew();
        try
        {
            File.WriteAllText(folder + ".go", "");
            while (windows.Exists(w => !w.Process.HasExited) && clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                int? seen = StoredHigh(file);
                if (seen == null) continue;
                reads++;
                if (seen < highest && seen != last) drops.Add(highest + " then " + seen);
                highest = Math.Max(highest, seen.Value);
                last = seen.Value;
            }
        }
        finally
        {
            foreach ((Process p, _) in windows)
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
            }
        }
        TimeSpan took = clock.Elapsed;
        int waitedOut = 0;
        foreach ((Process p, Task<string> said) in windows)
        {
            await p.WaitForExitAsync();
            // Writing back to back, a window may find the others saving for the whole wait: it says so and
            // writes the change later, which is all it may say.
            string[] lines = (await said).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            waitedOut += lines.Length;
            Assert.True(p.ExitCode == 0 && lines.All(l => l.Contains("other windows were saving them", StringComparison.Ordinal) || l.Contains("after all", StringComparison.Ordinal)),
                "a window ended with " + p.ExitCode + ": " + await said);
            p.Dispose();
        }
        output.WriteLine(reads + " reads in " + took.TotalSeconds.ToString("0.00") + " s; highest " + highest + ", drops: " + drops.Count + ", lines of waits: " + waitedOut);

        Assert.True(drops.Count == 0, "the stored high score went down: " + string.Join(", ", drops.Take(10)));
        JsonElement stored = JsonDocument.Parse(File.ReadAllBytes(file)).RootElement;
        Assert.Equal(Steps, stored.GetProperty(High).GetInt32());
        foreach (string key in Toggled) Assert.True(stored.GetProperty(key).GetInt32() == 1, key + " lost its last change: " + stored);
        Assert.Equal([SettingsLocation.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>The high score the file holds now; null while it cannot be read (it never should be).</summary>
    private static int? StoredHigh(string file)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(file));
            return doc.RootElement.GetProperty(High).GetInt32();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
