using WordSplash.Desktop;
using static System.Enum;

namespace WordSplash.Tests.Bench;

public class BenchMomentTests
{
    [Theory]
    [InlineData(1, "Title", 1, "Title", "Title")]
    [InlineData(2, "Wait", 2, "Wait", "Wait")]
    // The press, and the frame that gives the keyboard back, start and end sequences: reveal, not wait.
    [InlineData(2, "Wait", 2, "Reveal", "Reveal")]
    [InlineData(2, "Reveal", 2, "Wait", "Reveal")]
    // Fading in, starting to fade out, and any frame that loads a scene count as neither.
    [InlineData(1, "Other", 1, "Title", "Other")]
    [InlineData(1, "Title", 1, "Other", "Other")]
    [InlineData(2, "Reveal", 2, "Other", "Other")]
    [InlineData(2, "Wait", 3, "Wait", "Other")]
    [InlineData(3, "Results", 4, "Title", "Other")]
    public void A_frame_counts_towards_the_phase_of_its_start_and_end(int startLoad, string start, int endLoad, string end, string expected) =>
        Assert.Equal(Parse<BenchPhase>(expected),
            BenchMoment.FramePhase(new BenchMoment(startLoad, Parse<BenchPhase>(start)), new BenchMoment(endLoad, Parse<BenchPhase>(end))));
}
