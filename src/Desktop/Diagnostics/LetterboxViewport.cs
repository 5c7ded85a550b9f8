/*
 * Refits the camera on creation and then on any frame where the screen's size version has changed,
 * so other frames cost one comparison.
 */
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>Keeps its camera's viewport a centred rectangle of one aspect, with bars where the window differs.</summary>
internal sealed class LetterboxViewport : Component
{
    private int seenVersion = -1;

    public float Aspect { get; set; } = 15f / 9f;

    protected override void OnCreate() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        ScreenState screen = Engine.Screen;
        if (screen.SizeVersion == seenVersion) return;
        seenVersion = screen.SizeVersion;
        Camera? cam = GetComponent<Camera>();
        if (cam == null) return;
        float windowAspect = (float)screen.Width / screen.Height;
        // A window of 2000 by 900 has aspect 2.22, wider than 1.67, so the width becomes 0.75 and
        // X 0.125; a narrower one gets bars above and below.
        cam.Viewport = windowAspect > Aspect
            ? new RectF((1f - Aspect / windowAspect) * 0.5f, 0f, Aspect / windowAspect, 1f)
            : new RectF(0f, (1f - windowAspect / Aspect) * 0.5f, 1f, windowAspect / Aspect);
    }
}
