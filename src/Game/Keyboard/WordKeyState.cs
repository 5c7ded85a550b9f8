/*
 * A key's state picks its colours and gates input: only Enabled starts a press.
 */
namespace WordSplash.Game.Keyboard;

public enum WordKeyState
{
    Enabled = 0,
    Disabled = 1,
    Hover = 2,
}
