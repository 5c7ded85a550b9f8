using System.Diagnostics;
using WordSplash.Game.Gameplay;
using Xunit.Abstractions;

namespace WordSplash.Tests.Robustness;

/// <summary>
/// Seeded random play of the whole game. Every frame is checked inside <see cref="Monkey"/>; a failure names
/// the seed and the last actions, and <c>Monkey.Replay(seed, minutes)</c> repeats it. The run's length
/// comes from <see cref="RunLength"/>.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (int i = 0; i < RunLength.MonkeySeeds; i++) seeds.Add(1001 + i * 7919);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_keeps_every_rule_in_every_scene(int seed)
    {
        var wall = Stopwatch.StartNew();
        MonkeyReport report = Monkey.Replay(seed, RunLength.MonkeyMinutes);
        output.WriteLine(report + $"; {wall.Elapsed.TotalSeconds:F1} s wall");

        // A monkey that never got anywhere would pass every rule without testing it.
        Assert.True(report.SceneVisits.ContainsKey(Constants.SCENE_GAME_OVER), "the monkey never reached the results");
        Assert.True(report.Falls > 0, "the monkey never lost a game");
        Assert.True(report.WordsSolved > 0, "the monkey never solved a word");
    }
}
