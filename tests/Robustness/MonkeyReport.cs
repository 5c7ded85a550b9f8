/*
 * Gathers the tallies of one seeded random run and prints them as a single line. PlaySceneWatch
 * raises PlayScenes, Falls, WordsSolved and BestScore as frames pass; MonkeyTests then prints the
 * report and asserts on SceneVisits, Falls and WordsSolved.
 */
using System.Globalization;
using System.Text;

namespace WordSplash.Tests.Robustness;

/// <summary>What one monkey run did.</summary>
public sealed class MonkeyReport
{
    public int Seed { get; init; }
    public double GameSeconds { get; internal set; }
    public long Frames { get; internal set; }
    public int Actions { get; internal set; }
    public int KeyPresses { get; internal set; }
    public int Restarts { get; internal set; }
    public int PlayScenes { get; internal set; }
    public int Falls { get; internal set; }
    public int WordsSolved { get; internal set; }
    public int BestScore { get; internal set; }
    public int Resizes { get; internal set; }
    public Dictionary<string, int> SceneVisits { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// An unseen scene counts as 0, so its first visit stores 1. A scene never visited gets no
    /// entry, and the test's ContainsKey check relies on that.
    /// </summary>
    internal void Visit(string scene) => SceneVisits[scene] = SceneVisits.GetValueOrDefault(scene) + 1;

    public override string ToString()
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture,
            $"seed {Seed}: {GameSeconds / 60.0:F1} game min, {Frames} frames, {Actions} actions ({KeyPresses} on keys), {Resizes} resizes, ");
        s.Append(CultureInfo.InvariantCulture,
            $"{PlayScenes} games, {Falls} falls, {WordsSolved} words solved, best score {BestScore}, {Restarts} restarts; scenes:");
        // Sorted ordinally, because a dictionary promises no order and equal runs should print
        // equal lines.
        foreach (KeyValuePair<string, int> v in SceneVisits.OrderBy(v => v.Key, StringComparer.Ordinal))
            s.Append(CultureInfo.InvariantCulture, $" {v.Key} {v.Value}");
        return s.ToString();
    }
}
