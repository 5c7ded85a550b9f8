using System.CommandLine;

namespace WordSplash.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        RootCommand root = DesktopCommandLine.Create(DesktopApp.Run);
        ParseResult parse = root.Parse(args);
        int code = parse.Invoke();
        // System.CommandLine has already said what was wrong; the status tells scripts it was the arguments.
        return parse.Errors.Count > 0 ? ExitCodes.BadArguments : code;
    }
}
