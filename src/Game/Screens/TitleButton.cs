using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// A button of the title screen for a mouse, leading to a screen of its own: its plate and label (either may
/// be absent), lightened while the pointer hovers over it. The title asks it whether a touch is on it, so that
/// a touch there starts no game.
/// </summary>
public sealed class TitleButton : Component
{
    public ScreenImage? plate;
    public ScreenLabel? label;

    /// <summary>The scene a touch on the button leads to, after the title's fade-out.</summary>
    public string sceneToLoad = string.Empty;

    private Color4 plateColor;
    private bool pointed;

    protected override void OnCreate()
    {
        if (plate != null) plateColor = plate.Color;
    }

    protected override void OnFrame() =>
        Point(Input.HasPointer && Input.TouchCount == 0 && Contains(Input.PointerPosition));

    /// <summary>Whether a screen point (pixels, origin bottom left) is on the plate or the label.</summary>
    public bool Contains(Vector2 p)
    {
        Camera? camera = Scene.MainCamera;
        if (plate != null && plate.IsVisible && Inside(plate.GetScreenRect(camera), p)) return true;
        return label != null && label.IsVisible && Inside(label.GetScreenRect(camera), p);
    }

    private static bool Inside(RectF r, Vector2 p) =>
        p.X >= MathF.Min(r.X, r.XMax) && p.X < MathF.Max(r.X, r.XMax) && p.Y >= MathF.Min(r.Y, r.YMax) && p.Y < MathF.Max(r.Y, r.YMax);

    private void Point(bool b)
    {
        if (b == pointed || plate == null) return;
        pointed = b;
        plate.Color = b ? plateColor with { R = plateColor.R + 0.12f, G = plateColor.G + 0.12f, B = plateColor.B + 0.12f } : plateColor;
    }
}
