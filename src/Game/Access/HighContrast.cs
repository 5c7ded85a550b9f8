using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Access;

/// <summary>
/// The high-contrast look: every text colour that stood under 7:1 against the dark outline round it is made
/// lighter, outlines are drawn wider so every glyph is bordered by them, and the keys stand on a dark plate.
/// Off, everything is as it always was.
/// </summary>
public static class HighContrast
{
    public static bool On => AccessSettings.HighContrast.On;

    /// <summary>The orange of missed letters and the one-letter warning: #ff8c3d (8.9:1 on the outline ink) instead of #e86524 (6.2:1).</summary>
    public static Color4 MissingColor => On ? new Color4(1f, 0.55f, 0.24f, 1f) : Constants.LETTER_MISSING_COLOR;

    /// <summary>A label's outline width (a fraction of its size).</summary>
    public static float LabelOutline(float usual) => On ? 0.13f : usual;

    /// <summary>A 3D text's outline width.</summary>
    public static float TextOutline(float usual) => On ? 0.1f : usual;

    /// <summary>The colour tags of the menu's notices: the red of "disabled" and the grey of the reset notice, lighter.</summary>
    public static string Tags(string tagged)
    {
        ArgumentNullException.ThrowIfNull(tagged);
        if (!On) return tagged;
        return tagged.Replace("<color=red>", "<color=#ff7878ff>", StringComparison.Ordinal).Replace("#777777ff", "#b4b4b4ff", StringComparison.Ordinal);
    }

    /// <summary>The plate behind the keys: a deep navy, so every key tile stands well over 3:1 against what borders it.</summary>
    public static readonly Color4 KeyPlate = new(0.02f, 0.05f, 0.12f, 1f);
}
