using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The settings menu: a column of entries that act when the only finger is lifted over them (anywhere across
/// the picture, on the entry's band). Places: 0 sound effects, 1 keyboard layout, 2 reset high score, 3 back to the title,
/// 4 quit. Every change is stored at once and shown in the entry's label. Back or menu key: title at once.
/// </summary>
public sealed class WordMenu : Component
{
    public Camera? mainCamera;
    public WordMenuItem[] menuItems = [];

    /// <summary>The languages and their layouts, which the layout entry goes round.</summary>
    public LanguageCatalog languages = LanguageCatalog.Default;

    private ScreenAdaptation? adaptation;
    private Action? setTexturesSize;

    protected override void OnCreate()
    {
        adaptation = new ScreenAdaptation(Scene, mainCamera);
        setTexturesSize = SetTexturesSize;
        SetTexturesSize();
        adaptation.Adapt();
        Engine.Screen.SleepTimeout = ScreenState.NeverSleep;
        SetSoundEffectsMenuItemText();
        SetKeyboardLayoutMenuItemText();
    }

    protected override void OnFrame()
    {
        adaptation!.RefreshIfStale(null, setTexturesSize);
        if (Input.BackPressed || Input.MenuPressed) Engine.LoadScene(Constants.SCENE_TITLE);
        if (Input.TouchCount == 1)
        {
            Touch touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Ended)
            {
                int index = GetMenuIndexByPosition(touch.Position.X, touch.Position.Y);
                if (index >= 0) MenuItemClick(index);
            }
        }
        WordLogic.FollowOrientation(Engine);
    }

    private void SetTexturesSize()
    {
        foreach (WordMenuItem item in menuItems)
        {
            if (item.texture == null) continue;
            RectF r = item.texture.PixelRect;
            item.texture.PixelRect = r with { Width = Engine.Screen.Width };
        }
    }

    /// <summary>
    /// The place of the entry under a screen point (pixels, origin bottom left), or −1. An entry is a button
    /// across the whole picture as high as its band and its label together, so a click anywhere on the band
    /// counts, not only on the words; a point outside the main camera's picture (in the bars) hits nothing.
    /// </summary>
    internal int GetMenuIndexByPosition(float x, float y)
    {
        Camera? camera = Scene.MainCamera;
        RectF picture = camera?.PixelRect ?? new RectF(0f, 0f, Engine.Screen.Width, Engine.Screen.Height);
        if (!picture.Contains(x, y)) return -1;
        for (int i = 0; i < menuItems.Length; i++)
        {
            ScreenLabel? label = menuItems[i].text;
            if (label == null) continue;
            RectF r = label.GetScreenRect(camera);
            float bottom = r.Y, top = r.YMax;
            if (menuItems[i].texture is ScreenImage band)
            {
                RectF b = band.GetScreenRect(camera);
                bottom = MathF.Min(bottom, MathF.Min(b.Y, b.YMax));
                top = MathF.Max(top, MathF.Max(b.Y, b.YMax));
            }
            if (y >= bottom && y < top) return i;
        }
        return -1;
    }

    private WordMenuItem? GetMenuItemById(string id)
    {
        foreach (WordMenuItem item in menuItems)
            if (string.Equals(item.id, id, StringComparison.OrdinalIgnoreCase)) return item;
        return null;
    }

    private void MenuItemClick(int itemIndex)
    {
        ISettingsStore store = Engine.Settings;
        switch (itemIndex)
        {
            case 0:
                Globals.SETTING_SOUND_EFFECTS = !Globals.SETTING_SOUND_EFFECTS;
                store.SetInt(Constants.PREF_SOUND_EFFECTS, Globals.SETTING_SOUND_EFFECTS ? 1 : 0);
                SetSoundEffectsMenuItemText();
                break;
            case 1:
                // In English: ABC, QWERTY, ABC ... stored as "qwerty" and "abc".
                LanguageSettings.NextLayout(store, languages);
                SetKeyboardLayoutMenuItemText();
                break;
            case 2:
                ResetHighScore();
                break;
            case 3:
                Engine.LoadScene(Constants.SCENE_TITLE);
                break;
            case 4:
                Engine.Quit();
                break;
        }
    }

    private void SetSoundEffectsMenuItemText()
    {
        ScreenLabel? label = GetMenuItemById(Constants.PREF_SOUND_EFFECTS)?.text;
        if (label != null)
            label.Text = Constants.MENU_TEXT_SOUND_EFFECTS + " " + (Globals.SETTING_SOUND_EFFECTS ? Constants.MENU_TEXT_ON : Constants.MENU_TEXT_OFF);
    }

    private void SetKeyboardLayoutMenuItemText()
    {
        ScreenLabel? label = GetMenuItemById(Constants.PREF_KEYBOARD_LAYOUT)?.text;
        if (label != null)
            label.Text = LanguageSettings.Current(languages).Texts.MenuLayoutText(LanguageSettings.CurrentLayout(languages).Title);
    }

    private void ResetHighScore()
    {
        Engine.Settings.SetInt(Constants.PREF_HIGH_SCORE, 0);
        ScreenLabel? label = GetMenuItemById("Reset High Score")?.text;
        if (label != null) label.Text = Constants.MENU_HIGH_SCORE_RESET;
    }
}
