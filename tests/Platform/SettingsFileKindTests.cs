/*
 * Plants odd entries where JsonSettingsStore looks for its settings file or its temporary files,
 * then checks what the store reports and what is left on disk. Each test sets up its TempFolder
 * before the store is constructed, because construction alone already reads the file, sets a bad
 * one aside and clears leftovers. Most then write through SetInt and parse the file itself, so
 * that the store's memory cannot hide a failed write. The permission test runs the store in a
 * child process instead, since it may need another user id. Tests that need links, pipes or Unix
 * modes return early on Windows and pass there unchecked.
 */
using System.Diagnostics;
using System.Text.Json;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

/// <summary>What may stand where the settings file or its temporary file go: links, pipes, devices, huge files.</summary>
public class SettingsFileKindTests
{
    private const string High = "High Score";

    /// <summary>
    /// Runs the mkfifo tool, as .NET has no call that makes a pipe at a path on Unix. The exit code
    /// is asserted because a failed run would leave nothing at the path, and the test would then be
    /// about a missing file.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using Process mkfifo = Process.Start("mkfifo", [path])!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Each name picks a case in the switch below, except "/dev/zero", which falls to the default
    /// branch and is itself the link's target.
    /// </summary>
    public static TheoryData<string> Unreadable => ["fifo", "/dev/zero", "huge", "link to a folder", "link loop"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Only_a_regular_file_of_settings_size_is_read_anything_else_is_set_aside_in_one_line(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string path = temp.File(SettingsLocation.FileName);
        switch (kind)
        {
            case "fifo":
                MakeFifo(path);
                break;
            case "huge":
                // Begins like good JSON with a high score of 99, then is stretched to one byte
                // over the limit. Taking 99 from it would fail the check for the default of 0
                // below. The braces close the file before the store opens it.
                using (FileStream f = File.Create(path))
                {
                    f.Write("{\"High Score\": 99, \"pad\": \""u8);
                    f.SetLength(SettingsFile.MaxBytes + 1);
                }
                break;
            case "link to a folder":
                File.CreateSymbolicLink(path, temp.Path);
                break;
            case "link loop":
                // A link to itself: following it never arrives at a file, so opening it fails.
                File.CreateSymbolicLink(path, path);
                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
        var log = new CaptureLog();
        var clock = Stopwatch.StartNew();

        var store = new JsonSettingsStore(temp.Path, log, [High]);

        // Opening a pipe without a writer blocks and /dev/zero has no end, so the time shows that
        // neither was read like a plain file.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "reading took " + clock.Elapsed);
        string error = Assert.Single(log.Errors);
        Assert.Contains("was unusable", error, StringComparison.Ordinal);
        Assert.Equal(0, store.GetInt(High, 0));
        // Lists entries rather than files, since what was set aside may be a link to a folder,
        // which GetFiles leaves out.
        Assert.Single(Directory.GetFileSystemEntries(temp.Path, SettingsLocation.FileName + ".bad-*"));
        // Setting the entry aside has freed the name, so this write must put readable JSON there,
        // and without a second error line.
        store.SetInt(High, 5);
        Assert.Equal(5, JsonDocument.Parse(File.ReadAllBytes(path)).RootElement.GetProperty(High).GetInt32());
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_linked_settings_file_is_written_through_to_its_target_and_stays_a_link()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("dotfiles"));
        string target = temp.File("dotfiles/wordsplash.json");
        File.WriteAllText(target, "{\"High Score\": 40, \"Keyboard Layout\": \"qwerty\"}");
        string folder = temp.File("config");
        Directory.CreateDirectory(folder);
        string link = Path.Combine(folder, SettingsLocation.FileName);
        // The relative target counts from the link's own folder, config, not from the current
        // directory.
        File.CreateSymbolicLink(link, "../dotfiles/wordsplash.json");
        var log = new CaptureLog();

        var store = new JsonSettingsStore(folder, log, [High]);
        store.SetInt(High, 60);

        Assert.Empty(log.Errors);
        // LinkTarget is null for a regular file, so this fails if a write replaced the link
        // instead of the file behind it.
        Assert.Equal("../dotfiles/wordsplash.json", new FileInfo(link).LinkTarget);
        JsonElement stored = JsonDocument.Parse(File.ReadAllBytes(target)).RootElement;
        Assert.Equal(60, stored.GetProperty(High).GetInt32());
        Assert.Equal("qwerty", stored.GetProperty("Keyboard Layout").GetString());
        // One entry in each folder means that no temporary, lock or set-aside file stayed beside
        // the link or beside its target.
        Assert.Equal([SettingsLocation.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        Assert.Equal(["wordsplash.json"], Directory.GetFileSystemEntries(temp.File("dotfiles")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_planted_temporary_file_or_link_is_never_followed_or_written()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string victim = temp.File("victim.txt");
        File.WriteAllText(victim, "precious");
        // A write that used this plain name for its temporary file would go through the link and
        // overwrite the victim.
        File.CreateSymbolicLink(temp.File(SettingsLocation.FileName + ".tmp"), victim);
        File.WriteAllText(temp.File(SettingsLocation.FileName + ".old.tmp"), "someone else's");

        var store = new JsonSettingsStore(temp.Path, new CaptureLog(), [High]);
        for (int i = 1; i <= 20; i++) store.SetInt(High, i);

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal("someone else's", File.ReadAllText(temp.File(SettingsLocation.FileName + ".old.tmp")));
        Assert.Equal(20, JsonDocument.Parse(File.ReadAllBytes(temp.File(SettingsLocation.FileName))).RootElement.GetProperty(High).GetInt32());
        // The four are the victim, the planted link, the foreign .old.tmp and the settings file;
        // twenty writes have added nothing else.
        Assert.Equal(4, Directory.GetFileSystemEntries(temp.Path).Length);
    }

    [Fact]
    public void Temporary_files_a_crash_left_are_cleared_at_the_next_start_unless_a_writer_holds_the_lock()
    {
        using var temp = new TempFolder();
        // Both names carry twelve lowercase hex digits between the settings name and .tmp. The
        // others each miss that pattern in one way: no hex, capitals, eleven digits, or another
        // file's name.
        string old = temp.File(SettingsLocation.FileName + ".0123456789ab.tmp"), fresh = temp.File(SettingsLocation.FileName + ".ba9876543210.tmp");
        // Named otherwise than this program names its own: never touched.
        string[] others = [SettingsLocation.FileName + ".old.tmp", SettingsLocation.FileName + ".0123456789AB.tmp", SettingsLocation.FileName + ".0123456789a.tmp", "other.json.0123456789ab.tmp"];
        foreach (string f in (string[])[old, fresh, .. others.Select(temp.File)]) File.WriteAllText(f, "{");
        // Two hours old, so it is cleared even while the lock is held; the fresh file has to wait
        // until the lock is free.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-2));

        // Another window holds the lock: its fresh file may be its write in progress.
        using (FolderLock other = FolderLock.Take(temp.Path, FolderLock.Wait))
        {
            Assert.Equal(FolderLockState.Held, other.State);
            _ = new JsonSettingsStore(temp.Path, new CaptureLog(), [High]);
            Assert.False(File.Exists(old));
            Assert.True(File.Exists(fresh));
        }

        _ = new JsonSettingsStore(temp.Path, new CaptureLog(), [High]);

        Assert.False(File.Exists(fresh));
        // Nothing was set, so no settings file appears either. Both sides are sorted because a
        // directory listing has no promised order.
        Assert.Equal(others.Order(), Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public async Task An_unreadable_settings_file_is_left_as_it_is_and_the_run_keeps_its_settings_in_memory()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string folder = temp.File("settings"), path = Path.Combine(folder, SettingsLocation.FileName);
        Directory.CreateDirectory(folder);
        const string Stored = "{\"High Score\": 120}\n";
        File.WriteAllText(path, Stored);
        File.SetUnixFileMode(path, UnixFileMode.None);
        // The folder can be written, so nothing but the store's own choice keeps the file from being replaced.
        File.SetUnixFileMode(temp.Path, (UnixFileMode)0x1FF);
        // 0x1FF is octal 777: every user may list, write and enter. The outer folder needs it too,
        // being the child's way in and its HOME when it runs as another user.
        File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);

        // Root reads a file of mode 000 all the same: the store then runs as a user who cannot.
        string[] asUser = Environment.IsPrivilegedProcess
            ? ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=" + temp.Path, "DOTNET_CLI_HOME=" + temp.Path]
            : [];
        (Process started, Task<string> said) = SettingsWriterProcess.Start(["open", folder], asUser);
        using Process store = started;
        await store.WaitForExitAsync();
        string output = await said;

        Assert.True(store.ExitCode == 0, output);
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 2, output);
        Assert.Contains("settings.json cannot be read (permission denied); it is left as it is, and settings are kept in memory for this run.", lines[1], StringComparison.Ordinal);
        Assert.Equal("999", lines[0]);
        Assert.Equal(Stored, File.ReadAllText(path));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(path));
        // A lone entry shows that the file was not set aside under a .bad- name, as damaged ones
        // are.
        Assert.Equal([SettingsLocation.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }
}
