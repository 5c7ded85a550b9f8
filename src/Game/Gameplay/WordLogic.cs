using System.Globalization;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Languages;
using WordSplash.Game.Letters;
using WordSplash.Game.Lists;
using WordSplash.Game.Screens;
using WordSplash.Game.Slider;
using WordSplash.Game.Support;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

/// <summary>
/// The controller of the play scene. It sits on one object with the eight other logic components and
/// publishes them all in static fields when it is created, so keys, slots and slide letters reach each other
/// through here.
///
/// Order: the creation hook publishes the references and adapts the screen; the first-frame hook (after the
/// keyboard's, which builds the keys) resets the game, draws and lays out the first word and starts the
/// fade-in; only when the fade-in has ended are keys enabled and presses taken. A press starts ShowLetters
/// or Fail, which close the keyboard and clear isPlaying in the same frame and hand control back at their end.
/// Each frame step first answers the back key (a question before leaving, WordLogic.Leaving), then follows the
/// device; the player's skips of the long waits are read in the sequence pass (WordLogic.Skips).
/// </summary>
public sealed partial class WordLogic : FadedScreen
{
#pragma warning disable CA2211 // the play screen publishes itself and its parts here for every other component, by design
    public static WordLogic? self;
    public static WordData? data;
    public static WordKeyboard? keyboard;
    public static WordLetters? letters;
    public static WordResources? resources;
    public static WordScreenFader? screenFader;
    public static WordSlider? slider;
    public static WordSounds? sounds;
    public static WordUI? ui;
#pragma warning restore CA2211

    public bool debugMode;

    /// <summary>
    /// The letter rules of the language and word list being played; the scene sets them. A key guesses the
    /// characters that fold onto its letter, and slots and key faces show capitals by them.
    /// </summary>
    public LetterRules letterRules = LetterRules.English;

    /// <summary>The list whose best score this game keeps (its id); null: the built-in list's, "High Score".</summary>
    public string? scoreList;

    /// <summary>A word of the players' own: one word, then the results, and no best score is kept.</summary>
    public bool playsOneWord;

    private int wordCount;
    private int score;
    private int highScore;
    private WordRandomData? currentData;
    private SceneObject? row;
    private System.Numerics.Vector3 rowHome;
    private System.Numerics.Vector3 rowHomeScale;
    private bool isPlaying;

    public bool IsPlaying => isPlaying;

    /// <summary>The number of the current word in this game, from 1.</summary>
    public int WordCount => wordCount;
    public int Score => score;
    public int HighScore => highScore;
    public WordRandomData? CurrentData => currentData;

    protected override void OnScreenFirstFrame()
    {
        ResetGame();
        StartGame();
    }

    protected override void OnScreenFrame()
    {
        AskOrLeave();
        AnswerHint();
        FollowOrientation();
    }

    protected override void PublishReferences()
    {
        self = this;
        data = GetComponent<WordData>();
        keyboard = GetComponent<WordKeyboard>();
        letters = GetComponent<WordLetters>();
        resources = GetComponent<WordResources>();
        screenFader = GetComponent<WordScreenFader>();
        slider = GetComponent<WordSlider>();
        sounds = GetComponent<WordSounds>();
        ui = GetComponent<WordUI>();
    }

    private void ResetGame()
    {
        StopAllSequences();
        removal = null;
        jump = null;
        CloseQuestion();
        IsStarted = false;
        isPlaying = false;
        currentData = null;
        guessed.Clear();
        dailyDate = null;
        wordCount = 0;
        score = 0;
        highScore = GetHighScorePref();
        Globals.GLOBAL_SCORE = 0;
        Globals.GLOBAL_GUESSED_WORDS = 0;
        Globals.GLOBAL_HIGH_SCORE = highScore;
        Globals.GLOBAL_BEAT_HIGH_SCORE = false;
        ForgetHints();
        ui?.WriteScores(wordCount, score, highScore);
        if (keyboard != null) keyboard.IsActive = false;
    }

