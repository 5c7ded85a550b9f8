namespace WordSplash.Desktop;

/// <summary>
/// A piece of a label's plain text on one line and in one colour run, with the top-left pixel it is drawn at
/// (window pixels from the top left). A run of -1 means the label's own colour.
/// </summary>
internal readonly record struct LabelChunk(int Start, int Length, float X, float Y, int Run);
