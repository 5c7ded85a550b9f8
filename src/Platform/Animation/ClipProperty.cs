namespace WordSplash.Platform;

/// <summary>What a clip track moves on its target.</summary>
public enum ClipProperty
{
    Position,

    /// <summary>Euler angles in degrees (x, y, z), applied in the order z, x, y.</summary>
    Rotation,

    Scale,
}
