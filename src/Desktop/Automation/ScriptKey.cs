namespace WordSplash.Desktop;

/// <summary>The keys a script can press: the game's back, menu and confirm keys.</summary>
internal enum ScriptKey
{
    Back,
    Menu,
    Confirm,
}
