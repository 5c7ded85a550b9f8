/*
 * Checks JsonSettingsStore, which keeps named ints and strings in a JSON file and in memory. Most
 * tests work in their own temporary folder, prepare a good, corrupt or blocked file there, and
 * open a store on it. Trouble with the file must cost one log error and no exception, and the
 * store must go on working with defaults or values in memory.
 */
using System.Text;
using System.Text.Json;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class JsonSettingsStoreTests
{
    [Fact]
    public void Ints_and_texts_survive_a_new_instance_in_a_human_readable_file()
    {
        using var temp = new TempFolder();
        // The folder does not exist yet, so writing has to create it.
        string folder = System.IO.Path.Combine(temp.Path, "not yet made");
        var log = new CaptureLog();
        var first = new JsonSettingsStore(folder, log);
        first.SetInt("High Score", 120);
        first.SetInt("Negative", -5);
        first.SetString("Keyboard Layout", "äbc \"quoted\"");
        first.SetInt("High Score", 130);

        // There is no save call before this: a value must be on disk once its Set method has
        // returned.
        var second = new JsonSettingsStore(folder, log);

        Assert.Equal(130, second.GetInt("High Score", 0));
        Assert.Equal(-5, second.GetInt("Negative", 0));
        Assert.Equal("äbc \"quoted\"", second.GetString("Keyboard Layout", ""));
        Assert.False(second.HasKey("Missing"));
        Assert.Equal(9, second.GetInt("Missing", 9));
        Assert.Empty(log.Errors);

        string text = File.ReadAllText(second.FilePath);
        // Pins the indented layout, with one setting to a line.
        Assert.Contains("\n  \"High Score\": 130", text, StringComparison.Ordinal);
        // The default encoder of System.Text.Json would write ä as an escape, which is hard to
        // read in the file.
        Assert.Contains("äbc", text, StringComparison.Ordinal);
        using JsonDocument doc = JsonDocument.Parse(text);
        // High Score was set twice but may appear only once.
        Assert.Equal(3, doc.RootElement.EnumerateObject().Count());
    }

    /// <summary>
    /// Each row has a name for the failure message and the raw bytes of the file. Bytes are needed
    /// because the last row is no valid text: 0xC3 must be followed by a continuation byte, which
    /// 0x28 is not, and 0xFF never occurs in UTF-8. The array row is valid JSON but holds no named
    /// settings.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "not JSON", "High Score = 3"u8.ToArray() },
        { "truncated", "{\"High Score\": 12"u8.ToArray() },
        { "empty", [] },
        { "an array", "[1, 2]"u8.ToArray() },
        { "a name with a lone surrogate escape", "{\"\\udc00\": 1}"u8.ToArray() },
        { "nested too deeply", [.. "{\"a\": "u8, .. Enumerable.Repeat((byte)'[', 100), .. Enumerable.Repeat((byte)']', 100), .. "}"u8] },
        { "invalid UTF-8", [.. "{\"Name\": \""u8, 0xC3, 0x28, 0xFF, .. "\"}"u8] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void Corrupt_file_is_reported_once_kept_aside_and_replaced_by_defaults(string what, byte[] bytes)
    {
        using var temp = new TempFolder();
        string path = temp.File(SettingsLocation.FileName);
        File.WriteAllBytes(path, bytes);
        var log = new CaptureLog();

        var store = new JsonSettingsStore(temp.Path, log);

        Assert.True(log.Errors.Count == 1, what + ": " + string.Join(" / ", log.Errors));
        Assert.Equal(7, store.GetInt("High Score", 7));
        // The pattern matches the settings file and any name that extends it. Exactly one match
        // with a different name means the bad file was moved and not copied, so its content is
        // still there to be rescued.
        string[] aside = Directory.GetFiles(temp.Path, SettingsLocation.FileName + "*");
        string kept = Assert.Single(aside);
        Assert.NotEqual(path, kept);
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.Contains(kept, log.Errors[0], StringComparison.Ordinal);

        store.SetInt("High Score", 3);
        // The first write made a new file under the usual name. Opening it again adds no error and
        // leaves the file kept aside unchanged.
        var reopened = new JsonSettingsStore(temp.Path, log);
        Assert.Equal(3, reopened.GetInt("High Score", 0));
        Assert.Single(log.Errors);
        Assert.Equal(bytes, File.ReadAllBytes(kept));
    }

    [Fact]
    public void Unwritable_folder_reports_once_on_the_first_write_and_keeps_values_in_memory()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("plain file"), "x");
        // A folder below a plain file cannot be created, which makes writing fail without touching
        // permissions.
        string folder = System.IO.Path.Combine(temp.File("plain file"), "settings");
        var log = new CaptureLog();

        var store = new JsonSettingsStore(folder, log);
        // A missing settings file is the normal first start, so opening the store reports nothing.
        Assert.Empty(log.Errors);
        store.SetInt("High Score", 42);
        store.SetString("Keyboard Layout", "qwerty");
        // The third failed write stays silent too, so the log does not fill up while the game
        // runs.
        store.SetInt("High Score", 43);

        string error = Assert.Single(log.Errors);
        Assert.Contains(folder, error, StringComparison.Ordinal);
        Assert.Equal(43, store.GetInt("High Score", 0));
        Assert.Equal("qwerty", store.GetString("Keyboard Layout", ""));
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void File_with_bom_is_read()
    {
        using var temp = new TempFolder();
        // UTF8Encoding(true) makes WriteAllText put a byte order mark in front, as some text
        // editors do.
        File.WriteAllText(temp.File(SettingsLocation.FileName), "{\"High Score\": 5}", new UTF8Encoding(true));
        var log = new CaptureLog();

        var store = new JsonSettingsStore(temp.Path, log);

        Assert.Equal(5, store.GetInt("High Score", 0));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_once_and_values_live_in_memory()
    {
        using var temp = new TempFolder();
        // A folder with the file's name blocks both reading and writing, yet the two together may
        // log only one error.
        Directory.CreateDirectory(temp.File("settings.json"));
        var log = new CaptureLog();
        var store = new JsonSettingsStore(temp.Path, log);
        store.SetInt("High Score", 40);
        store.SetString("Keyboard Layout", "qwerty");
        Assert.Equal(40, store.GetInt("High Score", 0));
        Assert.Single(log.Errors);
        Assert.Contains("is a folder", log.Errors[0], StringComparison.Ordinal);
        // Unlike a corrupt file, the folder is not moved aside.
        Assert.True(Directory.Exists(temp.File("settings.json")));
    }
}
