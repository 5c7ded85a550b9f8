/*
 * Checks which settings folder DefaultDirectory picks, or which reason it gives for having none,
 * using a stand-alone variable lookup so that the machine's own environment plays no part.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class SettingsLocationTests
{
    [Theory]
    [InlineData(null, "/", "/.config/WordSplash", null)]
    [InlineData("/xdg", "/", "/xdg/WordSplash", null)]
    [InlineData("relative/xdg", "/", "/.config/WordSplash", null)]
    [InlineData(null, "/no/such/home", null, "the home folder /no/such/home does not exist")]
    [InlineData(null, "home", null, "the home folder \"home\" is not an absolute path")]
    public void The_default_folder_is_absolute_and_real_or_there_is_none(string? xdg, string home, string? expected, string? problem)
    {
        // The expected paths follow the XDG and HOME rules, so on Windows and macOS the cases pass
        // without checking anything.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        string? folder = SettingsLocation.DefaultDirectory(name => name switch { "XDG_CONFIG_HOME" => xdg, "HOME" => home, _ => null }, out string? why);
        Assert.Equal(expected, folder);
        Assert.Equal(problem, why);
    }
}
