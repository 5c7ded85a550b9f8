using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The title's word-list lines. Before the first frame, once the settings are in the globals, it looks at the
/// chosen list again (<see cref="ListChoice.Resolve"/>) and names the list in play with its best score, unless
/// that is the built-in list, whose best is the high score the play screen shows; a chosen list that had to
/// give way is said once in the notice.
/// </summary>
public sealed class TitleListLine : Component
{
    public GameContent? content;
    public ScreenLabel? line;
    public ScreenLabel? notice;

    protected override void OnFirstFrame()
    {
        if (content == null) return;
        string? fellBack = ListChoice.Resolve(Engine.Settings, content);
        LanguageTexts texts = content.Language.Texts;
        if (notice != null)
        {
            notice.Text = fellBack ?? string.Empty;
            notice.Enabled = fellBack != null;
        }
        if (line == null) return;
        string? name = content.PlaysRunList ? Path.GetFileNameWithoutExtension(content.Options.WordsFile) : content.Chosen?.Name;
        line.Enabled = name != null;
        if (name == null) return;
        int best = ListChoice.InPlay(content) is string id ? ListBest.Get(Engine.Settings, id) : Engine.Settings.GetInt(Gameplay.Constants.PREF_HIGH_SCORE, 0);
        line.Text = ListChoice.InPlayLine(texts, name, best);
    }
}
