using System.Diagnostics;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class SettingsCrashTests
{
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
        (Process started, Task<string> output) = SettingsWriterProcess.Start([temp.Path]);
        using Process writer = started;
        bool wrote, ranOn;
        try
        {
            // Count the run from the first write, so a slow start does not leave nothing to read.
            var wait = Stopwatch.StartNew();
            while (!File.Exists(file) && !writer.HasExited && wait.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(2);
            wrote = File.Exists(file);
            await Task.Delay(runMilliseconds);
            ranOn = !writer.HasExited;
        }
        finally
        {
            if (!writer.HasExited) writer.Kill(entireProcessTree: true);
            await writer.WaitForExitAsync();
        }
        Assert.True(wrote && ranOn, "the writer did not keep writing: " + await output);
        Assert.Equal("", await output);

        var log = new CaptureLog();
        var store = new JsonSettingsStore(temp.Path, log);

        Assert.Empty(log.Errors);
        Assert.True(store.GetInt("High Score", -1) >= 0);
    }

    [Fact]
    public async Task A_writer_killed_at_its_first_write_leaves_nothing_behind_once_the_next_window_opens()
    {
        // At least five rounds, and on until a kill has caught a write in the middle: how often one does
        // depends on the machine's load, so a fixed count of rounds could miss them all.
        const int MinRounds = 5, MaxRounds = 60;
        int leftBehind = 0;
        for (int round = 0; round < MaxRounds && (round < MinRounds || leftBehind == 0); round++)
        {
            using var temp = new TempFolder();
            (Process started, Task<string> output) = SettingsWriterProcess.Start([temp.Path]);
            using Process writer = started;
            try
            {
                var wait = Stopwatch.StartNew();
                while (Directory.GetFiles(temp.Path, "*.tmp").Length == 0 && !writer.HasExited && wait.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(1);
            }
            finally
            {
                if (!writer.HasExited) writer.Kill(entireProcessTree: true);
                await writer.WaitForExitAsync();
            }
            Assert.Equal("", await output);
            string[] before = Directory.GetFileSystemEntries(temp.Path);
            if (before.Any(f => f.EndsWith(".tmp", StringComparison.Ordinal))) leftBehind++;

            var log = new CaptureLog();
            _ = new JsonSettingsStore(temp.Path, log);

            Assert.Empty(log.Errors);
            string[] after = [.. Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName)!];
            Assert.True(after.Length == 0 || after is [SettingsLocation.FileName], "left: " + string.Join(", ", after) + " (before: " + string.Join(", ", before.Select(Path.GetFileName)) + ")");
        }
        // The kill must have caught writes in the middle, or this shows nothing.
        Assert.True(leftBehind > 0, "no round left a temporary file behind");
    }
}
