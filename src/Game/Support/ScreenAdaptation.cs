using System.Numerics;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>
/// A scene's adaptation to the screen, kept so it can be done again when the window changes size. It notes
/// the values the scene was laid out with (for 800 × 480) before the first adaptation, and on a new size puts
/// them back and adapts once more, so sizes never compound from one resize to the next.
/// </summary>
internal sealed class ScreenAdaptation
{
    private readonly Scene scene;
    private readonly Camera?[] cameras;
    private readonly List<(Camera camera, RectF viewport)> authoredCameras = [];
    private readonly List<(ScreenLabel label, int fontSize, Vector2 offset)> authoredLabels = [];
    private readonly List<(ScreenImage image, RectF rect)> authoredImages = [];
    private int adaptedVersion;

    public ScreenAdaptation(Scene scene, Camera? mainCamera)
    {
        this.scene = scene;
        cameras = [mainCamera];
        if (mainCamera != null) authoredCameras.Add((mainCamera, mainCamera.Viewport));
        var labels = new List<ScreenLabel>();
        scene.FindAll(labels);
        foreach (ScreenLabel l in labels) authoredLabels.Add((l, l.FontSize, l.PixelOffset));
        var images = new List<ScreenImage>();
        scene.FindAll(images);
        foreach (ScreenImage i in images) authoredImages.Add((i, i.PixelRect));
    }

    /// <summary>Whether the screen has another size than the one last adapted to.</summary>
    public bool IsStale => adaptedVersion != scene.Engine.Screen.SizeVersion;

    /// <summary>Cameras first, then labels, then images.</summary>
    public void Adapt()
    {
        AspectRatio.SetCamerasAspect(scene, cameras);
        AspectRatio.SetScreenLabelsAspect(scene);
        AspectRatio.SetScreenImagesAspect(scene);
        adaptedVersion = scene.Engine.Screen.SizeVersion;
    }

    /// <summary>
    /// When the screen has another size: puts the authored values back, lets the scene redo what it did
    /// before adapting (<paramref name="beforeAdapt"/>), adapts again and regrows the fader's cover.
    /// </summary>
    public void RefreshIfStale(WordScreenFader? fader, Action? beforeAdapt = null)
    {
        if (!IsStale) return;
        Restore();
        beforeAdapt?.Invoke();
        Adapt();
        fader?.GrowCover();
    }

    /// <summary>Puts back the values the scene was laid out with.</summary>
    public void Restore()
    {
        foreach ((Camera camera, RectF viewport) in authoredCameras) camera.Viewport = viewport;
        foreach ((ScreenLabel label, int fontSize, Vector2 offset) in authoredLabels)
        {
            label.FontSize = fontSize;
            label.PixelOffset = offset;
        }
        foreach ((ScreenImage image, RectF rect) in authoredImages) image.PixelRect = rect;
    }
}
