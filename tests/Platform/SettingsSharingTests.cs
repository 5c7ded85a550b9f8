/*
 * Runs JsonSettingsStore against real files in temporary folders, where the file changes or
 * becomes unreachable behind the store's back. Each test opens its stores through Open, changes
 * the disk or another store, and then reads the file itself through Stored, so that a value held
 * only in memory cannot pass for a saved one. The high score has its own rule: SetInt may only
 * raise it, and ResetInt may lower it.
 */
using System.Text.Json;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

/// <summary>Two windows on one settings file, failed writes tried again, and members this version does not read.</summary>
public class SettingsSharingTests
{
    private const string High = "High Score";

    private static JsonSettingsStore Open(string folder, CaptureLog? log = null) => new(folder, log ?? new CaptureLog(), [High]);

    private static JsonElement Stored(string folder)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, SettingsLocation.FileName)));
        // The clone stays readable after the document is disposed on return.
        return doc.RootElement.Clone();
    }

    [Fact]
    public void A_window_with_an_old_copy_never_lowers_the_high_score_nor_undoes_the_other_windows_changes()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(SettingsLocation.FileName), "{\"High Score\": 40}");
        // Both stores open before any write, so each starts from a high score of 40.
        JsonSettingsStore a = Open(temp.Path), b = Open(temp.Path);

        a.SetInt(High, 120);
        a.SetString("Keyboard Layout", "qwerty");
        // B has not seen A's two writes yet. Saving B's whole copy would put 40 back and drop the
        // keyboard layout.
        b.SetInt("Sound Effects", 0);

        JsonElement stored = Stored(temp.Path);
        Assert.Equal(120, stored.GetProperty(High).GetInt32());
        Assert.Equal("qwerty", stored.GetProperty("Keyboard Layout").GetString());
        Assert.Equal(0, stored.GetProperty("Sound Effects").GetInt32());
        // B's own write also brought A's score into B's memory.
        Assert.Equal(120, b.GetInt(High, 0));

        // B's own game passes its old best (40) but not A's: the stored best stays A's.
        b.SetInt(High, 50);
        Assert.Equal(120, Stored(temp.Path).GetProperty(High).GetInt32());
        Assert.Equal(120, b.GetInt(High, 0));
        b.SetInt(High, 130);
        Assert.Equal(130, Stored(temp.Path).GetProperty(High).GetInt32());

        // The player's reset is the one write that lowers it, and A's next change keeps the reset.
        b.ResetInt(High, 0);
        // A set 120 itself earlier, so keeping the larger of memory and file would bring the old
        // score back. The fallback of -1 below tells a stored 0 from a missing one.
        a.SetInt("Sound Effects", 1);
        Assert.Equal(0, Stored(temp.Path).GetProperty(High).GetInt32());
        Assert.Equal(0, a.GetInt(High, -1));
    }

    [Fact]
    public void A_failed_write_is_said_once_kept_in_memory_and_written_when_the_folder_can_take_it()
    {
        using var temp = new TempFolder();
        string blocker = temp.File("blocker");
        File.WriteAllText(blocker, "a file where the settings folder should be");
        // The parent of this path is a file, so the folder cannot be created until the blocker is
        // deleted.
        string folder = Path.Combine(blocker, "WordSplash");
        var log = new CaptureLog();
        JsonSettingsStore store = Open(folder, log);

        store.SetInt(High, 70);
        store.SetInt(High, 120);
        store.Flush();
        // Two sets and a flush met the blocked path, yet only one error may be logged.
        Assert.Single(log.Errors);
        Assert.Contains("trying again", log.Errors[0], StringComparison.Ordinal);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(120, store.GetInt(High, 0));

        File.Delete(blocker);
        store.Flush();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(120, Stored(folder).GetProperty(High).GetInt32());
        Assert.Single(log.Errors);
        Assert.Contains(log.Infos, i => i.Contains("after all", StringComparison.Ordinal));
        // The settings file must be alone in the folder, with no temporary file left beside it.
        Assert.Equal([SettingsLocation.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_reset_that_could_not_be_written_stays_a_reset_when_the_next_game_scores()
    {
        using var temp = new TempFolder();
        string folder = temp.File("WordSplash"), away = temp.File("away");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsLocation.FileName), "{\"High Score\": 300}");
        JsonSettingsStore store = Open(folder);

        // Moving the folder away keeps the file with 300 intact, while the file put in its place
        // blocks every write.
        Directory.Move(folder, away);
        File.WriteAllText(folder, "the folder cannot be made while this file stands here");
        store.ResetInt(High, 0);
        store.SetInt(High, 10);
        File.Delete(folder);
        Directory.Move(away, folder);
        // The store now meets the old 300 again with 10 in memory. Had the pending reset been
        // forgotten, the larger value would win and 300 would stay.
        store.Flush();

        Assert.Equal(10, Stored(folder).GetProperty(High).GetInt32());
    }

    [Fact]
    public void Members_of_other_versions_and_known_keys_of_another_type_are_kept_and_not_read()
    {
        using var temp = new TempFolder();
        const string Original = """
            {"High Score": "120", "Future": {"rounds": [1, {"b": null}], "on": true}, "Sound Effects": 1.5, "Keyboard Layout": "qwerty", "Big": 1e400}
            """;
        File.WriteAllText(temp.File(SettingsLocation.FileName), Original);
        var log = new CaptureLog();
        JsonSettingsStore store = Open(temp.Path, log);

        Assert.Empty(log.Errors);
        // The stored "120" is a text and is not converted, so the fallback 7 comes back.
        Assert.Equal(7, store.GetInt(High, 7));
        Assert.Equal(1, store.GetInt("Sound Effects", 1));
        Assert.Equal("qwerty", store.GetString("Keyboard Layout", "abc"));

        // Changing one key rewrites the file, which puts all the other members at risk.
        store.SetString("Keyboard Layout", "abc");

        JsonElement stored = Stored(temp.Path);
        using JsonDocument before = JsonDocument.Parse(Original);
        // Compares the order of the members as well as their names.
        Assert.Equal(["High Score", "Future", "Sound Effects", "Keyboard Layout", "Big"], stored.EnumerateObject().Select(p => p.Name));
        foreach (string kept in new[] { High, "Future", "Sound Effects", "Big" })
            Assert.True(JsonElement.DeepEquals(before.RootElement.GetProperty(kept), stored.GetProperty(kept)), kept);
        Assert.Equal("abc", stored.GetProperty("Keyboard Layout").GetString());

        // Our own write of a key replaces the value of the other type.
        store.SetInt(High, 30);
        // The old text "120" does not count as a score to beat, so 30 is stored although it is
        // lower.
        Assert.Equal(30, Stored(temp.Path).GetProperty(High).GetInt32());
    }
}
