namespace WordSplash.Platform;

/// <summary>The built-in meshes; each is one unit in size, scaled by its object.</summary>
public enum MeshShape
{
    /// <summary>A square in the x-y plane, facing +z (towards the default camera), textured.</summary>
    Quad,

    /// <summary>A cube.</summary>
    Box,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A quad that always faces the camera.</summary>
    Billboard,
}
