using WordSplash.Platform;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Support;

namespace WordSplash.Game.Screens;

/// <summary>
/// The settings menu: a column of entries that act when the only finger is lifted over them (at any x, at the
/// label's height). Places: 0 sound effects, 1 keyboard layout, 2 reset high score, 3 back to the title,
/// 4 quit. Every change is stored at once and shown in the entry's label. Back or menu key: title at once.
/// </summary>
public sealed class WordMenu : Component
{
    public Camera? mainCamera;
    public WordMenuItem[] menuItems = [];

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

    /// <summary>The place of the entry under a screen point (pixels, origin bottom left), or −1.</summary>
    internal int GetMenuIndexByPosition(float x, float y)
    {
        Camera? camera = Scene.MainCamera;
        float offset = camera?.PixelRect.X ?? 0f;
        float px = x - offset;
        for (int i = 0; i < menuItems.Length; i++)
        {
            ScreenLabel? label = menuItems[i].text;
            if (label == null) continue;
            RectF r = label.GetScreenRect(camera) with { X = 0f, Width = Engine.Screen.Width };
            if (r.Contains(px, y)) return i;
        }
        return -1;
    }

    private WordMenuItem? GetMenuItemById(string id)
    {
        string wanted = id.ToLowerInvariant();
        foreach (WordMenuItem item in menuItems)
            if (item.id.ToLowerInvariant() == wanted) return item;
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
                if (Globals.SETTING_KEYBOARD_LAYOUT == WordKeyboardLayout.ABC)
                {
                    Globals.SETTING_KEYBOARD_LAYOUT = WordKeyboardLayout.QWERTY;
                    store.SetString(Constants.PREF_KEYBOARD_LAYOUT, Constants.PREF_VALUE_KEYBOARD_QWERTY);
                }
                else
                {
                    Globals.SETTING_KEYBOARD_LAYOUT = WordKeyboardLayout.ABC;
                    store.SetString(Constants.PREF_KEYBOARD_LAYOUT, Constants.PREF_VALUE_KEYBOARD_ABC);
                }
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
            label.Text = Constants.MENU_TEXT_KEYBOARD_LAYOUT + " " + (Globals.SETTING_KEYBOARD_LAYOUT == WordKeyboardLayout.QWERTY ? Constants.MENU_TEXT_LAYOUT_QWERTY : Constants.MENU_TEXT_LAYOUT_ABC);
    }

    private void ResetHighScore()
    {
        // The one write that may lower a high score another window stored: the player asked for it.
        Engine.Settings.ResetInt(Constants.PREF_HIGH_SCORE, 0);
        ScreenLabel? label = GetMenuItemById("Reset High Score")?.text;
        if (label != null) label.Text = Constants.MENU_HIGH_SCORE_RESET;
    }
}
