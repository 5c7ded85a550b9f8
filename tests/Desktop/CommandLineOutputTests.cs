/*
 * Runs the desktop command line with string writers in place of the console and checks the exit
 * status and both outputs. Run is the shared way in, and no case may get as far as starting the
 * game.
 */
using WordSplash.Desktop;
using WordSplash.Game.Support;

namespace WordSplash.Tests.Desktop;

public class CommandLineOutputTests
{
    private static (int Status, string Output, string[] Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The callback that would start the game throws, so a line wrongly accepted as a game run
        // cannot pass.
        int status = DesktopCommandLine.Invoke(args, _ => throw new InvalidOperationException("not a game run"), output, error);
        return (status, output.ToString(), error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Version_names_the_game_then_what_it_runs_on()
    {
        (int status, string output, string[] errors) = Run("--version");
        Assert.Equal(0, status);
        Assert.Empty(errors);
        string[] lines = output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Equal("Word Splash " + GameVersion.Text, lines[0]);
        // The open middle part admits a suffix after the three version numbers, such as a preview
        // label.
        Assert.Matches(@"^\.NET \d+\.\d+\.\d+.*, raylib 5\.5$", lines[1]);
    }

    [Theory]
    [InlineData("--frobnicate", "'--frobnicate'", "Try \"WordSplash --help\"")]
    [InlineData("--window 12", "--window wants WIDTHxHEIGHT", "Try \"WordSplash --help\"")]
    [InlineData("check-words", "check-words", "Try \"WordSplash check-words --help\"")]
    public void A_bad_line_says_its_mistake_and_where_help_is_without_the_help(string args, string mistake, string hint)
    {
        (int status, string output, string[] errors) = Run(args.Split(' '));
        Assert.Equal(ExitCodes.BadArguments, status);
        Assert.Empty(output);
        // Exactly two lines, the mistake and the hint, which proves that the full help was not
        // printed as well.
        Assert.Equal(2, errors.Length);
        Assert.Contains(mistake, errors[0], StringComparison.Ordinal);
        Assert.StartsWith(hint, errors[1], StringComparison.Ordinal);
    }
}
