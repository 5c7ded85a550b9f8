using WordSplash.Game.Screens;

namespace WordSplash.Game.Access;

/// <summary>An entry of the accessibility screen: choosing it moves its option on, stores it at once and shows it.</summary>
public sealed class AccessEntry(AccessOption option) : MenuAction
{
    public AccessOption Option { get; } = option;

    public override void Show(WordMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        string text = Option.Text(menu.Texts);
        // Speech asked for where the system has no engine: the entry says so, and nothing else changes.
        if (Option == AccessSettings.Speech && Option.On && !menu.Engine.Speech.Available) text += " " + menu.Texts[Languages.TextRows.AccessNoSpeech];
        menu.SetItemText(Option.Key, text);
    }

    public override void Act(WordMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        Option.Value = Option.Next;
        menu.Engine.Settings.SetInt(Option.Key, Option.Value);
        Show(menu);
        Speaker.Say(menu.Engine, menu.GetMenuItemById(Option.Key)?.text?.Text ?? string.Empty);
    }
}
