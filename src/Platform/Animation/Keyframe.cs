using System.Numerics;

namespace WordSplash.Platform;

/// <summary>A value at a time; <see cref="Smooth"/> eases into the next key instead of moving linearly.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value, bool Smooth = false);
