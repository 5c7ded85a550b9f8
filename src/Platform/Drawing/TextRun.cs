namespace WordSplash.Platform;

/// <summary>A stretch of a label's plain text drawn in one colour; no colour means the material's.</summary>
public readonly record struct TextRun(int Start, int Length, Color4? Color);
