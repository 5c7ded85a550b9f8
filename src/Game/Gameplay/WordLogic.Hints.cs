using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

// The hint: once a word, the Hint button or the Hint key shows the word's hint, or, for a word the list gives
// none, reveals the letter of its first hidden slot as a found letter would, only without its points. Either
// costs HINT_COST points (what one found letter earns); the score never goes below 0, and the high score keeps
// what it had reached. After the word is solved or lost, the meaning card shows what it means. A game with no
// hint asked for scores, waits and stores exactly as it did before hints.
public sealed partial class WordLogic
{
    /// <summary>The points a hint costs.</summary>
    public const int HINT_COST = 10;

    private HintCard? hintCard;
    private bool hintCardLooked;
    private bool hintUsed;
    private int hintsUsed;

    /// <summary>How many hints this game has used.</summary>
    public int HintsUsed => hintsUsed;

    private HintCard? Card
    {
        get
        {
            if (!hintCardLooked)
            {
                hintCard = GetComponent<HintCard>();
                hintCardLooked = true;
            }
            return hintCard;
        }
    }

    /// <summary>In each frame step after the question to leave: a hint asked for while a guess could be made.</summary>
    private void AnswerHint()
    {
        HintCard? card = Card;
        bool open = IsStarted && !hintUsed && currentData is { word.Length: > 0 } && !asking;
        card?.SetUsable(open, open && card.ButtonUnderPointer(Input));
        if (!open || !isPlaying || answeredFrame == Clock.Frame) return;
        bool asked = Input.Pressed(InputAction.Hint)
            || (card != null && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began && card.OnButton(Input.GetTouch(0).Position));
        if (asked) UseHint();
    }

    private void UseHint()
    {
        string hint = currentData?.hint ?? string.Empty;
        char letter = hint.Length > 0 ? '\0' : FirstHiddenLetter();
        if (hint.Length == 0 && letter == '\0') return;
        hintUsed = true;
        hintsUsed++;
        Globals.GLOBAL_HINTS_USED = hintsUsed;
        score = Math.Max(0, score - HINT_COST);
        Globals.GLOBAL_SCORE = score;
        ui?.WriteScores(wordCount, score, highScore);
        if (hint.Length > 0) Card?.ShowHint(hint);
        else StartSequence(RevealLetter(letter));
    }

    /// <summary>The key letter of the leftmost slot still hidden, or 0 when none is.</summary>
    private char FirstHiddenLetter()
    {
        if (letters == null) return '\0';
        foreach (WordLetter? slot in letters.Letters)
            if (slot != null && !slot.TextVisible) return letterRules.KeyLetter(slot.Letter);
        return '\0';
    }

    /// <summary>A letter given away: its key turns used as a found one does, and its slots show one after another, each as a hit shows it.</summary>
    private IEnumerator<Wait> RevealLetter(char c)
    {
        CloseKeyboard();
        WordKey? key = keyboard?.KeyFor(c);
        if (key != null && key.State != WordKeyState.Disabled)
        {
            key.ShowOutcome(WordKeyOutcome.Hit);
            key.SetState(WordKeyState.Disabled);
        }
        yield return Wait.Seconds(0.3f);
        IReadOnlyList<WordLetter?> row = letters!.Letters;
        for (int i = 0; i < row.Count; i++)
        {
            WordLetter? slot = row[i];
            if (slot == null || slot.TextVisible || !GuessedWith(slot.Letter, c)) continue;
            sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_SHOW_LETTER), 0f);
            yield return Wait.For(StartSequence(slot.Show(0.8f)));
        }
        if (letters.AllLettersVisible())
        {
            yield return Wait.For(StartSequence(Solved()));
            yield break;
        }
        OpenKeyboard();
    }

    /// <summary>A new game: no hints used yet.</summary>
    private void ForgetHints()
    {
        hintsUsed = 0;
        Globals.GLOBAL_HINTS_USED = 0;
        NewWordHint();
    }

    /// <summary>A new word may have its hint; the last word's hint and meaning go.</summary>
    private void NewWordHint()
    {
        hintUsed = false;
        Card?.HideAll();
    }

    /// <summary>The word just solved or lost, in capitals, with its meaning, when the list gives one.</summary>
    private void ShowMeaningCard()
    {
        string meaning = currentData?.meaning ?? string.Empty;
        if (meaning.Length == 0 || Card is not HintCard card) return;
        string word = currentData!.word;
        var capitals = new System.Text.StringBuilder(word.Length);
        foreach (char c in word) capitals.Append(letterRules.Capital(c));
        card.ShowMeaning(capitals.ToString(), meaning);
    }
}
