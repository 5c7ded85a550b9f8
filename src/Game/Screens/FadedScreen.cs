using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// What every screen's controller does the same way: it adapts its scene to the screen, keeps the device
/// awake, follows the device between the two landscape sides, fades in and out with the fader on its own
/// object (when it has one), and blinks its tap prompt while it takes input. A screen adds only its own part.
///
/// Order on creation: <see cref="PublishReferences"/>, then the scene is adapted to the screen
/// (<see cref="PrepareLayout"/> runs just before each adaptation, on a resize too), then the sleep time-out is
/// set to never, then <see cref="OnScreenCreated"/>. Before the first frame: the prompt is switched off, then
/// <see cref="OnScreenFirstFrame"/>. Each frame: adaptation again if the window changed size, then
/// <see cref="OnScreenFrame"/> (the screen's input, in its own order), then the prompt blinks while started.
///
/// <see cref="ShowScene"/>: <see cref="BeforeFadeIn"/>, the fade-in (waited for), <see cref="AfterFadeIn"/>,
/// then input is taken. <see cref="HideScene"/>: input stops at once, <see cref="BeforeFadeOut"/>, the
/// fade-out (waited for), then the named scene loads, or a blank name quits.
///
/// On its own it is a plain screen: it fades in, blinks its prompt, and once it takes input a tap leads to
/// <see cref="tapScene"/> (when set) and the back key to <see cref="backScene"/>, each with a fade-out. A screen
/// with nothing more to do needs no controller of its own: its scene file sets these fields.
/// </summary>
public class FadedScreen : Component
{
    public Camera? mainCamera;
    public ScreenLabel? tapText;
    public ScreenLabel? tapTextShadow;

    /// <summary>Seconds between two switches of the prompt; the time beyond it is dropped at each switch.</summary>
    public float tapBlinkTime = 1f;

    /// <summary>The scene a tap leads to on a plain screen; null: a tap does nothing.</summary>
    public string? tapScene;

    /// <summary>The scene the back key leads to on a plain screen; blank quits.</summary>
    public string backScene = Constants.SCENE_TITLE;

    private float timer;
    private WordScreenFader? fader;
    private ScreenAdaptation? adaptation;
    private Action? prepareLayout;

    /// <summary>True while the screen takes input.</summary>
    public bool IsStarted { get; protected set; }

    /// <summary>The fader on the controller's own object, or null (the menu has none).</summary>
    protected WordScreenFader? Fader => fader;

    /// <summary>Whether the prompt is there to blink; a screen whose prompt has a shadow may ask for both.</summary>
    protected virtual bool HasPrompt => tapText != null;

    protected sealed override void OnCreate()
    {
        fader = GetComponent<WordScreenFader>();
        PublishReferences();
        adaptation = new ScreenAdaptation(Scene, mainCamera);
        prepareLayout = PrepareLayout;
        PrepareLayout();
        adaptation.Adapt();
        Engine.Screen.SleepTimeout = ScreenState.NeverSleep;
        OnScreenCreated();
    }

    protected sealed override void OnFirstFrame()
    {
        if (HasPrompt)
        {
            tapText!.Enabled = false;
            if (tapTextShadow != null) tapTextShadow.Enabled = false;
        }
        OnScreenFirstFrame();
    }

    protected sealed override void OnFrame()
    {
        adaptation!.RefreshIfStale(fader, prepareLayout);
        OnScreenFrame();
        if (IsStarted && HasPrompt) BlinkPrompt();
    }

    /// <summary>Fills the controller's static references; runs first of all.</summary>
    protected virtual void PublishReferences() { }

    /// <summary>Layout the scene does before its adaptation to the screen, again after each resize.</summary>
    protected virtual void PrepareLayout() { }

    protected virtual void OnScreenCreated() { }

    /// <summary>Before the first frame, once the prompt is off; a plain screen starts to fade in.</summary>
    protected virtual void OnScreenFirstFrame() => StartSequence(ShowScene());

    /// <summary>The screen's input, each frame; a plain screen leaves by a tap or the back key and follows the device.</summary>
    protected virtual void OnScreenFrame()
    {
        if (IsStarted && tapScene != null && TapBegan) StartSequence(HideScene(tapScene));
        if (IsStarted && Input.Pressed(InputAction.Back)) StartSequence(HideScene(backScene));
        FollowOrientation();
    }

    /// <summary>Runs when the fade-in starts, in the same frame.</summary>
    protected virtual void BeforeFadeIn() { }

    /// <summary>Runs once the fade-in has ended, just before input is taken.</summary>
    protected virtual void AfterFadeIn() { }

    /// <summary>Runs when the fade-out starts, once input has stopped.</summary>
    protected virtual void BeforeFadeOut() { }

    /// <summary>Whether the first touch began in this frame, or the confirm key was pressed.</summary>
    protected bool TapBegan => Input.Pressed(InputAction.Confirm) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began);

    /// <summary>Turns the screen with the device between the two landscape sides; anything else changes nothing.</summary>
    protected void FollowOrientation()
    {
        DeviceOrientation device = Input.DeviceOrientation;
        ScreenState screen = Engine.Screen;
        if (device == DeviceOrientation.LandscapeLeft && screen.Orientation != DeviceOrientation.LandscapeLeft)
            screen.Orientation = DeviceOrientation.LandscapeLeft;
        else if (device == DeviceOrientation.LandscapeRight && screen.Orientation != DeviceOrientation.LandscapeRight)
            screen.Orientation = DeviceOrientation.LandscapeRight;
    }

    /// <summary>Fades the scene in; input is taken once the fade has ended.</summary>
    protected IEnumerator<Wait> ShowScene()
    {
        BeforeFadeIn();
        if (fader != null) yield return Wait.For(StartSequence(fader.FadeIn()));
        AfterFadeIn();
        IsStarted = true;
    }

    /// <summary>Stops input, fades the scene out, then loads <paramref name="sceneToLoad"/> or, when it is blank, quits.</summary>
    protected IEnumerator<Wait> HideScene(string sceneToLoad)
    {
        IsStarted = false;
        BeforeFadeOut();
        if (fader != null) yield return Wait.For(StartSequence(fader.FadeOut()));
        SceneExit.LoadOrQuit(Engine, sceneToLoad);
    }

    private void BlinkPrompt()
    {
        timer += Clock.FrameTime;
        if (timer < tapBlinkTime) return;
        tapText!.Enabled = !tapText.Enabled;
        if (tapTextShadow != null) tapTextShadow.Enabled = !tapTextShadow.Enabled;
        timer = 0f;
    }
}
