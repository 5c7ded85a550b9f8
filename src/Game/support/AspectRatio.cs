using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; aspect adaptation is being written on its own branch.
public static class AspectRatio
{
    public static void SetCamerasAspect(Scene scene, IReadOnlyList<Camera?>? cameras) { }
    public static void SetScreenLabelsAspect(Scene scene) { }
    public static void SetScreenImagesAspect(Scene scene) { }
}
