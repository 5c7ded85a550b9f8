namespace WordSplash.Game.Keyboard;

/// <summary>What the controller made of a key's letter in this word: nothing yet, in the word, or not.</summary>
public enum WordKeyOutcome
{
    None = 0,
    Hit = 1,
    Miss = 2,
}
