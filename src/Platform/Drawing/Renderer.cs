namespace WordSplash.Platform;

/// <summary>Something the renderer draws in the 3D world, with its own material, that can be switched off.</summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;
    public Material Material { get; set; } = new();

    /// <summary>Drawn and on an active object.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
}
