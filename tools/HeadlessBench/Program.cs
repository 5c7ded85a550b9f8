using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.HeadlessBench;

/// <summary>
/// The play scene's frame step without a window: how long one engine frame takes and how many managed
/// bytes it allocates, while the game waits for a key and while a reveal runs (up to the frame that lays out
/// the next word, when it is solved within the frames). Prints one line a figure. LETTERS plays a word of that many letters instead of 11.
/// Usage: dotnet run -c Release --project tools/HeadlessBench [-- FRAMES [LETTERS]]
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3000;
        int letters = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int l) && l > 0 ? l : 11;
        string words = Path.Combine(Path.GetTempPath(), "wordsplash-bench-" + Environment.ProcessId + ".json");
        // A long word with repeated letters keeps reveals going: "b" shows three slots, "a" two.
        string word = string.Concat(Enumerable.Repeat("abracadabra", letters / 11 + 1))[..letters];
        File.WriteAllText(words, "{\"data\": {\"t\": {\"title\": \"Bench\", \"words\": [\"" + word + "\"]}}}");
        try
        {
            var log = new CaptureLog();
            var resources = new ResourceRegistry();
            GameSetup.RegisterResources(resources);
            var host = new HeadlessHost(GameSetup.CreateScenes(new GameOptions { WordsFile = words }, log), resources, seed: 1);
            host.Start(Constants.SCENE_GAME);
            if (!host.RunUntil(() => WordLogic.self?.IsPlaying == true, 10f)) return Fail("the play scene never took presses");
            host.Run(1f);

            Measure("wait", host, frames, () => true);

            int measured = 0;
            var stats = new Stats(frames);
            foreach (char c in "bacdr")
            {
                Press(host, c);
                while (WordLogic.self!.IsPlaying == false && measured < frames)
                {
                    stats.Frame(host);
                    measured++;
                }
                if (!host.RunUntil(() => WordLogic.self!.IsPlaying, 20f)) break;
            }
            stats.Print("reveal");
            if (log.Errors.Count + host.Log.Errors.Count > 0) return Fail("the game logged errors");
            return 0;
        }
        finally
        {
            File.Delete(words);
        }
    }

    private static void Measure(string phase, HeadlessHost host, int frames, Func<bool> stillInPhase)
    {
        var stats = new Stats(frames);
        for (int i = 0; i < frames && stillInPhase(); i++) stats.Frame(host);
        stats.Print(phase);
    }

    private static void Press(HeadlessHost host, char c)
    {
        Scene scene = host.Scene!;
        SceneObject key = scene.Find(Constants.OBJECT_KEYBOARD + "/" + Constants.OBJECT_KEY + " " + char.ToUpperInvariant(c))!;
        Vector3 p = scene.MainCamera!.WorldToScreenPoint(key.WorldPosition);
        host.Down(p.X, p.Y);
        // The step between down and up gives the game a frame with the pointer held.
        host.Step();
        host.Up(p.X, p.Y);
        host.Step();
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine("bench failed: " + why);
        return 1;
    }

    private sealed class Stats(int capacity)
    {
        private readonly double[] times = new double[capacity];
        private long bytes;
        private int count;

        public void Frame(HeadlessHost host)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long end = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (count < times.Length) times[count++] = (end - start) * 1e6 / Stopwatch.Frequency;
        }

        public void Print(string phase)
        {
            double[] t = times[..count];
            Array.Sort(t);
            double Pct(double p) => t.Length == 0 ? 0 : t[Math.Min(t.Length - 1, (int)(p * t.Length))];
            Console.WriteLine(Line(phase + "_frames", count));
            Console.WriteLine(Line(phase + "_step_us_median", Pct(0.5)));
            Console.WriteLine(Line(phase + "_step_us_p99", Pct(0.99)));
            Console.WriteLine(Line(phase + "_step_us_max", t.Length == 0 ? 0 : t[^1]));
            Console.WriteLine(Line(phase + "_alloc_bytes_per_frame", count == 0 ? 0 : (double)bytes / count));
        }

        private static string Line(string name, double value) => "headless " + name + " " + value.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
