/*
 * Runs FolderKeptFiles against a real temporary folder. The tests cover the life of a file from
 * write to delete, files that can't be used, and the names it refuses. A CaptureLog collects the
 * errors, so the tests can also count what was reported.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class FolderKeptFilesTests
{
    [Fact]
    public void A_file_is_replaced_whole_read_back_removed_and_set_aside_with_no_temporary_file_left()
    {
        using var folder = new TempFolder();
        // What a write killed between its temporary file and its rename leaves behind.
        File.WriteAllText(folder.File("statistics.json.0123456789ab.tmp"), "{\"Games Pl");
        var log = new CaptureLog();
        var files = new FolderKeptFiles(folder.Path, log);
        Assert.Null(files.Read("statistics.json"));
        Assert.True(files.Write("statistics.json", "{\"Games Played\": 1}"));
        Assert.True(files.Write("statistics.json", "{\"Games Played\": 2}"));
        Assert.Equal("{\"Games Played\": 2}", files.Read("statistics.json"));
        // The leftover .tmp planted above must be gone too, not just those of the two writes.
        Assert.Equal(["statistics.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));

        string aside = files.SetAside("statistics.json")!;
        Assert.StartsWith(folder.File("statistics.json.bad-"), aside, StringComparison.Ordinal);
        Assert.Null(files.Read("statistics.json"));
        files.Write("saved-game.json", "{}");
        files.Delete("saved-game.json");
        // Deleting a file that is already gone is no error, as the empty log below confirms.
        files.Delete("saved-game.json");
        Assert.False(File.Exists(folder.File("saved-game.json")));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_file_that_cannot_be_used_is_reported_once_and_read_as_none()
    {
        using var folder = new TempFolder();
        // A directory under the file's name can be neither read nor written as a file.
        Directory.CreateDirectory(folder.File("saved-game.json"));
        File.WriteAllText(folder.File("statistics.json"), "");
        var log = new CaptureLog();
        var files = new FolderKeptFiles(folder.Path, log);
        for (int i = 0; i < 2; i++)
        {
            Assert.Null(files.Read("saved-game.json"));
            Assert.Null(files.Read("statistics.json"));
        }
        // One error for each name, not one for each of the four reads.
        Assert.Equal(2, log.Errors.Count);
        // The failed write answers false and adds no third error for a name already reported.
        Assert.False(files.Write("saved-game.json", "{}"));
        Assert.Equal(2, log.Errors.Count);
    }

    [Theory]
    [InlineData("../settings.json")]
    [InlineData("sub/statistics.json")]
    [InlineData(".lock")]
    [InlineData("")]
    public void A_name_is_a_plain_file_name(string name)
    {
        using var folder = new TempFolder();
        var files = new FolderKeptFiles(folder.Path, new CaptureLog());
        Assert.ThrowsAny<ArgumentException>(() => files.Write(name, "{}"));
    }
}
