/*
 * Checks the table that maps keyboard keys to game actions, and the rules Press applies on top of
 * it. Pressed feeds a made-up frame of keys through KeyBindings.Press into a fresh InputState and
 * lists the resulting actions as text. A second test reads the table itself for gaps, repeats and
 * forbidden keys.
 */
using Raylib_cs;
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class KeyBindingsTests
{
    /// <summary>Keys as a frame sees them: the ones that went down, and held ones (which went down earlier).</summary>
    private sealed class Keys(KeyboardKey[] wentDown, KeyboardKey[] held) : IKeyReader
    {
        public bool WentDown(KeyboardKey key) => wentDown.Contains(key);

        /// <summary>
        /// A key that went down this frame also counts as down, so Right Alt and Enter arriving
        /// together are already seen as a combination.
        /// </summary>
        public bool IsDown(KeyboardKey key) => wentDown.Contains(key) || held.Contains(key);
    }

    private static string Pressed(KeyboardKey[] wentDown, KeyboardKey[] held)
    {
        var input = new InputState();
        KeyBindings.Press(input, new Keys(wentDown, held));
        // Actions are listed in the order of the enum's values, not of the keys, so expected
        // strings such as "Menu Tab" must follow that order. No action gives an empty string.
        return string.Join(" ", Enum.GetValues<InputAction>().Where(input.Pressed));
    }

    /// <summary>
    /// Either Alt key stops the main Enter from confirming but leaves the keypad's Enter alone.
    /// Keys that are only held give nothing, so an action does not repeat while its key stays down.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyboardKey.Escape }, new KeyboardKey[0], "Back")]
    [InlineData(new[] { KeyboardKey.Tab }, new KeyboardKey[0], "Menu Tab")]
    [InlineData(new[] { KeyboardKey.F1 }, new KeyboardKey[0], "Menu")]
    [InlineData(new[] { KeyboardKey.Up, KeyboardKey.Down }, new KeyboardKey[0], "Up Down")]
    [InlineData(new[] { KeyboardKey.Enter }, new KeyboardKey[0], "Confirm")]
    [InlineData(new[] { KeyboardKey.Enter }, new[] { KeyboardKey.LeftAlt }, "")]
    [InlineData(new[] { KeyboardKey.Enter }, new[] { KeyboardKey.RightAlt }, "")]
    [InlineData(new[] { KeyboardKey.RightAlt, KeyboardKey.Enter }, new KeyboardKey[0], "")]
    [InlineData(new[] { KeyboardKey.KpEnter }, new[] { KeyboardKey.LeftAlt }, "Confirm")]
    [InlineData(new[] { KeyboardKey.Space }, new KeyboardKey[0], "Confirm")]
    [InlineData(new[] { KeyboardKey.Pause }, new KeyboardKey[0], "Pause")]
    [InlineData(new[] { KeyboardKey.F3 }, new KeyboardKey[0], "Pause")]
    [InlineData(new[] { KeyboardKey.F2 }, new KeyboardKey[0], "Hint")]
    [InlineData(new[] { KeyboardKey.P, KeyboardKey.H, KeyboardKey.F11 }, new KeyboardKey[0], "")]
    [InlineData(new KeyboardKey[0], new[] { KeyboardKey.Escape, KeyboardKey.Enter }, "")]
    public void Keys_that_went_down_give_their_actions(KeyboardKey[] wentDown, KeyboardKey[] held, string expected) =>
        Assert.Equal(expected, Pressed(wentDown, held));

    [Fact]
    public void Every_action_has_a_key_and_no_key_that_types_or_belongs_to_the_window_is_bound()
    {
        KeyBinding[] rows = KeyBindings.Table.ToArray();
        foreach (InputAction action in Enum.GetValues<InputAction>())
            Assert.Contains(rows, r => r.Action == action);
        // Only the pair of key and action must be unique: one key may have several actions, as Tab
        // does with Menu and Tab.
        Assert.Equal(rows.Length, rows.Select(r => (r.Key, r.Action)).Distinct().Count());
        foreach (KeyBinding row in rows)
        {
            // Letters, digits and punctuation are typed guesses; F11 is the window's full-screen key. Space
            // (a confirm) types a blank, which no word's key takes.
            bool types = row.Key is >= KeyboardKey.Apostrophe and <= KeyboardKey.Grave
                || (row.Key is >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual && row.Key != KeyboardKey.KpEnter);
            // Keypad Enter lies inside the keypad range but types nothing, so it is let through;
            // Space falls below the first range.
            Assert.False(types || row.Key == KeyboardKey.F11, row.Key + " must not be bound");
        }
    }
}
