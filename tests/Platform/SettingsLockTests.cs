/*
 * Checks what JsonSettingsStore does when it cannot get the folder's lock for a write. One test
 * takes the lock itself through FolderLock, as another window would, and compares the store's
 * memory with the file before and after letting go. The other blocks the lock file's name, where
 * the store must write at once without the lock.
 */
using System.Diagnostics;
using System.Text.Json;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

/// <summary>The folder's lock around each write: held by another window too long, or impossible to make.</summary>
public class SettingsLockTests
{
    private const string High = "High Score";

    /// <summary>
    /// Reads the disk, not the store, so it can differ from GetInt while a change is unsaved.
    /// </summary>
    private static int StoredHigh(string folder) =>
        JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, SettingsLocation.FileName))).RootElement.GetProperty(High).GetInt32();

    [Fact]
    public void A_lock_held_past_the_wait_keeps_the_change_in_memory_in_one_line_and_it_is_written_once_let_go()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(SettingsLocation.FileName), "{\"High Score\": 40}");
        var log = new CaptureLog();
        var store = new JsonSettingsStore(temp.Path, log, [High]);

        using (FolderLock other = FolderLock.Take(temp.Path, FolderLock.Wait))
        {
            Assert.Equal(FolderLockState.Held, other.State);
            var clock = Stopwatch.StartNew();
            store.SetInt(High, 50);
            store.SetInt(High, 60);
            TimeSpan took = clock.Elapsed;

            // Each SetInt waits once: with the 0.25 s named in the message, two take from 0.48 s
            // to under 1.5 s.
            Assert.True(took >= 2 * FolderLock.Wait - TimeSpan.FromMilliseconds(20) && took < 2 * FolderLock.Wait + TimeSpan.FromSeconds(1), "two waits took " + took);
            string error = Assert.Single(log.Errors);
            Assert.Contains("other windows were saving them for more than 0.25 s", error, StringComparison.Ordinal);
            Assert.True(store.HasUnsavedChanges);
            Assert.Equal(60, store.GetInt(High, 0));
            Assert.Equal(40, StoredHigh(temp.Path));
        }
        // Must come after the using block, whose end releases the lock.
        store.Flush();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(60, StoredHigh(temp.Path));
        // Still the one error from before; the late success is logged as information.
        Assert.Single(log.Errors);
        Assert.Contains(log.Infos, i => i.Contains("after all", StringComparison.Ordinal));
        Assert.Equal([SettingsLocation.FileName], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    public static TheoryData<string> LockRefusing => ["a folder", "a link"];

    [Theory]
    [MemberData(nameof(LockRefusing))]
    public void A_folder_that_cannot_hold_the_lock_file_is_written_as_before_and_what_stands_there_is_kept(string what)
    {
        if (OperatingSystem.IsWindows() && what == "a link") return;
        using var temp = new TempFolder();
        string lockPath = temp.File(FolderLock.FileName), victim = temp.File("victim.txt");
        File.WriteAllText(victim, "precious");
        if (what == "a folder") Directory.CreateDirectory(lockPath);
        else File.CreateSymbolicLink(lockPath, victim);
        var log = new CaptureLog();

        var store = new JsonSettingsStore(temp.Path, log, [High]);
        var clock = Stopwatch.StartNew();
        store.SetInt(High, 70);

        // Less than one wait, so a blocked name is not mistaken for a held lock.
        Assert.True(clock.Elapsed < FolderLock.Wait, "the write waited " + clock.Elapsed);
        Assert.Empty(log.Errors);
        Assert.Equal(70, StoredHigh(temp.Path));
        // Each comparison works both ways: the folder case must also show no link, and the link
        // case no folder.
        Assert.Equal(what == "a folder", Directory.Exists(lockPath));
        Assert.Equal(what == "a link", new FileInfo(lockPath).LinkTarget != null);
        Assert.Equal("precious", File.ReadAllText(victim));
    }
}
