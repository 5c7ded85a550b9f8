namespace WordSplash.Platform;

/// <summary>
/// A picture drawn flat on the screen. Its object's local x and y place it in the main camera's part of the
/// screen as fractions; <see cref="PixelRect"/> is its rectangle in pixels from there. The colour is drawn
/// with its channels doubled, so 0.5 shows the texture as it is.
/// </summary>
public sealed class ScreenImage : Component
{
    public bool Enabled { get; set; } = true;
    public Texture2D? Texture { get; set; }
    public Color4 Color { get; set; } = new(0.5f, 0.5f, 0.5f, 0.5f);
    public RectF PixelRect { get; set; }

    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public RectF GetScreenRect(Camera? camera)
    {
        var anchor = ScreenPlacement.AnchorPoint(this, camera);
        return new RectF(anchor.X + PixelRect.X, anchor.Y + PixelRect.Y, PixelRect.Width, PixelRect.Height);
    }

    /// <summary>The colour as drawn: each channel doubled and clamped.</summary>
    public Color4 DrawnColor => new(MathF.Min(1f, Color.R * 2f), MathF.Min(1f, Color.G * 2f), MathF.Min(1f, Color.B * 2f), MathF.Min(1f, Color.A * 2f));
}
