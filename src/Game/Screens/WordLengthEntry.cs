using WordSplash.Game.Languages;
using WordSplash.Game.Words;

namespace WordSplash.Game.Screens;

/// <summary>
/// Goes on to the next word length the draw takes (any, short, long, any ...), stores it at once under
/// "Word Length" and shows it in the entry. The play scene reads it when it draws its words.
/// </summary>
public sealed class WordLengthEntry : MenuAction
{
    public const string ID = WordLengths.PREF_WORD_LENGTH;

    public override void Show(WordMenu menu)
    {
        LanguageTexts t = menu.Texts;
        string name = WordLengths.Read(menu.Engine.Settings) switch
        {
            WordLength.ShortWords => t[TextRows.MenuLengthShort],
            WordLength.LongWords => t[TextRows.MenuLengthLong],
            _ => t[TextRows.MenuLengthAny],
        };
        menu.SetItemText(ID, t[TextRows.MenuWordLength] + " <color=yellow>" + name + "</color>");
    }

    public override void Act(WordMenu menu)
    {
        WordLengths.StoreNext(menu.Engine.Settings);
        Show(menu);
    }
}
