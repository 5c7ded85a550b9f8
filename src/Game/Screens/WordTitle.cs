using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The title screen. On creation it loads the two stored settings into the globals; before the first frame
/// it starts the music with its fade-in together with the screen's fade-in, and only once that has ended
/// does it take input: a touch starts a game, the menu key opens the settings at once, the back key fades
/// out and quits. The prompt blinks while the screen waits.
/// </summary>
public sealed class WordTitle : Component
{
#pragma warning disable CA2211 // the title screen publishes itself and its parts here, by design
    public static WordTitle? self;
    public static WordScreenFader? screenFader;
    public static WordSounds? sounds;
#pragma warning restore CA2211

    public Camera? mainCamera;
    public ScreenLabel? tapText;
    public ScreenLabel? tapTextShadow;
    public float tapBlinkTime = 1f;

    /// <summary>The languages and layouts the stored settings may name.</summary>
    public LanguageCatalog languages = LanguageCatalog.Default;

    /// <summary>The system's language ("de"), which an absent stored language follows when the game has it.</summary>
    public string? systemLanguage;

    /// <summary>Sound effects stay off on this title screen whatever is stored (a muted run).</summary>
    public bool muteThisRun;

    private float timer;
    private bool isStarted;
    private ScreenAdaptation? adaptation;

    public bool IsStarted => isStarted;

    protected override void OnCreate()
    {
        CreateStaticReferences();
        SetAspects();
        Engine.Screen.SleepTimeout = ScreenState.NeverSleep;
        GetSettings();
    }

    protected override void OnFirstFrame()
    {
        if (tapText != null && tapTextShadow != null)
        {
            tapText.Enabled = false;
            tapTextShadow.Enabled = false;
        }
        StartSequence(ShowScene());
    }

    protected override void OnFrame()
    {
        adaptation!.RefreshIfStale(screenFader);
        if (isStarted && (Input.ConfirmPressed || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)))
            StartSequence(HideScene(Constants.SCENE_GAME));
        if (isStarted && Input.MenuPressed)
            Engine.LoadScene(Constants.SCENE_MENU);
        if (isStarted && Input.BackPressed)
            StartSequence(HideScene(string.Empty));
        WordLogic.FollowOrientation(Engine);
        if (tapText != null && tapTextShadow != null && isStarted)
        {
            timer += Clock.FrameTime;
            if (timer >= tapBlinkTime)
            {
                tapText.Enabled = !tapText.Enabled;
                tapTextShadow.Enabled = !tapTextShadow.Enabled;
                timer = 0f;
            }
        }
    }

    private void CreateStaticReferences()
    {
        self = this;
        screenFader = GetComponent<WordScreenFader>();
        sounds = GetComponent<WordSounds>();
    }

    private void SetAspects()
    {
        adaptation = new ScreenAdaptation(Scene, mainCamera);
        adaptation.Adapt();
    }

    private void GetSettings()
    {
        ISettingsStore store = Engine.Settings;
        Globals.SETTING_SOUND_EFFECTS = store.GetInt(Constants.PREF_SOUND_EFFECTS, 1) == 1 && !muteThisRun;
        LanguageSettings.Load(store, languages, systemLanguage);
    }

    private IEnumerator<Wait> ShowScene()
    {
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_TITLE_MUSIC), 3f);
        if (screenFader != null) yield return Wait.For(StartSequence(screenFader.FadeIn()));
        isStarted = true;
    }

    private IEnumerator<Wait> HideScene(string sceneToLoad)
    {
        isStarted = false;
        sounds?.Stop(sounds.GetSoundSource(Constants.AUDIO_TITLE_MUSIC), 0.9f);
        if (screenFader != null) yield return Wait.For(StartSequence(screenFader.FadeOut()));
        SceneExit.LoadOrQuit(Engine, sceneToLoad);
    }
}
