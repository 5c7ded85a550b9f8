using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

/// <summary>
/// The pause of the play screen. The Pause action, a tap on the pause button, or the window losing the
/// keyboard's focus pauses the engine (game time, sequences, sounds and every other component stand still)
/// and shows the panel; Pause, Confirm, Back or a tap anywhere goes on from where the game stood. While the
/// question to leave stands, the game is not paused: that question holds the keyboard already.
/// Runs while paused, so it is the one component that can end a pause.
/// </summary>
public sealed class PausePanel : Component
{
    /// <summary>The button in the corner of the play screen; scene data, optional (the key still pauses).</summary>
    public ScreenImage? button;
    public ScreenLabel? buttonLabel;

    /// <summary>
    /// The cover shown while paused, and the panel it borrows from the question to leave (its plate, and its two
    /// lines, which say "Paused" and the keys that play on meanwhile); scene data.
    /// </summary>
    public ScreenImage? cover;
    public ScreenImage? plate;
    public ScreenLabel[] texts = [];
    public Languages.LanguageCatalog languages = Languages.LanguageCatalog.Default;

    private string[] lent = [];

    private bool hadFocus = true;
    private long buttonTappedFrame = -1;

    protected override bool RunsWhilePaused => true;

    public bool IsPaused => Engine.Paused;

    /// <summary>Whether a tap on the pause button began in this frame; such a tap is no skip and no guess.</summary>
    public bool TookTapThisFrame => buttonTappedFrame == Clock.Frame;

    protected override void OnFirstFrame()
    {
        // A window that is in the background as the game opens has lost nothing yet.
        hadFocus = Input.WindowFocused;
        Show(false);
    }

    protected override void OnFrame()
    {
        bool focused = Input.WindowFocused;
        bool lostFocus = hadFocus && !focused;
        hadFocus = focused;
        if (Engine.Paused)
        {
            if (Input.Pressed(InputAction.Pause) || Input.Pressed(InputAction.Confirm) || Input.Pressed(InputAction.Back) || TouchBegan) Resume();
            return;
        }
        if (WordLogic.self is { IsAsking: true }) return;
        if (ButtonTapped()) buttonTappedFrame = Clock.Frame;
        if (Input.Pressed(InputAction.Pause) || lostFocus || TookTapThisFrame) Pause();
    }

    /// <summary>Pauses the game and shows the panel.</summary>
    public void Pause()
    {
        Engine.Pause();
        Show(true);
    }

    public void Resume()
    {
        Engine.Resume();
        Show(false);
    }

    private bool TouchBegan => Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;

    private bool ButtonTapped()
    {
        if (button == null || !button.Enabled || !TouchBegan) return false;
        System.Numerics.Vector2 at = Input.GetTouch(0).Position;
        return button.GetScreenRect(Scene.MainCamera).Contains(at.X, at.Y);
    }

    private void Show(bool paused)
    {
        if (cover != null) cover.Enabled = paused;
        if (plate != null) plate.Enabled = paused;
        if (paused)
        {
            Languages.LanguageTexts words = Languages.LanguageSettings.Current(languages).Texts;
            lent = new string[texts.Length];
            for (int i = 0; i < texts.Length; i++)
            {
                lent[i] = texts[i].Text;
                texts[i].Text = words[i == 0 ? Languages.TextRows.PausePaused : Languages.TextRows.PauseHint];
            }
        }
        else
        {
            for (int i = 0; i < texts.Length && i < lent.Length; i++) texts[i].Text = lent[i];
            lent = [];
        }
        foreach (ScreenLabel label in texts) label.Enabled = paused;
    }
}
