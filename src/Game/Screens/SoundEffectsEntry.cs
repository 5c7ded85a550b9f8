using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;

namespace WordSplash.Game.Screens;

/// <summary>Switches sound effects on or off, stores the choice at once and shows it in the "Sound Effects" entry.</summary>
public sealed class SoundEffectsEntry : MenuAction
{
    public override void Show(WordMenu menu)
    {
        LanguageTexts texts = menu.Texts;
        // In a muted run the entry still changes the stored setting, and says that nothing plays until the next run.
        menu.SetItemText(Constants.PREF_SOUND_EFFECTS, texts.MenuSoundEffects + " " + (Globals.SETTING_SOUND_EFFECTS ? texts.MenuOnText : texts.MenuOffText)
            + (Globals.RUN_MUTED ? " " + texts.MenuMutedRunText : ""));
    }

    public override void Act(WordMenu menu)
    {
        Globals.SETTING_SOUND_EFFECTS = !Globals.SETTING_SOUND_EFFECTS;
        menu.Engine.Settings.SetInt(Constants.PREF_SOUND_EFFECTS, Globals.SETTING_SOUND_EFFECTS ? 1 : 0);
        Show(menu);
    }
}
