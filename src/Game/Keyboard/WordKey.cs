using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Keyboard;

/// <summary>
/// One key of the on-screen keyboard: a tile ("Background") with its letter ("Text") and the letter's shadow
/// ("Text Shadow"), drawn in one of three states. The children are found on creation; a key that lacks one of
/// them never changes its look, and without a text part it has no letter either.
///
/// A used key tells what its letter did: the controller, which decides, hands the key its outcome
/// (<see cref="ShowOutcome"/>) while the press is still being made, and the Disabled look that follows is a
/// green tile with a tick for a hit, a dark red one with a cross for a miss, the letter white on both. A key
/// that turns Enabled forgets it. The optional marks are the children "Hit Mark" and "Miss Mark".
/// </summary>
public sealed class WordKey : Component
{
    public const string OBJECT_HIT_MARK = "Hit Mark";
    public const string OBJECT_MISS_MARK = "Miss Mark";

    private static readonly Color4 EnabledBackground = new(0.9f, 0.9f, 0.9f, 1f);
    private static readonly Color4 EnabledText = new(1f, 1f, 1f, 1f);
    private static readonly Color4 EnabledTextShadow = new(0f, 0f, 0f, 0.75f);
    private static readonly Color4 DisabledBackground = new(0.4f, 0.4f, 0.4f, 0.3f);
    private static readonly Color4 DisabledText = new(0f, 0f, 0f, 0f);
    private static readonly Color4 DisabledTextShadow = new(0.15f, 0.15f, 0.15f, 1f);
    private static readonly Color4 HoverBackground = new(1f, 1f, 1f, 1f);
    private static readonly Color4 HoverText = new(0f, 0f, 0f, 0f);
    private static readonly Color4 HoverTextShadow = new(0.1f, 0.1f, 0.1f, 1f);

    // Used keys: opaque tiles, so the white letter stands at least 5:1 against them on any water behind (the
    // hit's green about 5.5:1, the miss's red about 9:1), and they differ in lightness as well as in hue.
    private static readonly Color4 HitBackground = new(0.12f, 0.47f, 0.22f, 1f);
    private static readonly Color4 MissBackground = new(0.55f, 0.13f, 0.13f, 1f);

    // High contrast: the used keys lighter, so that on the dark plate behind the keys each stands over 3:1.
    private static readonly Color4 HighContrastHit = new(0.3f, 0.78f, 0.42f, 1f);
    private static readonly Color4 HighContrastMiss = new(0.95f, 0.4f, 0.4f, 1f);
    private static readonly Color4 HighContrastDisabled = new(0.62f, 0.62f, 0.62f, 1f);
    private static readonly Color4 UsedText = new(1f, 1f, 1f, 1f);
    private static readonly Color4 UsedTextShadow = new(0f, 0f, 0f, 0.6f);

    // The look of an Enabled key under a hovering mouse: a little lift and a brighter rim, never a state.
    private const float PointedScale = 1.08f;
    private static readonly Color4 PointedBackground = new(1f, 1f, 1f, 1f);

    private Renderer? background;
    private bool pointed;
    private System.Numerics.Vector3 backgroundScale, textScale, textShadowScale;
    private TextMesh? text;
    private TextMesh? textShadow;
    private WordKeyState state = WordKeyState.Enabled;
    private WordKeyOutcome outcome;
    private Renderer? hitMark, missMark;
    private char letter;

    /// <summary>The key's character as the layout gave it (lower case).</summary>
    public char Letter
    {
        get => letter;
        set => SetLetter(value);
    }

    public WordKeyState State
    {
        get => state;
        set => SetState(value);
    }

    /// <summary>What the controller made of the letter since the key was last Enabled.</summary>
    public WordKeyOutcome Outcome => outcome;

    protected override void OnCreate()
    {
        // Looked up under our own object rather than by a path from the scene root, so another root that
        // happens to carry the same name can never lend us its parts.
        background = SceneObject.FindChild(Constants.OBJECT_KEY_BG)?.GetComponent<Renderer>();
        text = SceneObject.FindChild(Constants.OBJECT_KEY_TEXT)?.GetComponent<TextMesh>();
        textShadow = SceneObject.FindChild(Constants.OBJECT_KEY_TEXT_SHADOW)?.GetComponent<TextMesh>();
        hitMark = SceneObject.FindChild(OBJECT_HIT_MARK)?.GetComponent<Renderer>();
        missMark = SceneObject.FindChild(OBJECT_MISS_MARK)?.GetComponent<Renderer>();
        if (background != null) backgroundScale = background.SceneObject.LocalScale;
        if (text != null) textScale = text.SceneObject.LocalScale;
        if (textShadow != null) textShadowScale = textShadow.SceneObject.LocalScale;
        SetState(state);
    }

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

    /// <summary>Draws the look of a state; a key without all three parts keeps its state and look.</summary>
    public void SetState(WordKeyState st)
    {
        if (background == null || text == null || textShadow == null) return;
        switch (st)
        {
            case WordKeyState.Enabled:
                outcome = WordKeyOutcome.None;
                Paint(EnabledBackground, EnabledText, EnabledTextShadow);
                break;
            case WordKeyState.Disabled when outcome == WordKeyOutcome.Hit:
                Paint(Access.HighContrast.On ? HighContrastHit : HitBackground, UsedText, UsedTextShadow);
                break;
            case WordKeyState.Disabled when outcome == WordKeyOutcome.Miss:
                Paint(Access.HighContrast.On ? HighContrastMiss : MissBackground, UsedText, UsedTextShadow);
                break;
            case WordKeyState.Disabled:
                Paint(Access.HighContrast.On ? HighContrastDisabled : DisabledBackground, DisabledText, DisabledTextShadow);
                break;
            case WordKeyState.Hover:
                Paint(HoverBackground, HoverText, HoverTextShadow);
                break;
        }
        state = st;
        ShowMarks();
        ShowPointed();
    }

    /// <summary>
    /// The controller's verdict on the letter. It is shown once the key is Disabled, at once when it already
    /// is; an Enabled key forgets it.
    /// </summary>
    public void ShowOutcome(WordKeyOutcome o)
    {
        outcome = o;
        if (state == WordKeyState.Disabled) SetState(state);
    }

    private void ShowMarks()
    {
        bool used = state == WordKeyState.Disabled;
        if (hitMark != null) hitMark.Enabled = used && outcome == WordKeyOutcome.Hit;
        if (missMark != null) missMark.Enabled = used && outcome == WordKeyOutcome.Miss;
    }

    /// <summary>Whether a hovering mouse is over the key; only an Enabled key shows it.</summary>
    public bool Pointed => pointed;

    /// <summary>Lifts the key under the mouse, or puts it back; the state and its colours stay as they are.</summary>
    public void SetPointed(bool b)
    {
        pointed = b;
        ShowPointed();
    }

    private void ShowPointed()
    {
        if (background == null || text == null || textShadow == null) return;
        bool lift = pointed && state == WordKeyState.Enabled;
        float k = lift ? PointedScale : 1f;
        background.SceneObject.LocalScale = backgroundScale * k;
        text.SceneObject.LocalScale = textScale * k;
        textShadow.SceneObject.LocalScale = textShadowScale * k;
        if (state == WordKeyState.Enabled) background.Material.Color = lift ? PointedBackground : EnabledBackground;
    }

    private void Paint(Color4 backgroundColor, Color4 textColor, Color4 textShadowColor)
    {
        background!.Material.Color = backgroundColor;
        text!.Material.Color = textColor;
        textShadow!.Material.Color = textShadowColor;
    }
}
