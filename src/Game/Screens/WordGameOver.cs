using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The results of the last game from the globals: score, words guessed and, when the high score was
/// beaten, the notice; the best score beside them. The clip shows its first frame, held still, until the scene has faded in; then the
/// sound plays, the clip runs and input is taken: a touch starts a new game, the back key goes to the title.
/// While the scene fades in, the score line counts up from 0 and lands on the score as the fade ends. A game
/// that beat the high score gets its moment a little after: a fanfare, golden rays opening out behind the
/// notice and turning slowly for as long as the screen stays, and confetti.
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

    /// <summary>The moment of a new best: its rays (a quad as large as the window or larger), its confetti and its sound.</summary>
    public MeshRenderer? bestBurst;
    public ParticleEmitter[] bestConfetti = [];
    public string? bestSound;

    /// <summary>Seconds after the fade-in that a new best gets its moment: the sorry tune has made its sigh by then.</summary>
    public float bestMomentDelay = 1.3f;
    public float bestBurstTurnsPerSecond = 0.04f;

    // Most steps the count-up shows, and each step's line, written before the first frame.
    private const int CountSteps = 24;
    private string[] countLines = [];
    private Vector3 burstScale;
    private Color4 burstColor;

    protected override void PublishReferences()
    {
        self = this;
        screenFader = GetComponent<WordScreenFader>();
        sounds = GetComponent<WordSounds>();
    }

    protected override void OnScreenFirstFrame()
    {
        if (highScoreText != null) highScoreText.Enabled = Globals.GLOBAL_BEAT_HIGH_SCORE;
        if (bestBurst != null)
        {
            (burstScale, burstColor) = (bestBurst.SceneObject.LocalScale, bestBurst.Material.Color);
            bestBurst.Enabled = false;
        }
        ResetAnim();
        WriteResult();
        StartSequence(ShowScene());
    }

    protected override void BeforeFadeIn()
    {
        if (scoreText != null && countLines.Length > 1) StartSequence(CountUp(Fader?.speed ?? 0f));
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
        if (Globals.GLOBAL_BEAT_HIGH_SCORE) StartSequence(BestMoment());
    }

    // The score line from 0 up to the score over the fade-in, in steps of the points a letter gives; the
    // last step is the line as written, a little before the fade ends, so the screen takes input on it.
    private IEnumerator<Wait> CountUp(float seconds)
    {
        float start = Clock.Now, span = seconds * 0.85f;
        while (scoreText != null)
        {
            float t = span > 0f ? (Clock.Now - start) / span : 1f;
            int step = t >= 1f ? countLines.Length - 1 : (int)(t * t * (3f - 2f * t) * (countLines.Length - 1));
            scoreText.Text = countLines[step];
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> BestMoment()
    {
        yield return Wait.Seconds(bestMomentDelay);
        if (bestSound != null) sounds?.Play(sounds.GetSoundSource(bestSound), 0f);
        // Calm motion: the rays stand still at their strength, with no flash and no confetti.
        bool calm = Access.AccessSettings.CalmMotion.On;
        foreach (ParticleEmitter e in bestConfetti)
        {
            if (calm) break;
            e.Enabled = true;
            e.EmitBurst();
        }
        if (bestBurst == null) yield break;
        bestBurst.Enabled = true;
        float start = Clock.Now;
        while (true)
        {
            // Calm motion holds the rays as they stand at their opening, without the flash.
            float t = calm ? 0.5f : Clock.Now - start;
            float open = t < 0.5f ? 1f - (1f - t / 0.5f) * (1f - t / 0.5f) : 1f;
            bestBurst.SceneObject.LocalScale = burstScale * MathF.Max(0.01f, open);
            bestBurst.SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * bestBurstTurnsPerSecond * MathF.Tau);
            // A flash as it opens, then it glows on at its own strength.
            float glow = t < 0.5f && !calm ? 1f + 0.6f * MathF.Sin(t / 0.5f * MathF.PI) : 1f;
            bestBurst.Material.Color = burstColor.WithAlpha(MathF.Min(1f, burstColor.A * glow));
            yield return Wait.NextFrame;
        }
    }

    [SuppressMessage("Performance", "CA1863", Justification = "written once when the results screen opens, not each frame")]
    private void WriteResult()
    {
        if (scoreText != null)
        {
            scoreText.Text = string.Format(CultureInfo.InvariantCulture, texts.ResultScoreFormat, Globals.GLOBAL_SCORE);
            // Made here, once, so counting up writes ready lines and makes no garbage while it runs.
            int score = Math.Max(0, Globals.GLOBAL_SCORE), steps = Math.Clamp(score / Constants.SCORE_LETTER, 0, CountSteps);
            countLines = new string[steps + 1];
            for (int i = 0; i < steps; i++)
            {
                int shown = (int)((long)score * i / steps / Constants.SCORE_LETTER * Constants.SCORE_LETTER);
                countLines[i] = string.Format(CultureInfo.InvariantCulture, texts.ResultScoreFormat, shown);
            }
            countLines[steps] = scoreText.Text;
        }
        if (wordsText != null)
            wordsText.Text = string.Format(CultureInfo.InvariantCulture, texts.ResultGuessedWordsFormat, Globals.GLOBAL_GUESSED_WORDS);
        if (bestScoreText != null)
            bestScoreText.Text = string.Format(CultureInfo.InvariantCulture, texts.ResultBestFormat, Globals.GLOBAL_HIGH_SCORE);
        // Hints used stand beside the best score, only in a game that used them.
        if (bestScoreText != null && Globals.GLOBAL_HINTS_USED > 0)
            bestScoreText.Text += "    " + string.Format(CultureInfo.InvariantCulture, texts.ResultHintsFormat, Globals.GLOBAL_HINTS_USED);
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
