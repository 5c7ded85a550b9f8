namespace WordSplash.Platform;

/// <summary>Text metrics of the font the host draws with, so layout and hit tests agree with the pixels.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of plain text at a font size in pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Height in pixels of one line at a font size.</summary>
    float LineHeight(float fontSize);
}

/// <summary>Metrics of an average bold sans-serif font, for headless runs.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.6f;

    public float LineHeight(float fontSize) => fontSize;
}
