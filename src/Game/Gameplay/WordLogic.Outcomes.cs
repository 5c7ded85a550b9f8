using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

// The guess outcomes: what a key press sets off, step by step in game time. The celebration of a solved word
// and the end of a lost game run as sequences of their own, which the player may cut short (WordLogic.Skips).
public sealed partial class WordLogic
{
    /// <summary>
    /// Runs once, before the first WordLogic is used, so the handler is registered for the type and
    /// not per instance.
    /// </summary>
    static WordLogic() => Receives<WordLogic, WordKey>(nameof(OnKeyPress), static (logic, key) => logic.OnKeyPress(key));

    // A skipped celebration may still be taking its letter back off the platform; the next change of the
    // platform waits for it, so the letters always stand where their count says.
    private Sequence? removal;

    /// <summary>
    /// The keyboard's message for a completed press; ignored unless presses are accepted. The key is told at
    /// once whether its letter is in the word, so it shows that as it turns Disabled.
    /// </summary>
    public void OnKeyPress(WordKey key)
    {
        if (!isPlaying || key == null || letters == null) return;
        char c = key.Letter;
        bool hit = WordHolds(c);
        key.ShowOutcome(hit ? WordKeyOutcome.Hit : WordKeyOutcome.Miss);
        guessed.Add(c);
        if (hit) StartSequence(ShowLetters(c));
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
            Access.Speaker.Say(Engine, slot.Text?.Text ?? slot.Letter.ToString());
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
        if (removal is { IsDone: false }) yield return Wait.For(removal);
        if (slider == null || slider.SlideLetters.Count >= Constants.SLIDE_LETTER_COUNT) yield break;
        // The slider adds the letter in the first step of its sequence: the tenth is known at once, and the
        // end of the game (the fall included) can be cut short from here on.
        Sequence adding = StartSequence(slider.AddLetter(c));
        if (slider.SlideLetters.Count == Constants.SLIDE_LETTER_COUNT)
        {
            yield return Wait.For(StartSequence(Splashed(adding)));
            yield break;
        }
        yield return Wait.For(adding);
        OpenKeyboard();
    }

    /// <summary>The lost game, from the tenth letter on: the fall, the missing letters in orange, a still moment, the results.</summary>
    private IEnumerator<Wait> Splashed(Sequence fall)
    {
        CountLost();
        if (keyboard != null) keyboard.RemembersTaps = false;
        yield return Wait.For(Skippable(LostEnding(fall)));
        if (skipped)
        {
            IsStarted = false;
            ShowMissingLettersNow();
            ShowMeaningCard();
        }
        StartSequence(HideScene(Constants.SCENE_GAME_OVER));
    }

    private IEnumerator<Wait> LostEnding(Sequence fall)
    {
        yield return Wait.For(fall);
        IsStarted = false;
        yield return Wait.Seconds(0.75f);
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_MISSING), 0f);
        ShowMeaningCard();
        IReadOnlyList<WordLetter?> row = letters!.Letters;
        for (int i = 0; i < row.Count; i++)
        {
            WordLetter? slot = row[i];
            if (slot == null || slot.TextVisible) continue;
            slot.SetTextColor(Access.HighContrast.MissingColor);
            if (Access.AccessSettings.MissedMarks.On) slot.MarkMissed();
            yield return Wait.For(StartSequence(slot.Show(0.15f)));
        }
        SayWord();
        yield return Wait.Seconds(3.5f);
    }

    /// <summary>With speech on, the category and the word are said when the word is solved or lost.</summary>
    private void SayWord()
    {
        if (currentData != null) Access.Speaker.Say(Engine, currentData.title + ". " + currentData.word);
    }

    private IEnumerator<Wait> Solved()
    {
        Globals.GLOBAL_GUESSED_WORDS++;
        ShowMeaningCard();
        // What was typed or tapped for the solved word is no use now; what comes during the celebration
        // waits for the next word.
        keyboard?.DropTypedAhead();
        if (keyboard != null) keyboard.RemembersTaps = false;
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_SOLVED), 0f);
        SayWord();
        // The waits of the celebration stay as they are; the celebration's look runs in them on its own.
        if (letters != null) GetComponent<SolvedCelebration>()?.Play(letters.Letters);
        yield return Wait.For(Skippable(Celebrate()));
        if (skipped) EndCelebrationNow();
        CountSolved();
        // The word of the day is a game of one word.
        if (dailyDate != null)
        {
            EndDailySolved();
            yield break;
        }
        if (playsOneWord)
        {
            // The players' own word was the whole game.
            IsStarted = false;
            StartSequence(HideScene(Constants.SCENE_GAME_OVER));
            yield break;
        }
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_NEXT), 0f);
        Next();
    }

    private IEnumerator<Wait> Celebrate()
    {
        jump = null;
        letterTaken = false;
        yield return Wait.Seconds(1f);
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_BOING), 0f);
        if (slider != null) yield return Wait.For(jump = StartSequence(slider.PlayerJump()));
        yield return Wait.Seconds(0.5f);
        if (removal is { IsDone: false }) yield return Wait.For(removal);
        if (slider != null && slider.SlideLetters.Count > 0)
        {
            letterTaken = true;
            yield return Wait.For(removal = StartSequence(slider.RemoveLastLetter()));
            yield return Wait.Seconds(1f);
        }
    }

    private void CloseKeyboard()
    {
        if (keyboard != null)
        {
            keyboard.IsActive = false;
            // A tap on a key while the guess is being shown counts when the keyboard opens again.
            keyboard.RemembersTaps = true;
        }
        isPlaying = false;
    }

    private void OpenKeyboard()
    {
        if (keyboard != null) keyboard.IsActive = true;
        isPlaying = true;
        KeepGame();
    }
}
