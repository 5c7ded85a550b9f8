using System.Runtime.InteropServices;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// A request from outside to stop: SIGTERM, SIGINT or SIGHUP (on Windows: Ctrl+C, the console closing, the
/// system shutting down). The handler only notes it and holds the default ending back; the frame loop sees it
/// at its next frame (a minimised window runs frames too) and the game ends as its own quit ends it, on the
/// main thread where raylib lives: settings still waiting for a write are saved, the window closes, one line
/// says so, and the status is 128 + the signal's number, as a shell reports a program the signal ended. A
/// second signal before then is not held back, so a game that is stuck still stops.
/// Windows ends a process as soon as the handler of a console close or a shutdown returns, so there the
/// handler waits for the main thread to be done, a few seconds at most.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly TimeSpan WindowsGrace = TimeSpan.FromSeconds(4);
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool finished;

    // The PosixSignal noted (its values are negative), 0 while there is none.
    private int received;

    /// <summary>Handles the three signals from now until disposed.</summary>
    public static StopSignals Listen()
    {
        var stop = new StopSignals();
        foreach (PosixSignal signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            try
            {
                stop.registrations.Add(PosixSignalRegistration.Create(signal, stop.Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal keeps its default ending for it.
            }
        }
        return stop;
    }

    /// <summary>A signal came; the game is to stop at its next frame.</summary>
    public bool Requested => Volatile.Read(ref received) != 0;

    /// <summary>The signal that came (only when <see cref="Requested"/>).</summary>
    public PosixSignal Signal => (PosixSignal)Volatile.Read(ref received);

    internal void Handle(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref received, (int)context.Signal, 0) != 0) return;
        context.Cancel = true;
        if (!OperatingSystem.IsWindows() || context.Signal is not (PosixSignal.SIGHUP or PosixSignal.SIGTERM)) return;
        long until = Environment.TickCount64 + (long)WindowsGrace.TotalMilliseconds;
        while (!finished && Environment.TickCount64 < until) Thread.Sleep(20);
    }

    /// <summary>The main thread is done: nothing is left to save or close.</summary>
    public void Finished() => finished = true;

    /// <summary>The status a shell gives a program the signal ended: 128 + its number (129, 130, 143).</summary>
    public static int StatusFor(PosixSignal signal) => 128 + signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(signal), signal, "not a signal the game stops for"),
    };

    /// <summary>The line said on stopping, after the last save of the settings was tried.</summary>
    public static string Line(PosixSignal signal, ISettingsStore settings)
    {
        string name = signal switch
        {
            PosixSignal.SIGHUP => "SIGHUP",
            PosixSignal.SIGINT => "SIGINT",
            PosixSignal.SIGTERM => "SIGTERM",
            _ => throw new ArgumentOutOfRangeException(nameof(signal), signal, "not a signal the game stops for"),
        };
        string outcome = settings switch
        {
            JsonSettingsStore { HasUnsavedChanges: true } store => "the settings could not be saved in " + Path.GetDirectoryName(store.FilePath) + ", so their last changes are lost.",
            JsonSettingsStore => "settings saved.",
            _ => "the settings were kept in memory only.",
        };
        return "Word Splash: stopped by " + name + "; " + outcome;
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in registrations) r.Dispose();
        registrations.Clear();
    }
}
