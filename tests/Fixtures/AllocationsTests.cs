namespace WordSplash.Tests.Fixtures;

public class AllocationsTests
{
    private static object? kept;

    [Fact]
    public void Work_that_allocates_every_run_still_shows_and_a_one_off_does_not()
    {
        int run = 0;
        long everyRun = Allocations.Least(() => kept = new byte[1000]);
        long once = Allocations.Least(() =>
        {
            // The third run builds something once, like a lazily made table or a recompiled method.
            if (++run == 3) kept = new byte[1000];
        });

        Assert.True(everyRun >= 1000, everyRun + " bytes");
        Assert.Equal(0, once);
        Assert.NotNull(kept);
    }
}
