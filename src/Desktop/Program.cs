namespace WordSplash.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Before anything touches Console: it takes its handles on first use.
        WindowsConsole.AttachToParent();
        return DesktopCommandLine.Invoke(args, DesktopApp.Run, Console.Out, Console.Error);
    }
}
