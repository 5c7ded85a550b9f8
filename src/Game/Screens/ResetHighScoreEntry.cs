using WordSplash.Game.Gameplay;

namespace WordSplash.Game.Screens;

/// <summary>
/// Stores a high score of 0 and says so in the "Reset High Score" entry. The globals are left alone: the
/// play scene reads the stored high score when its next game starts.
/// </summary>
public sealed class ResetHighScoreEntry : MenuAction
{
    public const string ID = "Reset High Score";

    public override void Act(WordMenu menu)
    {
        // The one write that may lower a high score another window stored: the player asked for it.
        menu.Engine.Settings.ResetInt(Constants.PREF_HIGH_SCORE, 0);
        menu.SetItemText(ID, menu.Texts.MenuHighScoreResetText);
    }
}
