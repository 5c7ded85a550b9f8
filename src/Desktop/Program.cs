namespace WordSplash.Desktop;

internal static class Program
{
    private static int Main(string[] args) => DesktopCommandLine.Invoke(args, DesktopApp.Run, Console.Out, Console.Error);
}
