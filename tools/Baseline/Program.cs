namespace WordSplash.Baseline;

/// <summary>
/// A plain raylib program that opens the game's window and draws as much as the game's play scene, with no
/// game and no engine: the yardstick the game's bench figures are compared with.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        BaselineOptions? options = BaselineOptions.Parse(args, Console.Error);
        if (options == null) return 2;
        DrawPlan? plan = DrawPlan.Read(options.LikeFile, Console.Error);
        if (plan == null) return 2;
        string? words = null;
        try
        {
            if (options.WordsFile != null) words = File.ReadAllText(options.WordsFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("Baseline: the word data " + options.WordsFile + " cannot be read (" + e.Message + ").");
            return 2;
        }
        return BaselineApp.Run(options, plan, words);
    }
}
