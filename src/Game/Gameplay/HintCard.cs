using System.Text;
using WordSplash.Game.Slider;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

/// <summary>
/// What the play screen shows of a word's hint and meaning, and the Hint button; the controller decides when
/// (WordLogic.Hints). The hint stands on a plate where the solved banner springs up, and makes way while the
/// one-letter warning shows; the meaning card covers the resting keyboard after a word is solved or lost. Both
/// are hidden at the start of every word. Long texts are broken into lines that fit their plate, once, when
/// they are shown. Without its parts the card shows nothing and the button cannot be pressed.
/// </summary>
public sealed class HintCard : Component
{
    public ScreenImage? buttonPlate;
    public ScreenLabel? buttonLabel;
    public ScreenImage? hintPlate;
    public ScreenLabel? hintText;
    public ScreenImage? meaningPlate;
    public ScreenLabel? meaningWord;
    public ScreenLabel? meaningText;

    /// <summary>The warning of the last letter, which the hint makes way for.</summary>
    public DangerLook? danger;

    /// <summary>The most lines a hint and a meaning are broken into; what is left over joins the last line.</summary>
    public int hintLines = 2;
    public int meaningLines = 3;

    private Color4 buttonColor, buttonTextColor;
    private bool usable = true;
    private bool lit;
    private bool hintShown;

    public bool HintShown => hintShown;
    public bool MeaningShown => meaningPlate != null && meaningPlate.Enabled;

    protected override void OnCreate()
    {
        if (buttonPlate != null) buttonColor = buttonPlate.Color;
        if (buttonLabel != null) buttonTextColor = buttonLabel.Material.Color;
        HideAll();
    }

    protected override void OnFrame()
    {
        // The warning springs up in the hint's place for a moment; the hint comes back when it has gone.
        bool show = hintShown && !(danger != null && danger.Warns);
        if (hintPlate != null && hintPlate.Enabled != show) hintPlate.Enabled = show;
        if (hintText != null && hintText.Enabled != show) hintText.Enabled = show;
    }

    /// <summary>A new word: no hint, no meaning.</summary>
    public void HideAll()
    {
        hintShown = false;
        SetEnabled(hintPlate, hintText, false);
        SetEnabled(meaningPlate, meaningText, false);
        if (meaningWord != null) meaningWord.Enabled = false;
    }

    public void ShowHint(string hint)
    {
        if (hintText == null) return;
        hintText.Text = Fit(hint, hintText, hintPlate, hintLines);
        hintShown = true;
        OnFrame();
    }

    /// <summary>The word (in capitals) and its meaning over the keyboard; the hint goes, its word is done.</summary>
    public void ShowMeaning(string capitals, string meaning)
    {
        hintShown = false;
        SetEnabled(hintPlate, hintText, false);
        if (meaningText == null) return;
        meaningText.Text = Fit(meaning, meaningText, meaningPlate, meaningLines);
        if (meaningWord != null)
        {
            meaningWord.Text = capitals;
            meaningWord.Enabled = true;
        }
        SetEnabled(meaningPlate, meaningText, true);
    }

    /// <summary>The button looks pressable only while a hint can be had, and brightens under a hovering mouse then.</summary>
    public void SetUsable(bool b, bool pointed = false)
    {
        bool lit = b && pointed;
        if (b == usable && lit == this.lit) return;
        usable = b;
        this.lit = lit;
        // Dimmed, not hidden: the player learns where it is before needing it.
        if (buttonPlate != null)
        {
            buttonPlate.Color = !b ? buttonColor.WithAlpha(buttonColor.A * 0.5f)
                : lit ? buttonColor with { R = buttonColor.R + 0.12f, G = buttonColor.G + 0.12f, B = buttonColor.B + 0.12f } : buttonColor;
        }
        if (buttonLabel != null) buttonLabel.Material.Color = b ? buttonTextColor : buttonTextColor.WithAlpha(0.45f);
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) is on the button.</summary>
    public bool OnButton(System.Numerics.Vector2 p)
    {
        if (buttonPlate == null || !buttonPlate.IsVisible) return false;
        RectF r = buttonPlate.GetScreenRect(Scene.MainCamera);
        return p.X >= MathF.Min(r.X, r.XMax) && p.X < MathF.Max(r.X, r.XMax) && p.Y >= MathF.Min(r.Y, r.YMax) && p.Y < MathF.Max(r.Y, r.YMax);
    }

    /// <summary>Whether a mouse hovers over the button with no button held.</summary>
    public bool ButtonUnderPointer(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.HasPointer && input.TouchCount == 0 && OnButton(input.PointerPosition);
    }

    private static void SetEnabled(ScreenImage? plate, ScreenLabel? label, bool b)
    {
        if (plate != null) plate.Enabled = b;
        if (label != null) label.Enabled = b;
    }

    /// <summary>The text broken at blanks into lines no wider than the plate leaves room for (a word longer than that stands alone).</summary>
    private string Fit(string text, ScreenLabel label, ScreenImage? plate, int maxLines)
    {
        if (plate == null) return text;
        float room = MathF.Abs(plate.PixelRect.Width) - label.FontSize * 1.5f;
        ITextMeasurer m = Engine.TextMeasurer;
        if (room <= 0f || m.MeasureWidth(text, label.FontSize) <= room) return text;
        var lines = new StringBuilder();
        int lineStart = 0, lineCount = 1, lastBreak = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != ' ') continue;
            if (lastBreak > lineStart && lineCount < maxLines && m.MeasureWidth(text.AsSpan(lineStart, i - lineStart), label.FontSize) > room)
            {
                lines.Append(text, lineStart, lastBreak - lineStart).Append('\n');
                lineStart = lastBreak + 1;
                lineCount++;
            }
            lastBreak = i;
        }
        lines.Append(text, lineStart, text.Length - lineStart);
        return lines.ToString();
    }
}
