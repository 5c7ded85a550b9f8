namespace WordSplash.Game.Content.Audio;

/// <summary>Which output of the noise filter to use.</summary>
internal enum NoiseBand
{
    Band,
    Low,
    High,
}
