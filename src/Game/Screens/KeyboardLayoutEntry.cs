using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>Switches the keyboard layout, stores the choice at once and shows it in the "Keyboard Layout" entry.</summary>
public sealed class KeyboardLayoutEntry : MenuAction
{
    public override void Show(WordMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menu.SetItemText(Constants.PREF_KEYBOARD_LAYOUT, Constants.MENU_TEXT_KEYBOARD_LAYOUT + " "
            + (Globals.SETTING_KEYBOARD_LAYOUT == WordKeyboardLayout.QWERTY ? Constants.MENU_TEXT_LAYOUT_QWERTY : Constants.MENU_TEXT_LAYOUT_ABC));
    }

    public override void Act(WordMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ISettingsStore store = menu.Engine.Settings;
        if (Globals.SETTING_KEYBOARD_LAYOUT == WordKeyboardLayout.ABC)
        {
            Globals.SETTING_KEYBOARD_LAYOUT = WordKeyboardLayout.QWERTY;
            store.SetString(Constants.PREF_KEYBOARD_LAYOUT, Constants.PREF_VALUE_KEYBOARD_QWERTY);
        }
        else
        {
            Globals.SETTING_KEYBOARD_LAYOUT = WordKeyboardLayout.ABC;
            store.SetString(Constants.PREF_KEYBOARD_LAYOUT, Constants.PREF_VALUE_KEYBOARD_ABC);
        }
        Show(menu);
    }
}
