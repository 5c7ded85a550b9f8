namespace WordSplash.Game.Keyboard;

public enum WordKeyboardLayout
{
    QWERTY = 0,
    ABC = 1,
}
