/*
 * Checks what StopSignals reports and decides when the process is told to stop. Exit status and
 * message come from static methods that take the signal, the message also depending on the
 * settings store passed in. Holding back a signal is state of an instance, tested with hand-made
 * PosixSignalContext objects, so no real signal reaches the test process.
 */
using System.Runtime.InteropServices;
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

/// <summary>A stop from outside: the status a shell expects, the one line, and a second signal let through.</summary>
public class StopSignalsTests
{
    /// <summary>
    /// The status is 128 plus the signal's number: SIGHUP is 1, giving 129, SIGINT 2, giving 130,
    /// and SIGTERM 15, giving 143.
    /// </summary>
    [Theory]
    [InlineData(PosixSignal.SIGHUP, 129, "SIGHUP")]
    [InlineData(PosixSignal.SIGINT, 130, "SIGINT")]
    [InlineData(PosixSignal.SIGTERM, 143, "SIGTERM")]
    public void A_signal_ends_the_game_with_128_and_its_number_and_a_line_naming_it(PosixSignal signal, int status, string name)
    {
        Assert.Equal(status, StopSignals.StatusFor(signal));
        Assert.Equal("Word Splash: stopped by " + name + "; the settings were kept in memory only.", StopSignals.Line(signal, new MemorySettings()));
    }

    [Fact]
    public void A_signal_the_game_does_not_stop_for_is_a_programming_error() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => StopSignals.StatusFor(PosixSignal.SIGQUIT));

    [Fact]
    public void The_first_signal_is_held_back_for_the_frame_loop_and_a_second_one_is_let_through()
    {
        using var stop = new StopSignals();
        Assert.False(stop.Requested);
        var first = new PosixSignalContext(PosixSignal.SIGINT);
        var second = new PosixSignalContext(PosixSignal.SIGINT);
        // A third context shows that signals stay let through after the second, rather than being
        // held back every other time.
        var third = new PosixSignalContext(PosixSignal.SIGINT);

        stop.Handle(first);
        stop.Handle(second);
        stop.Handle(third);

        Assert.True(stop.Requested);
        Assert.Equal(PosixSignal.SIGINT, stop.Signal);
        // Cancel set to true stops the runtime's default handling, which would end the process
        // before the frame loop could act on Requested.
        Assert.True(first.Cancel);
        Assert.False(second.Cancel);
        Assert.False(third.Cancel);
    }

    [Fact]
    public void The_line_says_whether_the_last_save_reached_the_disk()
    {
        using var temp = new TempFolder();
        var log = new CaptureLog();
        var saved = new JsonSettingsStore(temp.File("settings"), log);
        saved.SetInt("High Score", 120);
        // A plain file stands where the store's parent folder would have to be, so the save fails
        // whatever rights the user running the tests has.
        File.WriteAllText(temp.File("a-file"), "");
        var failing = new JsonSettingsStore(temp.File("a-file/settings"), log);
        failing.SetInt("High Score", 120);
        failing.Flush();

        Assert.Equal("Word Splash: stopped by SIGTERM; settings saved.", StopSignals.Line(PosixSignal.SIGTERM, saved));
        Assert.Equal("Word Splash: stopped by SIGTERM; the settings could not be saved in " + temp.File("a-file/settings") + ", so their last changes are lost.",
            StopSignals.Line(PosixSignal.SIGTERM, failing));
    }
}
