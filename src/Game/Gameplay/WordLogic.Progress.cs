using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Game.Progress;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

// What outlives a game: its statistics, the game kept for the next start, and the word of the day. A plain
// game draws, scores and waits exactly as before; these only write down what happened. The kept game is
// written when a guess has been shown (and when a game or a word begins), each time whole, so a kill loses at
// most the guess being shown; a game that ends, lost or left, forgets it.
public sealed partial class WordLogic
{
    /// <summary>The list and language being played; the scene sets them. Without a list nothing is kept.</summary>
    public string listText = string.Empty;
    public string languageId = string.Empty;

    // The letters guessed at the current word, hits and misses, in order.
    private readonly List<char> guessed = [];
    private string? dailyDate;
    private bool solvedCounted;
    private string? listHash;

    /// <summary>The date of the word of the day this game plays, or null for a plain game.</summary>
    public string? DailyDate => dailyDate;

    private string ListHash => listHash ??= StableHash.Hex(listText);

    /// <summary>Starts the game the title asked for: the kept one, or the word of the day; false for a plain game.</summary>
    private bool StartChosenGame()
    {
        (string? daily, SavedGame? saved) = NextGame.Take();
        Globals.GLOBAL_DAILY_SHARE_LINE = null;
        if (saved != null && CanGoOn(saved))
        {
            GoOn(saved);
            return true;
        }
        if (saved != null) ProgressFiles.ForgetGame(Engine);
        if (daily == null || data == null) return false;
        WordRandomData word = DailyWord.Pick(data.Items, listText, DateOnly.ParseExact(daily, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        if (word.word.Length == 0) return false;
        dailyDate = daily;
        ShowWord(word);
        wordCount = 1;
        slider?.SetRandomPlayerTexture();
        return true;
    }

    /// <summary>Whether a kept game belongs to this list and language and can be shown as it was.</summary>
    private bool CanGoOn(SavedGame saved)
    {
        if (saved.List != ListHash || saved.Language != languageId || data == null || keyboard == null) return false;
        bool listed = false;
        foreach (WordDataItem item in data.Items)
            if (item.title == saved.Category && item.words.Contains(saved.Word)) listed = true;
        if (!listed) return false;
        // Each guess a key of this keyboard, none twice, the platform's letters keys too, and the word not yet solved by the guesses.
        for (int i = 0; i < saved.Guesses.Length; i++)
        {
            char g = saved.Guesses[i];
            if (keyboard.KeyFor(g) == null || saved.Guesses.IndexOf(g, i + 1) >= 0) return false;
        }
        foreach (char c in saved.Platform)
            if (keyboard.KeyFor(c) == null) return false;
        foreach (char c in saved.Word)
            if (c != Constants.LETTER_SPACE && !GuessedAny(c, saved.Guesses)) return true;
        return false;
    }

    private bool GuessedAny(char wordChar, string guesses)
    {
        foreach (char g in guesses)
            if (GuessedWith(wordChar, g)) return true;
        return false;
    }

    /// <summary>The kept game as it stood: its word with the hits shown, the platform's letters, the score and the counts.</summary>
    private void GoOn(SavedGame saved)
    {
        ShowWord(new WordRandomData { title = saved.Category, word = saved.Word });
        dailyDate = saved.Daily.Length > 0 ? saved.Daily : null;
        wordCount = saved.WordNumber;
        score = saved.Score;
        Globals.GLOBAL_SCORE = score;
        Globals.GLOBAL_GUESSED_WORDS = saved.WordsGuessed;
        CheckHighScore();
        if (saved.BeatHighScore) Globals.GLOBAL_BEAT_HIGH_SCORE = true;
        if (slider != null && !slider.SetPlayerTexture(saved.Animal)) slider.SetRandomPlayerTexture();
        slider?.PlaceLetters(saved.Platform);
        foreach (char g in saved.Guesses)
        {
            guessed.Add(g);
            if (letters == null) continue;
            foreach (WordLetter? slot in letters.Letters)
                if (slot != null && GuessedWith(slot.Letter, g)) StartSequence(slot.Show(0f));
        }
    }

    /// <summary>The keys of the letters guessed at this word stay used, as they were, once the keyboard opens.</summary>
    private void ShowGuessedKeys()
    {
        if (keyboard == null) return;
        foreach (char g in guessed)
        {
            WordKey? key = keyboard.KeyFor(g);
            if (key == null) continue;
            key.ShowOutcome(WordHolds(g) ? WordKeyOutcome.Hit : WordKeyOutcome.Miss);
            key.SetState(WordKeyState.Disabled);
        }
    }

    private int MissesThisWord()
    {
        int misses = 0;
        foreach (char g in guessed)
            if (!WordHolds(g)) misses++;
        return misses;
    }

    /// <summary>Writes the game as it stands now for the next start.</summary>
    private void KeepGame()
    {
        // The players' own word stays out of any file: it is a secret for the one who guesses it.
        if (playsOneWord || listText.Length == 0 || currentData == null || currentData.word.Length == 0 || slider == null) return;
        var platform = new System.Text.StringBuilder();
        // A letter still being taken back off the platform is gone already.
        int count = slider.SlideLetters.Count - (removal is { IsDone: false } ? 1 : 0);
        for (int i = 0; i < count; i++) platform.Append(slider.SlideLetters[i].Letter);
        ProgressFiles.KeepGame(Engine, new SavedGame
        {
            List = ListHash,
            Language = languageId,
            Category = currentData.title,
            Word = currentData.word,
            Guesses = new string([.. guessed]),
            Platform = platform.ToString(),
            Score = score,
            WordNumber = wordCount,
            WordsGuessed = Globals.GLOBAL_GUESSED_WORDS,
            BeatHighScore = Globals.GLOBAL_BEAT_HIGH_SCORE,
            Animal = Globals.GLOBAL_PLAYER_TEXTURE ?? string.Empty,
            Daily = dailyDate ?? string.Empty,
        });
    }

    /// <summary>
    /// The solved word counts once its celebration is over (or cut short, or the game is left during it): a
    /// kill during the celebration leaves the kept game before the last guess, and the word is counted when
    /// it is solved again.
    /// </summary>
    private void CountSolved()
    {
        if (solvedCounted) return;
        solvedCounted = true;
        string title = currentData?.title ?? string.Empty;
        ProgressFiles.ChangeStatistics(Engine, s => s.WordSolved(title));
    }

    /// <summary>The tenth letter: the word is lost and the game has ended.</summary>
    private void CountLost()
    {
        string title = currentData?.title ?? string.Empty, word = currentData?.word ?? string.Empty;
        int final = score;
        ProgressFiles.ChangeStatistics(Engine, s =>
        {
            s.WordLost(title, word);
            s.GameEnded(final);
        });
        EndDaily(solved: false);
        ProgressFiles.ForgetGame(Engine);
    }

    /// <summary>A game left for the title has ended too; its word counts as neither solved nor lost.</summary>
    private void CountLeft()
    {
        if (letters != null && letters.Word.Length > 0 && letters.AllLettersVisible()) CountSolved();
        int final = score;
        ProgressFiles.ChangeStatistics(Engine, s => s.GameEnded(final));
        EndDaily(solved: false);
        ProgressFiles.ForgetGame(Engine);
    }

    /// <summary>The word of the day was solved: the game ends with it, and the results follow.</summary>
    private void EndDailySolved()
    {
        int final = score;
        ProgressFiles.ChangeStatistics(Engine, s => s.GameEnded(final));
        EndDaily(solved: true);
        ProgressFiles.ForgetGame(Engine);
        StartSequence(HideScene(Constants.SCENE_GAME_OVER));
    }

    /// <summary>Keeps the day's result and puts its share line on the clipboard, for the results screen to show.</summary>
    private void EndDaily(bool solved)
    {
        if (dailyDate == null) return;
        int misses = MissesThisWord();
        DailyWord.StoreResult(Engine.Settings, dailyDate, ListHash, solved, misses);
        string line = DailyWord.ShareLine(ui?.texts ?? Languages.LanguageTexts.English, dailyDate, solved, misses);
        Engine.Clipboard.SetText(line);
        Globals.GLOBAL_DAILY_SHARE_LINE = line;
        dailyDate = null;
    }
}
