using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Letters;

/// <summary>
/// One slot of the hidden word: a letter with its shadow above an underline with its shadow, four children
/// that each carry a text mesh ("Text", "Text Shadow", "Underline", "Underline Shadow"). A missing child is no
/// error; whatever needs it does nothing. An underline child may also carry a mesh renderer (a rounded bar),
/// which is switched together with its text mesh.
///
/// <see cref="Show(float)"/> is a sequence for the caller to start and wait for; it runs the alpha fade as a
/// sequence of this slot, so the fade ends when the slot is destroyed.
/// </summary>
public sealed class WordLetter : Component
{
    // The same slack the scheduler allows, so a fade lands on exactly 1 in the frame its time is up.

    private TextMesh? text;
    private TextMesh? textShadow;
    private TextMesh? underline;
    private TextMesh? underlineShadow;
    private MeshRenderer? underlineBar;
    private MeshRenderer? underlineShadowBar;
    private bool textVisible;
    private bool underlineVisible;
    private char letter = Constants.LETTER_NULL;

    /// <summary>The slot's character exactly as it was set, not case-converted.</summary>
    public char Letter
    {
        get => letter;
        set => SetLetter(value);
    }

    public TextMesh? Text => text;

    public TextMesh? TextShadow => textShadow;

    public bool TextVisible
    {
        get => textVisible;
        set => SetTextVisible(value);
    }

    public bool UnderlineVisible
    {
        get => underlineVisible;
        set => SetUnderlineVisible(value);
    }

    protected override void OnCreate()
    {
        text = Child(Constants.OBJECT_LETTER_TEXT)?.GetComponent<TextMesh>();
        textShadow = Child(Constants.OBJECT_LETTER_TEXT_SHADOW)?.GetComponent<TextMesh>();
        SceneObject? underlineObject = Child(Constants.OBJECT_LETTER_UNDERLINE);
        SceneObject? underlineShadowObject = Child(Constants.OBJECT_LETTER_UNDERLINE_SHADOW);
        underline = underlineObject?.GetComponent<TextMesh>();
        underlineShadow = underlineShadowObject?.GetComponent<TextMesh>();
        underlineBar = underlineObject?.GetComponent<MeshRenderer>();
        underlineShadowBar = underlineShadowObject?.GetComponent<MeshRenderer>();
        if (text != null) textScale = text.SceneObject.LocalScale;
        if (textShadow != null) textShadowScale = textShadow.SceneObject.LocalScale;
        SetTextVisible(textVisible);
        SetUnderlineVisible(underlineVisible);
    }

    // The revealed letter springs in from larger than its place while its alpha rises, so it reads at once
    // instead of passing through a grey half-shown letter.
    private const float PopFrom = 1.7f;
    private const float PopSeconds = 0.45f;
    private System.Numerics.Vector3 textScale, textShadowScale;

    /// <summary>The letter's size during a pop, from <see cref="PopFrom"/> down to 1 with a little overshoot.</summary>
    internal static float PopScale(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // ease-out with a soft overshoot below 1 before it settles
        float u = 1f - t;
        float back = 1f - u * u * (2.7f * u - 1.7f);
        return PopFrom + (1f - PopFrom) * back;
    }

    private IEnumerator<Wait> Pop(float duration)
    {
        float start = Clock.Now;
        while (true)
        {
            float t = duration > 0f ? (Clock.Now - start) / duration : 1f;
            float k = t >= 1f ? 1f : PopScale(t);
            if (text != null) text.SceneObject.LocalScale = textScale * k;
            if (textShadow != null) textShadow.SceneObject.LocalScale = textShadowScale * k;
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }

    // Under our own object, not by a path from the scene root: a namesake root can never lend us its parts.
    private SceneObject? Child(string name) => SceneObject.FindChild(name);

    /// <summary>Shows the upper-case form on letter and shadow and keeps <paramref name="c"/> as passed.</summary>
    public void SetLetter(char c)
    {
        if (LetterTexts.SetLetter(text, textShadow, c)) letter = c;
    }

    /// <summary>Acts only for a string of exactly one character.</summary>
    public void SetLetter(string s)
    {
        if (s != null && s.Length == 1) SetLetter(s[0]);
    }

    /// <summary>Switches the drawing of letter and shadow; colours stay as they are.</summary>
    public void SetTextVisible(bool b)
    {
        if (text != null) text.Enabled = b;
        if (textShadow != null) textShadow.Enabled = b;
        textVisible = b;
    }

    /// <summary>Switches the drawing of the underline and its shadow, bars included.</summary>
    public void SetUnderlineVisible(bool b)
    {
        if (underline != null) underline.Enabled = b;
        if (underlineShadow != null) underlineShadow.Enabled = b;
        if (underlineBar != null) underlineBar.Enabled = b;
        if (underlineShadowBar != null) underlineShadowBar.Enabled = b;
        underlineVisible = b;
    }

    /// <summary>Removes the slot with its children at the end of the frame.</summary>
    public void DestroyLetter() => Scene.Destroy(SceneObject);

    /// <summary>Fades the letter in over one second.</summary>
    public IEnumerator<Wait> Show() => Show(1f);

    /// <summary>Fades the letter in over <paramref name="duration"/> seconds; it counts as visible at once.</summary>
    public IEnumerator<Wait> Show(float duration)
    {
        SetTextAlpha(0f);
        SetTextVisible(true);
        StartSequence(Pop(MathF.Min(duration, PopSeconds)));
        Sequence fade = StartSequence(Fade(0f, 1f, duration));
        yield return Wait.For(fade);
    }

    public void SetTextColor(Color4 textColor, Color4 textShadowColor)
    {
        if (text == null || textShadow == null) return;
        text.Material.Color = textColor;
        textShadow.Material.Color = textShadowColor;
    }

    /// <summary>Recolours the letter; the shadow keeps its colour.</summary>
    public void SetTextColor(Color4 textColor)
    {
        if (text == null || textShadow == null) return;
        SetTextColor(textColor, textShadow.Material.Color);
    }

    private void SetTextAlpha(float a) => LetterTexts.SetAlpha(text, textShadow, a);

    /// <summary>Moves the alpha of letter and shadow together; the colours are the ones at the start.</summary>
    private IEnumerator<Wait> Fade(float from, float to, float duration) => LetterTexts.Fade(Clock, text, textShadow, from, to, duration);
}
