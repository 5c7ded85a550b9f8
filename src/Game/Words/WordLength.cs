namespace WordSplash.Game.Words;

/// <summary>Which words the draw takes by their number of letters; <see cref="Any"/> is the game as it always was.</summary>
public enum WordLength
{
    Any,

    /// <summary>Up to <see cref="WordLengths.SHORT_MAX_LETTERS"/> letters.</summary>
    ShortWords,

    /// <summary>More than <see cref="WordLengths.SHORT_MAX_LETTERS"/> letters.</summary>
    LongWords,
}
