/*
 * Two keyboard layout choices; zero makes QWERTY the default value.
 */
namespace WordSplash.Game;

public enum WordKeyboardLayout
{
    QWERTY = 0,
    ABC = 1,
}
