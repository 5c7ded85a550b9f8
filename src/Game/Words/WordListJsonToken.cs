namespace WordSplash.Game.Words;

/// <summary>One token of a word list read by <see cref="WordListJsonTokens"/>: its kind, its bytes and, for text, its words.</summary>
internal readonly record struct WordListJsonToken(WordListJsonToken.Kinds Kind, int Start, int End, string Text)
{
    public enum Kinds
    {
        End,
        OpenObject,
        CloseObject,
        OpenList,
        CloseList,
        Colon,
        Comma,

        /// <summary>Text in quotes (any quotes: what is wrong with them is reported already).</summary>
        Text,

        /// <summary>A number, true, false or null.</summary>
        Literal,

        /// <summary>Letters without quotes.</summary>
        Bare,
    }

    public bool StartsValue => Kind is Kinds.OpenObject or Kinds.OpenList or Kinds.Text or Kinds.Literal or Kinds.Bare;

    /// <summary>How a message names the token: "chat" with its quotes, or the character itself.</summary>
    public string Shown => Kind switch
    {
        Kinds.Text => WordListText.Quote(Text),
        Kinds.End => "the end of the file",
        _ => Text,
    };
}
