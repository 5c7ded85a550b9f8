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
        if (text != null) (textScale, textOutline) = (text.SceneObject.LocalScale, text.OutlineColor);
        if (textShadow != null) textShadowScale = textShadow.SceneObject.LocalScale;
        SetTextVisible(textVisible);
        SetUnderlineVisible(underlineVisible);
    }

    // The revealed letter springs out of a spark on its slot: from small it grows past its size and settles
    // on it just as its fade reaches full strength, so it reads at once instead of swelling grey and
    // half-shown. The spark glows behind the letter while the letter is still faint, and is gone when it is whole.
    private const float PopFrom = 0.3f;
    private const float PopOver = 1.22f;
    // The share of the reveal in which the letter grows to PopOver; it settles over the rest.
    private const float PopGrowth = 0.32f;
    // A reveal this short (the letters shown at the end of a lost game) gets no spark: nothing was won.
    private const float SparkFrom = 0.3f;
    private const float SparkSize = 1.5f;
    private static readonly Color4 SparkColor = new(1f, 0.86f, 0.42f, 1f);
    private System.Numerics.Vector3 textScale, textShadowScale;
    private Color4 textOutline;
    private MeshRenderer? spark;

    /// <summary>The letter's size at share <paramref name="t"/> of its reveal: small, past its size, then its size at the end.</summary>
    internal static float PopScale(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t < PopGrowth)
        {
            float u = 1f - t / PopGrowth;
            return PopFrom + (PopOver - PopFrom) * (1f - u * u * u);
        }
        float v = (t - PopGrowth) / (1f - PopGrowth);
        return PopOver + (1f - PopOver) * v * v * (3f - 2f * v);
    }

    /// <summary>
    /// How far the letter's dark edges, its shadow and its outline, have come in at share <paramref name="t"/>
    /// of the reveal: not at all at first, so the faint letter shows light over the spark and not grey over its
    /// own dark edges, then wholly before the letter is whole, as if it settled onto its place.
    /// </summary>
    internal static float Settled(float t)
    {
        float u = Math.Clamp((t - 0.62f) / 0.3f, 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    // The outline's share of its strength while the letter is faint: enough to show its shape over the spark.
    private const float OutlineFrom = 0.4f;

    /// <summary>The spark's strength at share <paramref name="t"/> of the reveal: bright at once, fading while the letter firms up, gone before it is whole.</summary>
    internal static float SparkAlpha(float t) => t <= 0f ? 0f : t < 0.08f ? t / 0.08f : Math.Clamp((0.9f - t) / 0.5f, 0f, 1f);

    private IEnumerator<Wait> Pop(float duration)
    {
        float start = Clock.Now;
        MeshRenderer? glow = duration >= SparkFrom ? Spark() : null;
        while (true)
        {
            float t = duration > 0f ? (Clock.Now - start) / duration : 1f;
            // Calm motion keeps the fade and leaves the letter its size.
            float k = t >= 1f || Access.AccessSettings.CalmMotion.On ? 1f : PopScale(t);
            if (text != null) text.SceneObject.LocalScale = textScale * k;
            float settled = t >= 1f ? 1f : Settled(t);
            // The shadow joins whole, when the letter lands, rather than growing out of its middle.
            if (textShadow != null) textShadow.SceneObject.LocalScale = textShadowScale * (settled > 0f ? k : 0f);
            if (text != null) text.OutlineColor = textOutline.WithAlpha(textOutline.A * (OutlineFrom + (1f - OutlineFrom) * settled));
            if (glow != null)
            {
                float a = SparkAlpha(t);
                glow.Enabled = a > 0f;
                float size = SparkSize * (0.7f + 0.3f * MathF.Min(1f, t * 4f));
                glow.SceneObject.LocalScale = new System.Numerics.Vector3(size, size, 1f);
                glow.SceneObject.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, t * 0.6f);
                glow.Material.Color = SparkColor.WithAlpha(a);
            }
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }

    // The slot's spark, made the first time it is needed, behind the letter and its shadow.
    private MeshRenderer? Spark()
    {
        if (spark != null) return spark;
        if (text == null) return null;
        SceneObject o = SceneObject.CreateChild("Spark");
        o.LocalPosition = text.SceneObject.LocalPosition + new System.Numerics.Vector3(0f, 0f, -0.03f);
        spark = o.AddComponent(new MeshRenderer
        {
            Shape = MeshShape.Quad,
            Enabled = false,
            Material = new Material
            {
                MainTexture = Engine.Resources.Load<Texture2D>(Constants.RES_TEXTURES + "/Spark"),
                Color = SparkColor.WithAlpha(0f),
                RenderQueue = (textShadow?.Material.RenderQueue ?? text.Material.RenderQueue) - 1,
            },
        });
        return spark;
    }

    /// <summary>
    /// Marks the slot as a letter the player did not find, by shape as well as by its orange: the keyboard's
    /// badge of a missed key (a white cross on a deep red disc in a white ring) at the letter's upper right.
    /// </summary>
    public void MarkMissed()
    {
        if (text == null || Child(MissedMarkName) != null) return;
        SceneObject o = SceneObject.CreateChild(MissedMarkName);
        o.LocalPosition = text.SceneObject.LocalPosition + new System.Numerics.Vector3(0.19f, 0.23f, 0.03f);
        o.LocalScale = new System.Numerics.Vector3(0.18f, 0.18f, 1f);
        o.AddComponent(new MeshRenderer
        {
            Shape = MeshShape.Quad,
            Material = new Material
            {
                MainTexture = Engine.Resources.Load<Texture2D>(Content.Templates.KeyTemplate.RES_TEXTURE_MISS_MARK),
                RenderQueue = text.Material.RenderQueue + 1,
            },
        });
    }

    /// <summary>The name of the mark <see cref="MarkMissed"/> adds.</summary>
    public const string MissedMarkName = "Missed Mark";

    // Under our own object, not by a path from the scene root: a namesake root can never lend us its parts.
    private SceneObject? Child(string name) => SceneObject.FindChild(name);

    /// <summary>Shows the upper-case form on letter and shadow and keeps <paramref name="c"/> as passed.</summary>
    public void SetLetter(char c)
    {
        if (LetterTexts.SetLetter(text, textShadow, c)) letter = c;
    }

    /// <summary>Shows <paramref name="capital"/> (the capital the word writes here) and keeps <paramref name="c"/> as passed.</summary>
    public void SetLetter(char c, string capital)
    {
        if (LetterTexts.SetLetter(text, textShadow, capital)) letter = c;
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
        StartSequence(Pop(duration));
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
