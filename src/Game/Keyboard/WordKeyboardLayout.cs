namespace WordSplash.Game.Keyboard;

/// <summary>
/// The two kinds of layout every language has: QWERTY, its national typing layout (QWERTY in English,
/// QWERTZ in German, AZERTY in French ...), and ABC, its alphabet in order. In English they are the
/// layouts "qwerty" and "abc" themselves.
/// </summary>
public enum WordKeyboardLayout
{
    QWERTY = 0,
    ABC = 1,
}
