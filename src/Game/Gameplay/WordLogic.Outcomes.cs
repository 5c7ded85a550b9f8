using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

// The guess outcomes: what a key press sets off, step by step in game time.
public sealed partial class WordLogic
{
    static WordLogic() => Receives<WordLogic, WordKey>(nameof(OnKeyPress), static (logic, key) => logic.OnKeyPress(key));

    /// <summary>The keyboard's message for a completed press; ignored unless presses are accepted.</summary>
    public void OnKeyPress(WordKey key)
    {
        if (!isPlaying || key == null || letters == null) return;
        char c = key.Letter;
        if (WordHolds(c)) StartSequence(ShowLetters(c));
        else StartSequence(Fail(c));
    }

    /// <summary>Whether a character of the word is guessed with this key letter (é and è with e in French).</summary>
    private bool WordHolds(char keyLetter)
    {
        foreach (char w in letters!.Word)
            if (GuessedWith(w, keyLetter)) return true;
        return false;
    }

    private bool GuessedWith(char wordChar, char keyLetter) =>
        wordChar == keyLetter || letterRules.KeyLetter(wordChar) == keyLetter;

    private IEnumerator<Wait> ShowLetters(char c)
    {
        CloseKeyboard();
        yield return Wait.Seconds(0.3f);
        IReadOnlyList<WordLetter?> row = letters!.Letters;
        for (int i = 0; i < row.Count; i++)
        {
            WordLetter? slot = row[i];
            if (slot == null || !GuessedWith(slot.Letter, c)) continue;
            sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_SHOW_LETTER), 0f);
            yield return Wait.For(StartSequence(slot.Show(0.8f)));
            IncreaseScore(Constants.SCORE_LETTER);
        }
        if (letters.AllLettersVisible())
        {
            yield return Wait.For(StartSequence(Solved()));
            yield break;
        }
        OpenKeyboard();
    }

    private IEnumerator<Wait> Fail(char c)
    {
        CloseKeyboard();
        yield return Wait.Seconds(0.3f);
        if (slider == null || slider.SlideLetters.Count >= Constants.SLIDE_LETTER_COUNT) yield break;
        yield return Wait.For(StartSequence(slider.AddLetter(c)));
        if (slider.SlideLetters.Count == Constants.SLIDE_LETTER_COUNT)
        {
            yield return Wait.For(StartSequence(Splashed()));
            yield break;
        }
        OpenKeyboard();
    }

    private IEnumerator<Wait> Splashed()
    {
        IsStarted = false;
        yield return Wait.Seconds(0.75f);
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_MISSING), 0f);
        IReadOnlyList<WordLetter?> row = letters!.Letters;
        for (int i = 0; i < row.Count; i++)
        {
            WordLetter? slot = row[i];
            if (slot == null || slot.TextVisible) continue;
            slot.SetTextColor(Constants.LETTER_MISSING_COLOR);
            yield return Wait.For(StartSequence(slot.Show(0.15f)));
        }
        yield return Wait.Seconds(3.5f);
        StartSequence(HideScene(Constants.SCENE_GAME_OVER));
    }

    private IEnumerator<Wait> Solved()
    {
        Globals.GLOBAL_GUESSED_WORDS++;
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_SOLVED), 0f);
        // The waits below stay as they are; the celebration runs in them on its own.
        if (letters != null) GetComponent<SolvedCelebration>()?.Play(letters.Letters);
        yield return Wait.Seconds(1f);
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_BOING), 0f);
        if (slider != null) yield return Wait.For(StartSequence(slider.PlayerJump()));
        yield return Wait.Seconds(0.5f);
        if (slider != null && slider.SlideLetters.Count > 0)
        {
            yield return Wait.For(StartSequence(slider.RemoveLastLetter()));
            yield return Wait.Seconds(1f);
        }
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_NEXT), 0f);
        Next();
    }

    private void CloseKeyboard()
    {
        if (keyboard != null) keyboard.IsActive = false;
        isPlaying = false;
    }

    private void OpenKeyboard()
    {
        if (keyboard != null) keyboard.IsActive = true;
        isPlaying = true;
    }
}
