using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>
/// A letter drawn twice, as a text and its shadow, the way keys, letter slots and slide letters draw theirs.
/// Nothing happens unless both texts exist.
/// </summary>
internal static class LetterTexts
{
    /// <summary>
    /// The capital a key, slot or slide letter shows for a character, as the language being played writes it
    /// (ẞ for ß in German, Α for ά in Greek); the invariant upper case outside a play scene.
    /// </summary>
    public static string Capital(char c) => (WordLogic.self?.letterRules ?? LetterRules.English).Capital(c);

    /// <summary>Shows the capital of the character on both; false when either text is missing.</summary>
    public static bool SetLetter(TextMesh? text, TextMesh? shadow, char c) => SetLetter(text, shadow, Capital(c));

    /// <summary>Shows <paramref name="shown"/> on both; false when either text is missing.</summary>
    public static bool SetLetter(TextMesh? text, TextMesh? shadow, string shown)
    {
        if (text == null || shadow == null) return false;
        text.Text = shown;
        shadow.Text = shown;
        return true;
    }

    /// <summary>Both keep their red, green and blue and take this alpha.</summary>
    public static void SetAlpha(TextMesh? text, TextMesh? shadow, float a)
    {
        if (text == null || shadow == null) return;
        text.Material.Color = text.Material.Color.WithAlpha(a);
        shadow.Material.Color = shadow.Material.Color.WithAlpha(a);
    }

    /// <summary>
    /// Moves the alpha of both together, linearly in game time, with the colours they had at the start; the
    /// first pass runs at once, the last sets <paramref name="to"/> and waits one more frame.
    /// </summary>
    public static IEnumerator<Wait> Fade(Clock clock, TextMesh? text, TextMesh? shadow, float from, float to, float duration)
    {
        if (text == null || shadow == null) return Tween.OneFrame();
        return Tween.Run(clock, (text, shadow, textColor: text.Material.Color, shadowColor: shadow.Material.Color), from, to, duration,
            static (t, a) =>
            {
                t.text.Material.Color = t.textColor.WithAlpha(a);
                t.shadow.Material.Color = t.shadowColor.WithAlpha(a);
            });
    }
}
