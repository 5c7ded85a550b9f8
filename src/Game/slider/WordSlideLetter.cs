using WordSplash.Platform;

namespace WordSplash.Game;

/// <summary>
/// One missed letter on the platform, drawn as a text and a shadow text that always show the same
/// character and share one alpha. It is made invisible; <see cref="Show"/> and <see cref="Hide"/> are
/// started by the slider on its own component and run their fade on this one.
/// </summary>
public sealed class WordSlideLetter : Component
{
    private TextMesh? text;
    private TextMesh? textShadow;
    private bool textVisible;
    private char letter;

    /// <summary>The character as it was set, not upper-cased.</summary>
    public char Letter
    {
        get => letter;
        set => SetLetter(value);
    }

    public bool TextVisible
    {
        get => textVisible;
        set => SetTextVisible(value);
    }

    /// <summary>Shows the character in upper case on both texts; nothing changes unless both exist.</summary>
    public void SetLetter(char c)
    {
        if (text == null || textShadow == null) return;
        string shown = char.ToUpperInvariant(c).ToString();
        text.Text = shown;
        textShadow.Text = shown;
        letter = c;
    }

    /// <summary>Only a one-character text sets the letter.</summary>
    public void SetLetter(string? s)
    {
        if (s != null && s.Length == 1) SetLetter(s[0]);
    }

    public void SetTextVisible(bool b)
    {
        if (text != null) text.Enabled = b;
        if (textShadow != null) textShadow.Enabled = b;
        textVisible = b;
    }

    public void DestroyObject() => Scene.Destroy(SceneObject);

    /// <summary>Fades in from transparent over one second.</summary>
    public IEnumerator<Wait> Show()
    {
        SetTextAlpha(0f);
        SetTextVisible(true);
        yield return Wait.For(StartSequence(Fade(0f, 1f, 1f)));
    }

    /// <summary>Fades out over one second, then stops drawing.</summary>
    public IEnumerator<Wait> Hide()
    {
        SetTextAlpha(1f);
        yield return Wait.For(StartSequence(Fade(1f, 0f, 1f)));
        SetTextVisible(false);
    }

    protected override void OnCreate()
    {
        // Our own children, not a path from the root: another root object with the same
        // instance name must not lend us its texts.
        text = SceneObject.FindChild(Constants.OBJECT_SLIDELETTER_TEXT)?.GetComponent<TextMesh>();
        textShadow = SceneObject.FindChild(Constants.OBJECT_SLIDELETTER_TEXT_SHADOW)?.GetComponent<TextMesh>();
        SetTextVisible(textVisible);
    }

    private void SetTextAlpha(float a)
    {
        if (text == null || textShadow == null) return;
        text.Material.Color = text.Material.Color.WithAlpha(a);
        textShadow.Material.Color = textShadow.Material.Color.WithAlpha(a);
    }

    private IEnumerator<Wait> Fade(float from, float to, float duration)
    {
        TextMesh? main = text, shadow = textShadow;
        if (main == null || shadow == null)
        {
            yield return Wait.NextFrame;
            yield break;
        }
        double start = Clock.NowPrecise;
        Color4 mainColor = main.Material.Color;
        Color4 shadowColor = shadow.Material.Color;
        while (true)
        {
            float elapsed = (float)(Clock.NowPrecise - start);
            if (!(elapsed < duration)) break;
            float alpha = from + (to - from) * Math.Clamp(elapsed / duration, 0f, 1f);
            main.Material.Color = mainColor.WithAlpha(alpha);
            shadow.Material.Color = shadowColor.WithAlpha(alpha);
            yield return Wait.NextFrame;
        }
        main.Material.Color = mainColor.WithAlpha(to);
        shadow.Material.Color = shadowColor.WithAlpha(to);
        yield return Wait.NextFrame;
    }
}
