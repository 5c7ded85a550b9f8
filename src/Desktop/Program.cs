namespace WordSplash.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.Error.WriteLine("Word Splash: the window host is not built yet.");
        return 1;
    }
}
