using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Lists;

namespace WordSplash.Game.Screens;

/// <summary>An entry of the lists screen: choosing a playable list plays it from now on, and the title follows; one that cannot be played stays.</summary>
public sealed class ChooseListEntry(GameContent content, ShelfList list) : MenuAction
{
    public ShelfList List { get; } = list;

    public override void Act(WordMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (!List.IsPlayable) return;
        ListChoice.Choose(menu.Engine.Settings, content, List);
        menu.Engine.LoadScene(Constants.SCENE_TITLE);
    }
}
