using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;

namespace WordSplash.Game.Screens;

/// <summary>
/// Goes on to the next keyboard layout of the current language (in English: ABC, QWERTY, ABC ... stored as
/// "qwerty" and "abc"), stores the choice at once and shows it in the "Keyboard Layout" entry.
/// </summary>
public sealed class KeyboardLayoutEntry : MenuAction
{
    public override void Show(WordMenu menu)
    {
        menu.SetItemText(Constants.PREF_KEYBOARD_LAYOUT,
            menu.Texts.MenuLayoutText(LanguageSettings.CurrentLayout(menu.languages).Title));
    }

    public override void Act(WordMenu menu)
    {
        LanguageSettings.NextLayout(menu.Engine.Settings, menu.languages);
        Show(menu);
    }
}
