namespace WordSplash.Platform;

/// <summary>A clipboard that only remembers: for tests, and for a host without a clipboard.</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <summary>The last text set; null before any.</summary>
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text ?? throw new ArgumentNullException(nameof(text));
}
