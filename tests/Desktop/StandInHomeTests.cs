/*
 * Runs StandInHome.ForMissingHome against a dictionary instead of the process environment, then
 * follows a made folder from the variables set for it to its removal by Dispose.
 */
using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

/// <summary>A run without a usable home points the libraries at a folder of its own, and leaves no home behind.</summary>
public class StandInHomeTests
{
    public static TheoryData<string, string?, bool, bool> Homes => new()
    {
        // home, XDG_RUNTIME_DIR, a stand-in is made, the sound client's runtime folder is moved with it
        { "missing", null, true, true },
        { "relative", null, true, true },
        { "missing", "/run/user/1000", true, false },
        { "existing", null, false, false },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void Only_a_missing_home_gets_a_stand_in_which_goes_at_exit(string home, string? runtime, bool standIn, bool runtimeMoved)
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string given = home switch
        {
            "missing" => temp.File("no-such-home"),
            "relative" => "some/home",
            _ => temp.Path,
        };
        var set = new Dictionary<string, string>();
        // A null runtime is stored as a null value, which GetValueOrDefault returns just as it
        // does for a variable that is not set.
        var environment = new Dictionary<string, string?> { ["HOME"] = given, ["XDG_RUNTIME_DIR"] = runtime };

        // Writes land in set, so the test can see which variables were changed while its own
        // process keeps its real HOME.
        StandInHome? made = StandInHome.ForMissingHome(n => environment.GetValueOrDefault(n), (n, v) => set[n] = v);

        if (!standIn)
        {
            Assert.Null(made);
            Assert.Empty(set);
            return;
        }
        Assert.NotNull(made);
        Assert.True(Directory.Exists(made.Folder));
        Assert.Equal(made.Folder, set["HOME"]);
        Assert.Equal(runtimeMoved, set.TryGetValue("PULSE_RUNTIME_PATH", out string? pulse));
        if (runtimeMoved) Assert.StartsWith(made.Folder + Path.DirectorySeparatorChar, pulse, StringComparison.Ordinal);
        // Puts something inside the folder, as a sound library would, so Dispose has to remove a
        // whole tree and not just an empty directory.
        Directory.CreateDirectory(Path.Combine(made.Folder, ".config", "pulse"));

        made.Dispose();

        Assert.False(Directory.Exists(made.Folder));
        Assert.False(Path.Exists(temp.File("no-such-home")));
        // First segment of the relative home "some/home": nothing may have been created under the
        // working directory.
        Assert.False(Path.Exists("some"));
    }
}
