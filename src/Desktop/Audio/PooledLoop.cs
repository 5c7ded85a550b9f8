namespace WordSplash.Desktop;

/// <summary>One looping stream of a clip and the voice using it.</summary>
internal sealed class PooledLoop(LoopStream stream)
{
    public LoopStream Stream { get; } = stream;
    public RaylibVoice? Owner { get; set; }
}
