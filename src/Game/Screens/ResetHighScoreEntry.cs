using System.Globalization;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;

namespace WordSplash.Game.Screens;

/// <summary>
/// Stores a high score of 0 and says so in the "Reset High Score" entry, on the second of two choices: the
/// first only asks again ("Press again to reset (3)") and counts down the seconds it waits; when they run out,
/// or another entry is chosen, the entry shows what it showed before. The notice of a done reset stands on a
/// band of its own, dark enough for its grey. The globals are left alone: the play scene reads the stored high
/// score when its next game starts.
/// </summary>
public sealed class ResetHighScoreEntry : MenuAction
{
    public const string ID = "Reset High Score";

    /// <summary>How long the entry waits for the second choice, in seconds.</summary>
    public float confirmSeconds = 3f;

    private float askedAt = float.NaN;
    private int shownSeconds;
    private bool done;

    /// <summary>Whether the entry waits for the second choice.</summary>
    public bool IsAsking => !float.IsNaN(askedAt);

    public override void Act(WordMenu menu)
    {
        if (!IsAsking)
        {
            askedAt = menu.Clock.Now;
            shownSeconds = 0;
            menu.SetItemPlate(ID, null);
            Step(menu);
            return;
        }
        askedAt = float.NaN;
        done = true;
        // The one write that may lower a high score another window stored: the player asked for it twice.
        menu.Engine.Settings.ResetInt(Constants.PREF_HIGH_SCORE, 0);
        ShowAtRest(menu);
    }

    public override void Step(WordMenu menu)
    {
        if (!IsAsking) return;
        float left = confirmSeconds - (menu.Clock.Now - askedAt);
        if (left <= 0f)
        {
            Cancel(menu);
            return;
        }
        int seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        menu.SetItemText(ID, AgainText(menu.Texts, seconds));
    }

    public override void Cancel(WordMenu menu)
    {
        if (!IsAsking) return;
        askedAt = float.NaN;
        ShowAtRest(menu);
    }

    /// <summary>"Press again to reset (3)", in yellow like the values of the other entries.</summary>
    public static string AgainText(LanguageTexts texts, int seconds)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return "<color=yellow>" + texts[TextRows.MenuResetAgain] + " (" + seconds.ToString(CultureInfo.InvariantCulture) + ")</color>";
    }

    private void ShowAtRest(WordMenu menu)
    {
        menu.SetItemText(ID, done ? menu.Texts.MenuHighScoreResetText : menu.Texts.MenuResetHighScore);
        menu.SetItemPlate(ID, done ? WordMenu.NoticeBand : null);
    }
}
