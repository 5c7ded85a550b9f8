using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The results of the last game from the globals: score, words guessed and, when the high score was
/// beaten, the notice. The clip shows its first frame, held still, until the scene has faded in; then the
/// sound plays, the clip runs and input is taken: a touch starts a new game, the back key goes to the title.
/// </summary>
public sealed class WordGameOver : Component
{
#pragma warning disable CA2211 // the results screen publishes itself and its parts here, by design
    public static WordGameOver? self;
    public static WordScreenFader? screenFader;
    public static WordSounds? sounds;
#pragma warning restore CA2211

    public Camera? mainCamera;
    public ClipAnimation? gameOverAnim;
    public ScreenLabel? highScoreText;
    public ScreenLabel? scoreText;
    public ScreenLabel? wordsText;
    public ScreenLabel? tapText;
    public float tapBlinkTime = 1f;

    private float timer;
    private bool isStarted;
    private ScreenAdaptation? adaptation;

    public bool IsStarted => isStarted;

    protected override void OnCreate()
    {
        self = this;
        screenFader = GetComponent<WordScreenFader>();
        sounds = GetComponent<WordSounds>();
        adaptation = new ScreenAdaptation(Scene, mainCamera);
        adaptation.Adapt();
        Engine.Screen.SleepTimeout = ScreenState.NeverSleep;
    }

    protected override void OnFirstFrame()
    {
        if (tapText != null) tapText.Enabled = false;
        if (highScoreText != null) highScoreText.Enabled = Globals.GLOBAL_BEAT_HIGH_SCORE;
        ResetAnim();
        WriteResult();
        StartSequence(ShowScene());
    }

    protected override void OnFrame()
    {
        adaptation!.RefreshIfStale(screenFader);
        if (isStarted && (Input.ConfirmPressed || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)))
            StartSequence(HideScene(Constants.SCENE_GAME));
        if (isStarted)
            WordLogic.FollowOrientation(Engine);
        if (isStarted && Input.BackPressed)
            StartSequence(HideScene(Constants.SCENE_TITLE));
        if (tapText != null && isStarted)
        {
            timer += Clock.FrameTime;
            if (timer >= tapBlinkTime)
            {
                tapText.Enabled = !tapText.Enabled;
                timer = 0f;
            }
        }
    }

    [SuppressMessage("Performance", "CA1863", Justification = "written once when the results screen opens, not each frame")]
    private void WriteResult()
    {
        if (scoreText != null)
            scoreText.Text = string.Format(CultureInfo.InvariantCulture, Constants.UI_TEXT_RESULT_SCORE, Globals.GLOBAL_SCORE);
        if (wordsText != null)
            wordsText.Text = string.Format(CultureInfo.InvariantCulture, Constants.UI_TEXT_RESULT_GUESSED_WORDS, Globals.GLOBAL_GUESSED_WORDS);
    }

    private ClipState? DefaultState()
    {
        AnimationClip? clip = gameOverAnim?.DefaultClip;
        return clip == null ? null : gameOverAnim![clip.Name];
    }

    private void ResetAnim()
    {
        ClipState? state = DefaultState();
        if (state == null) return;
        state.Enabled = true;
        state.Speed = 0f;
        state.Time = 0f;
        gameOverAnim!.Play();
    }

    private void PlayAnim()
    {
        ClipState? state = DefaultState();
        if (state == null) return;
        state.Enabled = true;
        state.Time = 0f;
        state.Speed = 1f;
        gameOverAnim!.Play();
    }

    private IEnumerator<Wait> ShowScene()
    {
        if (screenFader != null) yield return Wait.For(StartSequence(screenFader.FadeIn()));
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_GAME_OVER), 0f);
        PlayAnim();
        isStarted = true;
    }

    private IEnumerator<Wait> HideScene(string sceneToLoad)
    {
        isStarted = false;
        if (screenFader != null) yield return Wait.For(StartSequence(screenFader.FadeOut()));
        SceneExit.LoadOrQuit(Engine, sceneToLoad);
    }
}
