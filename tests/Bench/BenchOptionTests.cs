/*
 * Checks the command line's --bench option by parsing whole argument strings and invoking the
 * result with a callback that stands in for the game and records the options it gets.
 */
using WordSplash.Desktop;

namespace WordSplash.Tests.Bench;

public class BenchOptionTests
{
    [Theory]
    [InlineData("--bench 0")]
    [InlineData("--bench -3")]
    [InlineData("--bench NaN")]
    [InlineData("--bench 5 --script run.txt")]
    [InlineData("--bench 5 --frames 10")]
    [InlineData("--bench 5 --screenshot a.png")]
    [InlineData("--bench 5 --scene WordGame")]
    public void A_bench_needs_seconds_above_zero_and_its_own_game(string args)
    {
        // Invoke is the step that could reach the callback, so ran staying false shows that a
        // refused command line never starts the game.
        bool ran = false;
        var parse = DesktopCommandLine.Create(_ => { ran = true; return 0; }).Parse(args.Split(' '));
        parse.Invoke();

        Assert.NotEmpty(parse.Errors);
        Assert.False(ran);
    }

    [Fact]
    public void A_bench_keeps_its_seconds_and_goes_with_seed_words_and_settings()
    {
        DesktopOptions? seen = null;
        var parse = DesktopCommandLine.Create(o => { seen = o; return 0; }).Parse(["--bench", "2.5", "--seed", "4", "--words", "w.json", "--settings-dir", "s"]);
        parse.Invoke();

        Assert.Empty(parse.Errors);
        Assert.Equal(2.5, seen!.BenchSeconds);
        Assert.Equal(4, seen.Seed);
        Assert.False(seen.Automated);
    }
}
