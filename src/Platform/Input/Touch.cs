using System.Numerics;

namespace WordSplash.Platform;

/// <summary>One finger in one frame. Positions are in pixels with the origin at the bottom left.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);