    private void StartGame()
    {
        if (!StartChosenGame())
        {
            DrawWord();
            wordCount = 1;
            slider?.SetRandomPlayerTexture();
        }
        WriteStatus();
        StartSequence(ShowScene());
    }

    private void Next()
    {
        DrawWord();
        wordCount++;
        WriteStatus();
        keyboard?.EnableAllKeys();
        if (keyboard != null) keyboard.IsActive = true;
        isPlaying = true;
        KeepGame();
    }

    private void DrawWord() => ShowWord(data?.GetRandomData() ?? new WordRandomData());

    private void ShowWord(WordRandomData drawn)
    {
        currentData = drawn;
        NewWordHint();
        guessed.Clear();
        solvedCounted = false;
        // Slots keep their own size when they are attached, so the row takes its scene size back first.
        SceneObject? wordRow = WordRow();
        if (wordRow != null) wordRow.LocalScale = rowHomeScale;
        letters?.SetWord(currentData.word);
        FitWordRow(currentData.word.Length);
        if (self != null && self.debugMode) Engine.Log.Info("Word: " + currentData.word);
    }

    private SceneObject? WordRow()
    {
        if (row == null)
        {
            row = Scene.Find(Constants.OBJECT_LETTERS);
            if (row == null) return null;
            rowHome = row.LocalPosition;
            rowHomeScale = row.LocalScale;
        }
        return row;
    }

    /// <summary>How much a row of <paramref name="length"/> slots is narrowed: not at all up to <see cref="Constants.LETTER_COUNT"/>,
    /// beyond that just enough to span no more than a row of that many.</summary>
    internal static float WordRowScale(int length) =>
        length > Constants.LETTER_COUNT ? (Constants.LETTER_COUNT - 1) / (float)(length - 1) : 1f;

    /// <summary>
    /// The row lays its slots out from its origin to the right; moving the row back by half its length
    /// keeps every word centred on the place the scene gave the row. A word longer than the screen was laid
    /// out for is shown smaller, slots and letters alike, so every slot stays inside the picture.
    /// </summary>
    private void FitWordRow(int length)
    {
        if (letters == null || WordRow() is not SceneObject wordRow) return;
        float fit = WordRowScale(length);
        wordRow.LocalScale = rowHomeScale * fit;
        float half = Math.Max(0, length - 1) * letters.letterDistance * 0.5f * wordRow.LocalScale.X;
        wordRow.LocalPosition = rowHome with { X = rowHome.X - half };
    }

    private void WriteStatus()
    {
        ui?.WriteCategory(currentData?.title ?? string.Empty);
        ui?.WriteScores(wordCount, score, highScore);
    }

    private void IncreaseScore(int value)
    {
        score += value;
        Globals.GLOBAL_SCORE = score;
        CheckHighScore();
        ui?.WriteScores(wordCount, score, highScore);
    }

    private void CheckHighScore()
    {
        if (score <= highScore || playsOneWord) return;
        highScore = score;
        Globals.GLOBAL_HIGH_SCORE = score;
        Globals.GLOBAL_BEAT_HIGH_SCORE = true;
        SetHighScorePref(score);
    }

    private int GetHighScorePref() => scoreList == null ? Engine.Settings.GetInt(Constants.PREF_HIGH_SCORE, 0) : ListBest.Get(Engine.Settings, scoreList);

    private void SetHighScorePref(int hs)
    {
        if (scoreList == null) Engine.Settings.SetInt(Constants.PREF_HIGH_SCORE, hs);
        else ListBest.Raise(Engine.Settings, scoreList, hs);
    }

    /// <summary>Keys are enabled and presses taken only once the fade-in has ended.</summary>
    protected override void AfterFadeIn()
    {
        keyboard?.EnableAllKeys();
        ShowGuessedKeys();
        // Nothing typed during the fade-in counts.
        keyboard?.DropTypedAhead();
        if (keyboard != null) keyboard.IsActive = true;
        isPlaying = true;
        KeepGame();
    }

    /// <summary>The score line for tests and logs: "word score high".</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"word {wordCount}, score {score}, high {highScore}");
}
