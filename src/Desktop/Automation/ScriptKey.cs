namespace WordSplash.Desktop;

/// <summary>The keys a script can press: the game's back, menu and confirm keys, and Tab and the arrows that move a menu's focus.</summary>
internal enum ScriptKey
{
    Back,
    Menu,
    Confirm,
    Tab,
    Up,
    Down,
}
