namespace WordSplash.Desktop;

/// <summary>
/// The display check and the GL probe, run on a worker thread from the start (the probe loads the GL driver
/// and makes a context, the longest native wait before the window) while the data is read. Its answer is
/// only looked at where the checks always stood, so what is said, and in which order, stays the same.
/// </summary>
internal sealed class DisplayProbe
{
    private readonly Task<(string? NoDisplay, string? NoGl, nint Held)> answer;
    private bool taken;

    private DisplayProbe() => answer = Task.Run(static () =>
    {
        string? noDisplay = DisplayCheck.Problem(out nint connection);
        if (noDisplay != null) return (noDisplay, (string?)null, (nint)0);
        string? noGl = GlProbe.Problem(connection, out nint held);
        return ((string?)null, noGl, held);
    });

    public static DisplayProbe Start() => new();

    /// <summary>Why no window can be opened (see <see cref="DisplayCheck.Problem"/>), or null; waits for the probe.</summary>
    public string? NoDisplay => answer.GetAwaiter().GetResult().NoDisplay;

    /// <summary>
    /// What the window's OpenGL lacks (see <see cref="GlProbe.Problem"/>), or null; the connection it holds in
    /// <paramref name="held"/>, which the caller then releases.
    /// </summary>
    public string? NoGl(out nint held)
    {
        (_, string? noGl, held) = answer.GetAwaiter().GetResult();
        taken = true;
        return noGl;
    }

    /// <summary>
    /// Waits for the probe when the program ends before asking (the GL driver is not left half set up while the
    /// process exits), and closes its connection unless <see cref="NoGl"/> handed it over.
    /// </summary>
    public void Settle()
    {
        try
        {
            answer.Wait();
        }
        catch (AggregateException)
        {
            // A probe that failed holds nothing; the program's own way out stands.
            return;
        }
        nint held = answer.Result.Held;
        if (!taken) GlProbe.Release(held);
        taken = true;
    }
}
