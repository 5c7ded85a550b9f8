namespace WordSplash.Game.Words;

/// <summary>How the letter row shows one character of a word when the word comes up.</summary>
public enum LetterShow
{
    /// <summary>A blank: neither letter nor underline, and nothing to guess.</summary>
    Blank,

    /// <summary>A key of the keyboard: hidden behind an underline until it is guessed.</summary>
    Guessed,

    /// <summary>Anything the keyboard does not offer (a digit, a hyphen, é): shown at once, nothing to guess.</summary>
    ShownAtOnce,

    /// <summary>Something the row cannot draw in a slot of its own (a control character, half of an emoji, a lone accent).</summary>
    CannotShow,
}
