/*
 * Quits straight through the menu's engine, with no fade-out before it.
 */
namespace WordSplash.Game.Screens;

/// <summary>Quits the game.</summary>
public sealed class QuitEntry : MenuAction
{
    public override void Act(WordMenu menu)
    {
        menu.Engine.Quit();
    }
}
