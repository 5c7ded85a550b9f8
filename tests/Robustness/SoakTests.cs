using System.Diagnostics;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;
using Xunit.Abstractions;

namespace WordSplash.Tests.Robustness;

/// <summary>
/// Many whole games in one process must leave nothing behind, and the screens that only wait must not
/// allocate. The number of games comes from <see cref="RunLength"/>.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class SoakTests(ITestOutputHelper output)
{
    // Collection noise; below it, the reachability of ended scenes catches what the figures cannot.
    private const long MemoryNoise = 256 * 1024;
    private const int MemoryBaselineGame = 10;
    private const int Frames = 120;

    [Fact]
    public void Whole_games_in_one_process_leave_the_title_as_they_found_it()
    {
        int games = Math.Max(RunLength.SoakGames, MemoryBaselineGame + 1);
        var wall = Stopwatch.StartNew();
        var player = new SoakPlayer();
        player.PlayGame();
        SceneCensus first = player.Census();
        long baseline = 0;
        while (player.Games < games)
        {
            player.PlayGame();
            SceneCensus now = player.Census();
            Assert.True(now == first, $"after game {player.Games} the title holds {now}, after the first {first}");
            if (player.Games == MemoryBaselineGame) baseline = SettledMemory();
        }
        long last = SettledMemory();
        long growth = last - baseline;
        string figures = $"{games} games, {player.Host.Now / 60f:F1} game min, {player.Host.Engine.Clock.Frame} frames, {wall.Elapsed.TotalSeconds:F1} s wall; "
            + $"title {first}; memory after game {MemoryBaselineGame} {baseline / 1024} KiB, after game {games} {last / 1024} KiB";
        if (growth >= MemoryNoise)
        {
            // The runtime itself keeps a few hundred KiB once, at a moment of its own; that step does not
            // come again, while a leak grows over the same number of games a second time.
            for (int i = MemoryBaselineGame; i < games; i++) player.PlayGame();
            long again = SettledMemory();
            figures += $"; after {games - MemoryBaselineGame} more games {again / 1024} KiB";
            growth = Math.Min(growth, again - last);
        }
        output.WriteLine(figures);
        Assert.True(growth < MemoryNoise, $"managed memory grew by {growth / 1024} KiB over {games - MemoryBaselineGame} games: {figures}");

        // Memory figures only see a leak of many games; a single scene still reachable shows at once.
        Assert.Equal(player.Host.Engine.SceneLoads, player.ScenesSeen);
        IReadOnlyList<string> alive = player.EndedScenesStillAlive();
        Assert.True(alive.Count == 0, $"{alive.Count} of {player.ScenesSeen} scenes that ended are still reachable: {string.Join(", ", alive)}");
    }

    [Theory]
    [InlineData(Constants.SCENE_GAME)]
    [InlineData(Constants.SCENE_TITLE)]
    public void A_screen_that_waits_for_input_allocates_nothing_per_frame(string scene)
    {
        var player = new SoakPlayer();
        // A whole game first, so that first-use work (code, resources, caches) is done.
        player.PlayGame();
        if (scene == Constants.SCENE_GAME) player.StartGame();
        Assert.Equal(scene, player.Game.Scene.Name);

        long bytes = Allocations.Least(() =>
        {
            for (int i = 0; i < Frames; i++) player.Host.Step();
        });

        Assert.True(bytes == 0, $"{scene} waiting for input allocated {bytes} bytes in {Frames} frames ({bytes / (double)Frames:F1} per frame); "
            + "per frame step: " + Allocators(player.Game.Scene));
    }

    /// <summary>Which frame steps allocate, found by running each component's step on its own.</summary>
    private static string Allocators(Scene scene)
    {
        var found = new List<string>();
        foreach (Component c in scene.Components.ToList())
        {
            long bytes = Allocations.Least(() =>
            {
                for (int i = 0; i < Frames; i++) c.OnFrame();
            });
            if (bytes > 0) found.Add($"{c.GetType().Name} on \"{c.SceneObject.Name}\" {bytes / Frames} B");
        }
        return found.Count == 0 ? "none on its own (the sequences or the host allocate)" : string.Join(", ", found);
    }

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
