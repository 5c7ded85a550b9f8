using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The title screen. On creation it loads the two stored settings into the globals; before the first frame
/// it starts the music with its fade-in together with the screen's fade-in, and only once that has ended
/// does it take input: a touch starts a game, the menu key opens the settings at once, the back key fades
/// out and quits. The prompt blinks while the screen waits. A settings button in the corner opens the
/// menu for a mouse (a touch on it does not start a game); any other button of <see cref="buttons"/> fades
/// out to its own screen instead.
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

    /// <summary>The settings button a mouse can click: its label and the plate behind it; either may be absent.</summary>
    public ScreenLabel? settingsText;
    public ScreenImage? settingsPlate;

    private Color4 plateColor;
    private bool platePointed;

    /// <summary>More buttons for a mouse, each leading to a screen of its own; a touch on one starts no game.</summary>
    public TitleButton[] buttons = [];

    /// <summary>The prompt and its shadow blink together, so both must be there.</summary>
    protected override bool HasPrompt => tapText != null && tapTextShadow != null;

    protected override void PublishReferences()
    {
        self = this;
        screenFader = GetComponent<WordScreenFader>();
        sounds = GetComponent<WordSounds>();
    }

    protected override void OnScreenCreated()
    {
        GetSettings();
        if (settingsPlate != null) plateColor = settingsPlate.Color;
    }

    protected override void OnScreenFirstFrame()
    {
        FitSettingsButton();
        StartSequence(ShowScene());
    }

    /// <summary>Blank pixels the settings button keeps each side of its word at the least.</summary>
    private const float SettingsMargin = 12f;

    // A long word for "Settings" (the language's text is on the label by now) widens the button to the left,
    // from the corner it stands in; a word that fits leaves it as it is.
    private void FitSettingsButton()
    {
        if (settingsPlate == null || settingsText == null) return;
        RectF plate = settingsPlate.PixelRect;
        float width = Engine.TextMeasurer.MeasureWidth(settingsText.PlainText, settingsText.FontSize) + 2f * SettingsMargin;
        if (width <= plate.Width) return;
        settingsPlate.PixelRect = new RectF(plate.XMax - width, plate.Y, width, plate.Height);
        settingsText.PixelOffset = new System.Numerics.Vector2(plate.XMax - width / 2f, settingsText.PixelOffset.Y);
    }

    protected override void OnScreenFrame()
    {
        // A touch on the settings button opens the menu, as the menu key does; anywhere else it starts a game.
        bool onButton = Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began && OnSettingsButton(Input.GetTouch(0).Position);
        // A touch on one of the progress buttons is theirs.
        bool claimed = Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began && GetComponent<Progress.TitleProgressButtons>() is { } progress &&
            progress.Claims(Input.GetTouch(0).Position);
        TitleButton? onOther = IsStarted && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began ? ButtonAt(Input.GetTouch(0).Position) : null;
        if (onOther != null)
            StartSequence(HideScene(onOther.sceneToLoad));
        else if (IsStarted && TapBegan && !onButton && !claimed)
            StartSequence(HideScene(Constants.SCENE_GAME));
        if (IsStarted && (Input.Pressed(InputAction.Menu) || onButton))
            Engine.LoadScene(Constants.SCENE_MENU);
        if (IsStarted && Input.Pressed(InputAction.Back))
            StartSequence(HideScene(string.Empty));
        FollowOrientation();
        PointAtButton(Input.HasPointer && Input.TouchCount == 0 && OnSettingsButton(Input.PointerPosition));
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) is on the settings button's plate or label.</summary>
    internal bool OnSettingsButton(System.Numerics.Vector2 p)
    {
        Camera? camera = Scene.MainCamera;
        if (settingsPlate != null && settingsPlate.IsVisible && Contains(settingsPlate.GetScreenRect(camera), p)) return true;
        return settingsText != null && settingsText.Enabled && Contains(settingsText.GetScreenRect(camera), p);
    }

    private TitleButton? ButtonAt(System.Numerics.Vector2 p)
    {
        foreach (TitleButton button in buttons)
            if (button.Contains(p)) return button;
        return null;
    }

    private static bool Contains(RectF r, System.Numerics.Vector2 p) =>
        p.X >= MathF.Min(r.X, r.XMax) && p.X < MathF.Max(r.X, r.XMax) && p.Y >= MathF.Min(r.Y, r.YMax) && p.Y < MathF.Max(r.Y, r.YMax);

    // The plate brightens under a hovering mouse.
    private void PointAtButton(bool b)
    {
        if (b == platePointed || settingsPlate == null) return;
        platePointed = b;
        settingsPlate.Color = b ? plateColor with { R = plateColor.R + 0.12f, G = plateColor.G + 0.12f, B = plateColor.B + 0.12f } : plateColor;
    }

    /// <summary>Fades out to the play screen, as a touch does, for the game a button has chosen.</summary>
    internal void PlayChosenGame() => StartSequence(HideScene(Constants.SCENE_GAME));

    protected override void BeforeFadeIn() => sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_TITLE_MUSIC), 3f);

    protected override void BeforeFadeOut() => sounds?.Stop(sounds.GetSoundSource(Constants.AUDIO_TITLE_MUSIC), 0.9f);

    private void GetSettings()
    {
        ISettingsStore store = Engine.Settings;
        Globals.SETTING_SOUND_EFFECTS = store.GetInt(Constants.PREF_SOUND_EFFECTS, 1) == 1;
        LanguageSettings.Load(store, languages, systemLanguage);
    }
}
