using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class SettingsLocationTests
{
    /// <summary>Stands for a home folder that is not there: one inside this test's own temporary folder.</summary>
    private const string Missing = "<missing>";

    [Theory]
    [InlineData(null, "/", "/.config/WordSplash", null)]
    [InlineData("/xdg", "/", "/xdg/WordSplash", null)]
    [InlineData("relative/xdg", "/", "/.config/WordSplash", null)]
    [InlineData(null, Missing, null, "the home folder " + Missing + " does not exist")]
    [InlineData(null, "home", null, "the home folder \"home\" is not an absolute path")]
    public void The_default_folder_is_absolute_and_real_or_there_is_none(string? xdg, string home, string? expected, string? problem)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        // A fixed path would not stay missing: the audio library makes $HOME/.config/pulse in a window check's missing home.
        using var temp = new TempFolder();
        string missing = temp.File("no-home");
        home = home.Replace(Missing, missing, StringComparison.Ordinal);
        string? folder = SettingsLocation.DefaultDirectory(name => name switch { "XDG_CONFIG_HOME" => xdg, "HOME" => home, _ => null }, out string? why);
        Assert.Equal(expected, folder);
        Assert.Equal(problem?.Replace(Missing, missing, StringComparison.Ordinal), why);
    }
}
