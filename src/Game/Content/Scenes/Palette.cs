using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>
/// The colours every screen is painted in, in one place, so a new screen looks like the others without
/// copying numbers. Each one was checked against what it stands on: the texts are readable on the sky and
/// on the bands under them.
/// </summary>
internal static class Palette
{
    /// <summary>The clear colour behind the sky quad, seen only for a frame before the sky is drawn.</summary>
    public static readonly Color4 Sky = new(0.55f, 0.78f, 0.95f, 1f);

    /// <summary>
    /// The ink of every text outline: a navy so dark that each of the game's text colours, the grey of the
    /// reset notice and the red of "disabled" included, stands at least 4.5:1 against it.
    /// </summary>
    public static readonly Color4 OutlineInk = new(0f, 0f, 0.015f, 1f);

    /// <summary>The warm yellow of headings, the game's name and the banner of a solved word.</summary>
    public static readonly Color4 Gold = new(1f, 0.86f, 0.25f, 1f);

    /// <summary>The deep blue shadow under headings and hint lines.</summary>
    public static readonly Color4 Shadow = new(0.03f, 0.12f, 0.25f, 0.85f);

    /// <summary>The shadow of the title's prompt, a little lighter than the headings'.</summary>
    public static readonly Color4 PromptShadow = new(0.05f, 0.15f, 0.3f, 0.8f);

    /// <summary>The shadow of the title's hint line.</summary>
    public static readonly Color4 TitleHintShadow = new(0.02f, 0.1f, 0.22f, 0.8f);

    /// <summary>The pale blue-white of the hint lines along the bottom edge.</summary>
    public static readonly Color4 Hint = new(0.92f, 0.96f, 1f, 1f);

    /// <summary>A deep navy plate: the title's settings button, and a menu entry that has the focus.</summary>
    public static readonly Color4 Plate = new(0.03f, 0.1f, 0.22f, 0.42f);

    /// <summary>The band behind the play screen's status lines.</summary>
    public static readonly Color4 StatusBand = new(0.03f, 0.1f, 0.22f, 0.32f);

    /// <summary>The light band under a menu entry at rest.</summary>
    public static readonly Color4 EntryBand = new(0.04f, 0.12f, 0.24f, 0.16f);

    /// <summary>The yellow edge round the focused menu entry's band.</summary>
    public static readonly Color4 FocusRim = new(0.5f, 0.43f, 0.12f, 0.5f);

    /// <summary>The results card, a deep blue that hides the sky behind it (drawn doubled, so opaque).</summary>
    public static readonly Color4 Card = new(0.085f, 0.155f, 0.31f, 0.5f);

    /// <summary>The fader's cover at rest: black, half seen (drawn doubled, so opaque).</summary>
    public static readonly Color4 Cover = new(0f, 0f, 0f, 0.5f);

    private static readonly Color4[] ConfettiColors = [new(1f, 0.84f, 0.2f, 1f), new(1f, 0.42f, 0.55f, 1f), new(0.35f, 0.85f, 0.45f, 1f), new(0.3f, 0.65f, 1f, 1f)];

    /// <summary>The colours of confetti, one an emitter in turn: the <paramref name="i"/>th emitter's.</summary>
    public static Color4 Confetti(int i) => ConfettiColors[i % ConfettiColors.Length];
}
