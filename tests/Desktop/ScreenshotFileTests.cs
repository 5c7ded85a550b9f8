/*
 * Checks ScreenshotFile against the real file system, each test in a temporary folder of its own.
 * Save returns null when the picture is on disk and a text saying what is wrong when it is not, so
 * the tests compare strings and expect no exception. Verify is also tried alone, on files the test
 * has cut, lengthened or left out itself. Both tables name a case by a word, which a switch turns
 * into a link, pipe, folder or file before the call.
 */
using System.Diagnostics;
using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

/// <summary>A screenshot on disk is the whole picture or is reported; devices and pipes are never written.</summary>
public class ScreenshotFileTests
{
    // A PNG in all that is checked of one: the signature, some bytes, and the end chunk.
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4, 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];

    [Fact]
    public void A_picture_is_written_whole_in_its_new_folder_over_an_old_one_and_through_a_link_leaving_no_temporary_file()
    {
        using var temp = new TempFolder();
        string fresh = temp.File("made/on/demand/shot.png");
        string old = temp.File("old.png");
        // The old text is 48 characters against the 24 bytes of Png, so writing over it without
        // cutting the rest would leave a tail, and the comparison below would fail.
        File.WriteAllText(old, "an older picture that is longer than the new one");
        string linked = temp.File("linked.png");
        string target = temp.File("target.png");
        // The target does not exist yet, so the link points at nothing and Save has to create the
        // file at its far end, while the link itself stays a link.
        File.CreateSymbolicLink(linked, target);

        foreach (string path in new[] { fresh, old, linked }) Assert.Null(ScreenshotFile.Save(path, Png));

        Assert.Equal(Png, File.ReadAllBytes(fresh));
        Assert.Equal(Png, File.ReadAllBytes(old));
        Assert.Equal(Png, File.ReadAllBytes(target));
        Assert.NotNull(new FileInfo(linked).LinkTarget);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The second value is only a part of the message. Every string contains the empty one, so the
    /// "under a file" row asks just that some problem be returned.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "link to /dev/full", "it is not a regular file" },
        { "link to /dev/null", "it is not a regular file" },
        { "fifo", "it is not a regular file" },
        { "folder", "it is a folder" },
        { "under a file", "" },
        { "nul", "the name holds a NUL character" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_place_that_takes_no_picture_is_said_and_left_as_it_was(string kind, string problem)
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string path = temp.File("shot.png");
        switch (kind)
        {
            case "link to /dev/full":
                File.CreateSymbolicLink(path, "/dev/full");
                break;
            case "link to /dev/null":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "fifo":
                MakeFifo(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "under a file":
                File.WriteAllText(temp.File("a-file"), "x");
                path = temp.File("a-file/shot.png");
                break;
            default:
                path = temp.File("a\0b.png");
                break;
        }
        var clock = Stopwatch.StartNew();

        string? said = ScreenshotFile.Save(path, Png);

        // Opening a pipe for writing normally waits for a reader, and none comes here, so the time
        // shows that Save turned the pipe down without waiting.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "saving took " + clock.Elapsed);
        Assert.NotNull(said);
        Assert.Contains(problem, said, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.tmp", SearchOption.AllDirectories));
        // Moving a finished temporary file over the path would put a regular file where the link
        // was; the link must survive the refusal.
        if (kind == "link to /dev/full") Assert.Equal("/dev/full", new FileInfo(path).LinkTarget);
    }

    /// <summary>
    /// Png is 8 + 4 + 12 = 24 bytes. "no end" changes the last byte but keeps the length, so only
    /// the look at the end can find it. "empty" passes 0 as the count written, so the sizes agree
    /// and the answer has to come from the minimum length.
    /// </summary>
    public static TheoryData<string, int, string?> Checked => new()
    {
        { "whole", Png.Length, null },
        { "cut", Png.Length, "the file holds 16 of the 24 bytes written" },
        { "longer", Png.Length, "the file holds 25 of the 24 bytes written" },
        { "no end", Png.Length, "it does not end as a PNG ends" },
        { "empty", 0, "it is too short for a PNG" },
        { "missing", Png.Length, "it is not there after writing" },
        { "fifo", Png.Length, "it is not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Checked))]
    public void A_written_picture_is_looked_at_again(string kind, int written, string? problem)
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string path = temp.File("shot.png");
        // "missing" has no case here, so nothing is created at the path.
        switch (kind)
        {
            case "whole":
                File.WriteAllBytes(path, Png);
                break;
            case "cut":
                File.WriteAllBytes(path, Png[..16]);
                break;
            case "longer":
                File.WriteAllBytes(path, [.. Png, 0]);
                break;
            case "no end":
                File.WriteAllBytes(path, [.. Png[..^1], 0]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "fifo":
                MakeFifo(path);
                break;
        }

        Assert.Equal(problem, ScreenshotFile.Verify(path, written));
    }

    private static void MakeFifo(string path)
    {
        using Process mkfifo = Process.Start("mkfifo", [path])!;
        // ExitCode can be read only after the process has ended, and a failed mkfifo must stop the
        // test, or the case would run against a path with nothing at it.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
