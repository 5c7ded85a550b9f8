using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// Keyframes of one property of one object, found by a path relative to the animated object ("" is the
/// object itself, "Player" a child). The target is looked up when the clip is sampled, so an object that is
/// attached under the animated object later is moved too.
/// </summary>
public sealed class ClipTrack
{
    public ClipTrack(string targetPath, ClipProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("keys must be in time order", nameof(keys));
        TargetPath = targetPath;
        Property = property;
        Keys = keys;
    }

    public string TargetPath { get; }
    public ClipProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys { get; }

    public float Length => Keys[^1].Time;

    public Vector3 Sample(float time)
    {
        IReadOnlyList<Keyframe> k = Keys;
        if (time <= k[0].Time) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        int i = 1;
        while (k[i].Time < time) i++;
        Keyframe a = k[i - 1], b = k[i];
        float span = b.Time - a.Time;
        float t = span > 0f ? (time - a.Time) / span : 1f;
        if (a.Smooth) t = t * t * (3f - 2f * t);
        return Vector3.Lerp(a.Value, b.Value, t);
    }
}
