using Raylib_cs;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Which keys give which input actions on the desktop: a new key is one row here. A key may give several
/// actions (Tab opens the menu from the title and moves the focus inside it) and an action may have several
/// keys. Letters, digits and punctuation are never bound: they are typed guesses. F11 and Alt+Enter are the
/// window's own full-screen keys, so Enter gives nothing with Alt held. Pause waits on the Pause key and on
/// F3 (for keyboards without one), Hint on F2; the play screen reads both.
/// </summary>
internal static class KeyBindings
{
    private static readonly KeyBinding[] table =
    [
        new(KeyboardKey.Escape, InputAction.Back),
        new(KeyboardKey.Tab, InputAction.Menu),
        new(KeyboardKey.Tab, InputAction.Tab),
        new(KeyboardKey.F1, InputAction.Menu),
        new(KeyboardKey.Up, InputAction.Up),
        new(KeyboardKey.Down, InputAction.Down),
        new(KeyboardKey.Enter, InputAction.Confirm, NotWithAlt: true),
        new(KeyboardKey.KpEnter, InputAction.Confirm),
        new(KeyboardKey.Space, InputAction.Confirm),
        new(KeyboardKey.Pause, InputAction.Pause),
        new(KeyboardKey.F3, InputAction.Pause),
        new(KeyboardKey.F2, InputAction.Hint),
    ];

    public static ReadOnlySpan<KeyBinding> Table => table;

    /// <summary>Presses the action of every row whose key went down this frame.</summary>
    public static void Press(InputState input, IKeyReader keys)
    {
        bool alt = keys.IsDown(KeyboardKey.LeftAlt) || keys.IsDown(KeyboardKey.RightAlt);
        foreach (KeyBinding row in table)
        {
            if (keys.WentDown(row.Key) && !(row.NotWithAlt && alt)) input.Press(row.Action);
        }
    }
}
