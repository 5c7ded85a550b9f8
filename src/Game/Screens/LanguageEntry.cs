using WordSplash.Game.Languages;

namespace WordSplash.Game.Screens;

/// <summary>
/// Goes on to the next language, stores it at once under "Language" (with the layout of the same kind in
/// it under "Keyboard Layout") and shows the whole menu in the new language at once.
/// </summary>
public sealed class LanguageEntry : MenuAction
{
    public const string ID = LanguageSettings.PREF_LANGUAGE;

    public override void Show(WordMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menu.SetItemText(ID, menu.Texts.MenuLanguageText(LanguageSettings.Current(menu.languages).Name));
    }

    public override void Act(WordMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        LanguageSettings.NextLanguage(menu.Engine.Settings, menu.languages);
        LanguageText.ApplyAll(menu.Scene);
        menu.ShowEntries();
    }
}
