using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// Covers and uncovers the screen with one full-screen image. The image is drawn with its colour doubled,
/// so alpha 0.5 shows the cover as it is and 0 hides it; only alpha ever changes. <see cref="FadeIn"/> and
/// <see cref="FadeOut"/> are started by the caller on its own component; each runs its fade on this one.
/// Without a cover every sequence ends after one frame and nothing is drawn.
/// </summary>
public sealed class WordScreenFader : Component
{
    public ScreenImage? faderTexture;

    /// <summary>Length of every fade in seconds.</summary>
    public float speed = 1f;

    public bool visibleAtStart;

    /// <summary>Opaque to clear, then the cover is switched off.</summary>
    public IEnumerator<Wait> FadeIn() => Cover(0.5f, 0f, offAtTheEnd: true);

    /// <summary>Clear to opaque; the cover stays on until the scene is replaced.</summary>
    public IEnumerator<Wait> FadeOut() => Cover(0f, 0.5f, offAtTheEnd: false);

    protected override void OnCreate()
    {
        if (faderTexture != null) faderTexture.Enabled = visibleAtStart;
    }

    protected override void OnFirstFrame() => GrowCover();

    /// <summary>
    /// After the images were scaled to the screen: one pixel more to the left and below hides the seam that
    /// rounding can leave at the edge. Runs again when a resized window has had its images scaled anew.
    /// </summary>
    internal void GrowCover()
    {
        if (faderTexture == null) return;
        RectF r = faderTexture.PixelRect;
        faderTexture.PixelRect = new RectF(r.X - 1f, r.Y - 1f, r.Width + 1f, r.Height + 1f);
    }

    /// <summary>Switches the cover on at <paramref name="from"/>, fades it to <paramref name="to"/>, then waits a frame.</summary>
    private IEnumerator<Wait> Cover(float from, float to, bool offAtTheEnd)
    {
        if (faderTexture == null)
        {
            yield return Wait.NextFrame;
            yield break;
        }
        SetAlpha(from);
        faderTexture.Enabled = true;
        yield return Wait.For(StartSequence(Fade(from, to, speed)));
        if (offAtTheEnd) faderTexture.Enabled = false;
        yield return Wait.NextFrame;
    }

    private void SetAlpha(float a)
    {
        if (faderTexture != null) faderTexture.Color = faderTexture.Color.WithAlpha(a);
    }

    /// <summary>The cover's alpha from one value to another, with the red, green and blue it has now.</summary>
    private IEnumerator<Wait> Fade(float from, float to, float duration)
    {
        ScreenImage? cover = faderTexture;
        if (cover == null) return Tween.OneFrame();
        return Tween.Run(Clock, (cover, color: cover.Color), from, to, duration, static (c, a) => c.cover.Color = c.color.WithAlpha(a));
    }
}
