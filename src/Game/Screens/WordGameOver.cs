using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The results of the last game from the globals: score, words guessed and, when the high score was
/// beaten, the notice; the best score beside them. The clip shows its first frame, held still, until the scene has faded in; then the
/// sound plays, the clip runs and input is taken: a touch starts a new game, the back key goes to the title.
/// </summary>
public sealed class WordGameOver : FadedScreen
{
#pragma warning disable CA2211 // the results screen publishes itself and its parts here, by design
    public static WordGameOver? self;
    public static WordScreenFader? screenFader;
    public static WordSounds? sounds;
#pragma warning restore CA2211

    public ClipAnimation? gameOverAnim;
    public ScreenLabel? highScoreText;
    public ScreenLabel? scoreText;
    public ScreenLabel? wordsText;

    /// <summary>The best score, shown with the result whether or not the game beat it.</summary>
    public ScreenLabel? bestScoreText;

    /// <summary>The texts of the language the game was played in.</summary>
    public LanguageTexts texts = LanguageTexts.English;

    protected override void PublishReferences()
    {
        self = this;
        screenFader = GetComponent<WordScreenFader>();
        sounds = GetComponent<WordSounds>();
    }

    protected override void OnScreenFirstFrame()
    {
        if (highScoreText != null) highScoreText.Enabled = Globals.GLOBAL_BEAT_HIGH_SCORE;
        ResetAnim();
        WriteResult();
        StartSequence(ShowScene());
    }

    protected override void OnScreenFrame()
    {
        if (IsStarted && TapBegan)
            StartSequence(HideScene(Constants.SCENE_GAME));
        if (IsStarted)
            FollowOrientation();
        if (IsStarted && Input.Pressed(InputAction.Back))
            StartSequence(HideScene(Constants.SCENE_TITLE));
    }

    protected override void AfterFadeIn()
    {
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_GAME_OVER), 0f);
        PlayAnim();
    }

    [SuppressMessage("Performance", "CA1863", Justification = "written once when the results screen opens, not each frame")]
    private void WriteResult()
    {
        if (scoreText != null)
            scoreText.Text = string.Format(CultureInfo.InvariantCulture, texts.ResultScoreFormat, Globals.GLOBAL_SCORE);
        if (wordsText != null)
            wordsText.Text = string.Format(CultureInfo.InvariantCulture, texts.ResultGuessedWordsFormat, Globals.GLOBAL_GUESSED_WORDS);
        if (bestScoreText != null)
            bestScoreText.Text = string.Format(CultureInfo.InvariantCulture, texts.ResultBestFormat, Globals.GLOBAL_HIGH_SCORE);
    }

    private ClipState? DefaultState()
    {
        AnimationClip? clip = gameOverAnim?.DefaultClip;
        return clip == null ? null : gameOverAnim![clip.Name];
    }

    /// <summary>The clip's first frame, held still.</summary>
    private void ResetAnim() => PlayAnimFromStart(0f);

    /// <summary>The clip from its start at normal speed.</summary>
    private void PlayAnim() => PlayAnimFromStart(1f);

    private void PlayAnimFromStart(float speed)
    {
        ClipState? state = DefaultState();
        if (state == null) return;
        state.Enabled = true;
        state.Time = 0f;
        state.Speed = speed;
        gameOverAnim!.Play();
    }
}
