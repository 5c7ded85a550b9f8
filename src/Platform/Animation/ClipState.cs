namespace WordSplash.Platform;

/// <summary>The playing state of one clip on one animation: whether it runs, where it is and how fast.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;

    /// <summary>A clip is sampled each frame while enabled, also at speed 0 (it then holds its pose).</summary>
    public bool Enabled { get; set; }
    public float Time { get; set; }
    public float Speed { get; set; } = 1f;
}
