/*
 * Builds the version text afresh on each read and, when invoked as a command-line action, writes
 * it out and reports success.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using WordSplash.Game.Support;

namespace WordSplash.Desktop;

/// <summary>What --version prints: the game and its version, then what it runs on.</summary>
internal sealed class VersionLines : SynchronousCommandLineAction
{
    /// <summary>
    /// Two lines; " (native code)" follows the framework name only where the runtime cannot
    /// generate code dynamically, as under Native AOT.
    /// </summary>
    public static string Text =>
        "Word Splash " + GameVersion.Text + Environment.NewLine
        + RuntimeInformation.FrameworkDescription + (RuntimeFeature.IsDynamicCodeSupported ? "" : " (native code)") + ", raylib " + Raylib.RAYLIB_VERSION;

    public override int Invoke(ParseResult parseResult)
    {
        ArgumentNullException.ThrowIfNull(parseResult);
        // Uses the invocation's configured writer, not Console directly, so redirected output
        // receives the text.
        parseResult.InvocationConfiguration.Output.WriteLine(Text);
        // Zero is the exit code for success.
        return 0;
    }
}
