using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Slider;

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
        if (LetterTexts.SetLetter(text, textShadow, c)) letter = c;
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

    /// <summary>Shows the letter at full strength at once.</summary>
    public void ShowNow()
    {
        SetTextAlpha(1f);
        SetTextVisible(true);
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

    private void SetTextAlpha(float a) => LetterTexts.SetAlpha(text, textShadow, a);

    private IEnumerator<Wait> Fade(float from, float to, float duration) => LetterTexts.Fade(Clock, text, textShadow, from, to, duration);
}
