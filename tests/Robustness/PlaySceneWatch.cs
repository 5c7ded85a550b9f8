using System.Globalization;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Slider;
using WordSplash.Platform;

namespace WordSplash.Tests.Robustness;

/// <summary>
/// The rules the play scene keeps at every frame, read from outside: the controller's flags against the
/// keyboard, the platform's letter count, the score, and that the scene never stalls. One instance follows
/// one scene after another; a new play scene starts it afresh.
/// </summary>
internal sealed class PlaySceneWatch
{
    public const float MaxClosedSeconds = 15f;

    // The fall's own sequences and the fade take about 15 s; a scene still there long after is stuck.
    public const float MaxEndingSeconds = 30f;

    // The tenth letter's push, fall, splash and bubbles run 7 s (plus up to a frame, at most 1/3 s, at each
    // of their eight waits) before the lost game begins and the back key stops counting; until then the back
    // key still leaves for the title, as it does during any other sequence.
    public const float FallSeconds = 7f + 8f / 3f + 0.1f;

    private Scene? scene;
    private bool everStarted;
    private bool ending;
    private bool fell;
    private int lastScore;
    private int lastHints;
    private int lastWord;
    private float closedFor;
    private float endingFor;
    private float fallenFor;

    /// <summary>Checks the frame that just ran; the broken rule, or null.</summary>
    public string? Check(Scene? active, float frameTime, MonkeyReport report)
    {
        if (active == null || active.Name != Constants.SCENE_GAME)
        {
            scene = null;
            return null;
        }
        WordLogic? logic = WordLogic.self;
        WordKeyboard? keyboard = WordLogic.keyboard;
        WordSlider? slider = WordLogic.slider;
        if (logic == null || keyboard == null || slider == null || logic.Scene != active || keyboard.Scene != active || slider.Scene != active)
            return "the controller's static references do not point at the live play scene";
        if (!ReferenceEquals(active, scene))
        {
            Enter(active, report);
            if (logic.Score != 0) return F($"a new play scene starts at score {logic.Score}");
        }

        bool started = logic.IsStarted, playing = logic.IsPlaying, open = keyboard.IsActive;
        int listed = slider.SlideLetters.Count;
        int onPlatform = SlideLetterObjects(active);
        if (listed > Constants.SLIDE_LETTER_COUNT || onPlatform > Constants.SLIDE_LETTER_COUNT)
            return F($"{listed} slide letters listed and {onPlatform} on the platform, more than {Constants.SLIDE_LETTER_COUNT}");
        if (playing && !open) return "isPlaying while the keyboard is closed";

        bool fallen = listed == Constants.SLIDE_LETTER_COUNT;
        if (fallen && !fell)
        {
            fell = true;
            report.Falls++;
        }
        if (started)
        {
            if (fallen && fallenFor > FallSeconds)
                return F($"the tenth slide letter has been down {fallenFor:F2} s, yet isStarted (the back key would still leave for the title)");
            if (ending) return "isStarted came back after the scene had begun to leave";
            everStarted = true;
            if (playing != open) return F($"started, isPlaying {playing} but keyboard IsActive {open}");
        }
        else if (!everStarted)
        {
            if (playing || open) return F($"fading in, yet isPlaying {playing} and keyboard IsActive {open}");
        }
        else
        {
            // A press taken while the scene fades out is still handled until the scene changes, so the flags
            // may move then, but always together.
            ending = true;
            if (playing != open) return F($"leaving, isPlaying {playing} but keyboard IsActive {open}");
            if (fallen && (playing || open)) return F($"the game is lost, yet isPlaying {playing} and IsActive {open}");
        }

        // A hint is the one thing that costs points, and never more than its price.
        int hints = Globals.GLOBAL_HINTS_USED;
        int floor = hints > lastHints ? Math.Max(0, lastScore - (hints - lastHints) * WordLogic.HINT_COST) : lastScore;
        if (logic.Score < floor) return F($"the score went down from {lastScore} to {logic.Score}");
        lastScore = logic.Score;
        lastHints = hints;
        report.BestScore = Math.Max(report.BestScore, lastScore);
        if (logic.WordCount > lastWord)
        {
            if (lastWord > 0) report.WordsSolved += logic.WordCount - lastWord;
            lastWord = logic.WordCount;
        }

        closedFor = !open && !fallen && !ending ? closedFor + frameTime : 0f;
        if (closedFor > MaxClosedSeconds) return F($"the keyboard has been closed for {closedFor:F2} s with nothing to wait for");
        fallenFor = fallen ? fallenFor + frameTime : 0f;
        endingFor = ending || fallen ? endingFor + frameTime : 0f;
        if (endingFor > MaxEndingSeconds) return F($"the play scene is still there {endingFor:F2} s after it began to end");
        return null;
    }

    private void Enter(Scene active, MonkeyReport report)
    {
        scene = active;
        everStarted = ending = fell = false;
        lastScore = lastWord = lastHints = 0;
        closedFor = endingFor = fallenFor = 0f;
        report.PlayScenes++;
    }

    private static int SlideLetterObjects(Scene active)
    {
        SceneObject? slider = active.Find(Constants.OBJECT_SLIDER);
        if (slider == null) return 0;
        int n = 0;
        foreach (SceneObject child in slider.Children)
            if (!child.IsDestroyed && child.Name.StartsWith(Constants.OBJECT_SLIDELETTER, StringComparison.Ordinal)) n++;
        return n;
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
