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
public sealed class WordTitle : FadedScreen
{
#pragma warning disable CA2211 // the title screen publishes itself and its parts here, by design
    public static WordTitle? self;
    public static WordScreenFader? screenFader;
    public static WordSounds? sounds;
#pragma warning restore CA2211

    /// <summary>The languages and layouts the stored settings may name.</summary>
    public LanguageCatalog languages = LanguageCatalog.Default;

    /// <summary>The system's language ("de"), which an absent stored language follows when the game has it.</summary>
    public string? systemLanguage;

    /// <summary>The prompt and its shadow blink together, so both must be there.</summary>
    protected override bool HasPrompt => tapText != null && tapTextShadow != null;

    protected override void PublishReferences()
    {
        self = this;
        screenFader = GetComponent<WordScreenFader>();
        sounds = GetComponent<WordSounds>();
    }

    protected override void OnScreenCreated() => GetSettings();

    protected override void OnScreenFirstFrame() => StartSequence(ShowScene());

    protected override void OnScreenFrame()
    {
        if (IsStarted && TapBegan)
            StartSequence(HideScene(Constants.SCENE_GAME));
        if (IsStarted && Input.MenuPressed)
            Engine.LoadScene(Constants.SCENE_MENU);
        if (IsStarted && Input.BackPressed)
            StartSequence(HideScene(string.Empty));
        FollowOrientation();
    }

    protected override void BeforeFadeIn() => sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_TITLE_MUSIC), 3f);

    protected override void BeforeFadeOut() => sounds?.Stop(sounds.GetSoundSource(Constants.AUDIO_TITLE_MUSIC), 0.9f);

    private void GetSettings()
    {
        ISettingsStore store = Engine.Settings;
        Globals.SETTING_SOUND_EFFECTS = store.GetInt(Constants.PREF_SOUND_EFFECTS, 1) == 1;
        LanguageSettings.Load(store, languages, systemLanguage);
    }
}
