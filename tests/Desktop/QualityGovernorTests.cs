using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

public class QualityGovernorTests
{
    /// <summary>Feeds frames whose time depends on the level for a while; the levels after each change.</summary>
    private static List<int> Run(QualityGovernor governor, double seconds, Func<int, int, double> frameMs)
    {
        var changes = new List<int>();
        double elapsed = 0;
        for (int frame = 0; elapsed < seconds * 1000; frame++)
        {
            double ms = frameMs(governor.Level, frame);
            elapsed += ms;
            if (governor.Record(ms)) changes.Add(governor.Level);
        }
        return changes;
    }

    // Cost of a frame at each level on a machine: level 0 full, then the lower resolutions.
    private static Func<int, int, double> Costs(params double[] byLevel) => (level, _) => byLevel[level];

    [Theory]
    [InlineData(new double[] { 10, 8, 6 }, new int[0])]          // fast enough: stays sharp
    [InlineData(new double[] { 30, 17, 12 }, new[] { 1 })]      // one step is enough, and it stays there
    [InlineData(new double[] { 60, 40, 30 }, new[] { 1, 2 })]   // steps down to the lowest and stays
    [InlineData(new double[] { 24, 15, 12 }, new[] { 1 })]      // 15 ms with room, but the step up would not fit
    public void Steps_down_while_most_frames_are_over_budget_and_does_not_flap(double[] costs, int[] expected)
    {
        var governor = new QualityGovernor();

        Assert.Equal(expected, Run(governor, 120, Costs(costs)));
    }

    [Fact]
    public void Steps_down_within_a_few_seconds_of_slow_frames()
    {
        var governor = new QualityGovernor();

        Assert.Empty(Run(governor, 2.0, Costs(30, 15, 10)));
        Assert.Equal([1], Run(governor, 1.0, Costs(30, 15, 10)));
    }

    [Fact]
    public void Steps_back_up_when_the_machine_has_room_again()
    {
        var governor = new QualityGovernor();
        Assert.Equal([1], Run(governor, 10, Costs(30, 18, 12)));

        // Whatever else was running stops: the frames at the lower level fall to 8 ms, so full resolution
        // (seen to cost 30 / 18 as much) should take about 13 ms.
        Assert.Equal([0], Run(governor, 30, Costs(13, 8, 6)));
        Assert.Equal(1f, governor.Scale);
    }

    [Fact]
    public void A_still_screen_brings_the_full_resolution_back_and_play_that_runs_slow_again_steps_down_again()
    {
        var governor = new QualityGovernor();
        Assert.Equal([1], Run(governor, 5, Costs(30, 18, 12)));

        Assert.True(governor.Still());
        Assert.Equal(1f, governor.Scale);
        Assert.False(governor.Still());
        Assert.False(new QualityGovernor(enabled: false).Still());
        // Frames counted before the still spell do not carry over into the next stretch.
        Assert.Empty(Run(governor, 2.0, Costs(30, 18, 12)));
        Assert.Equal([1], Run(governor, 1.0, Costs(30, 18, 12)));
    }

    [Fact]
    public void A_raise_that_fails_is_undone_and_teaches_the_real_cost()
    {
        var governor = new QualityGovernor();
        // Full resolution looked cheap next to the lower one when it was left (22 against 20 ms) ...
        Assert.Equal([1], Run(governor, 6, Costs(22, 20, 12)));
        // ... so when the lower one falls to 12 ms it goes back up; there it costs 30 ms and goes down again,
        // and from then on it knows the step costs 30 / 12 and stays down.
        Assert.Equal([0, 1], Run(governor, 120, Costs(30, 12, 9)));
    }

    [Theory]
    [InlineData(3)]  // one frame in three over the budget: a busy moment, not a slow machine
    [InlineData(2)]
    public void Occasional_long_frames_change_nothing(int every)
    {
        var governor = new QualityGovernor();

        Assert.Empty(Run(governor, 60, (_, frame) => frame % every == 0 ? 45 : 10));
    }

    [Fact]
    public void Stalls_are_not_counted_and_a_disabled_governor_never_steps()
    {
        var stalls = new QualityGovernor();
        // A load every 200 frames: ten frames of 300 ms in a row, then smooth 12 ms frames.
        Assert.Empty(Run(stalls, 60, (_, frame) => frame % 200 < 10 ? 300 : 12));

        var off = new QualityGovernor(enabled: false);
        Assert.Empty(Run(off, 60, Costs(80, 60, 40)));
        Assert.Equal(1f, off.Scale);
    }
}
