namespace WordSplash.Platform;

/// <summary>A named clip: tracks of keyframes; it plays once and holds its last pose, or loops.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, bool loop, params ClipTrack[] tracks)
    {
        ArgumentNullException.ThrowIfNull(tracks);
        Name = name;
        Loop = loop;
        Tracks = tracks;
        float len = 0f;
        foreach (ClipTrack t in tracks) len = MathF.Max(len, t.Length);
        Length = len;
    }

    public string Name { get; }
    public bool Loop { get; }
    public IReadOnlyList<ClipTrack> Tracks { get; }
    public float Length { get; }
}
