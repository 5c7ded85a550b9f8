using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The settings menu: a column of entries that act when the only finger is lifted over them (anywhere
/// across the picture, on the entry's band). Each entry declares its id and its action in the scene; the
/// menu knows them by place (0 sound effects, 1 keyboard layout, 2 reset high score, 3 back to the title,
/// 4 quit, 5 language, then whatever a later entry adds) and lays them out itself from top to bottom in
/// their screen order, evenly spaced between the heading and the hint: up to six at the usual spacing,
/// centred, a seventh by closing up. With more entries than fit, the column scrolls with the focus (and the
/// mouse wheel), and small arrows say that more stand above or below. Every change is
/// stored at once and shown in the entry's label; a new language shows every text of the menu in it at once.
/// Back or menu key: at once to <see cref="FadedScreen.backScene"/> (the title; the settings from a screen of their own).
/// From the keyboard: Up and Down (and Tab, which here moves on instead of leaving; F1 stays the menu key)
/// move a visible focus over the entries in their screen order, Enter or Space choose the focused one. A
/// hovering mouse lightens the band under it. The menu has no fader and no prompt.
/// </summary>
public sealed class WordMenu : FadedScreen
{
    public WordMenuItem[] menuItems = [];

    /// <summary>The places of the entries from the top of the screen down; empty: in place order.</summary>
    public int[] screenOrder = [];

    /// <summary>The languages and their layouts, which the layout entry goes round.</summary>
    public LanguageCatalog languages = LanguageCatalog.Default;

    /// <summary>Where the first entry's band is centred, and where the last is at the usual spacing (fractions of the picture's height).</summary>
    public float entriesTop = 0.825f;
    public float entriesBottom = 0.2f;

    /// <summary>The distance between two entries; a short menu keeps it and stands centred in the room it has.</summary>
    public float entryStep = 0.125f;

    /// <summary>
    /// A longer menu closes up towards this spacing, no closer, and reaches down to <see cref="entriesFloor"/>
    /// (just above the hint); what does not fit then scrolls.
    /// </summary>
    public float closestStep = 0.11f;
    public float entriesFloor = 0.13f;

    /// <summary>The marks shown above and below the column while entries are scrolled out of sight there; optional.</summary>
    public ScreenLabel? moreAbove;
    public ScreenLabel? moreBelow;

    /// <summary>The row (in screen order) that has the focus when the menu opens.</summary>
    public int initialFocus;

    // The focused row, the first row in sight, the band under the mouse, and the bands' colours at rest.
    private Color4[] bandColors = [];
    private int focus;
    private int firstShown;
    private int pointed = -1;

    /// <summary>How many entries fit between the heading and the hint at the usual spacing.</summary>
    private int UsualRows => 1 + (int)MathF.Floor((entriesTop - entriesBottom) / entryStep + 0.001f);

    /// <summary>How many entries are in sight at most: those that fit when the menu closes up.</summary>
    public int RowsInSight => Math.Max(UsualRows, 1 + (int)MathF.Floor((entriesTop - entriesFloor) / closestStep + 0.001f));

    /// <summary>The distance between the rows in sight now.</summary>
    // A column that scrolls fills the room it has, but never spreads wider than the usual spacing.
    public float RowStep => screenOrder.Length <= UsualRows ? entryStep : MathF.Min(entryStep, (entriesTop - entriesFloor) / (RowsInSight - 1));

    protected override void PrepareLayout()
    {
        if (screenOrder.Length != menuItems.Length) screenOrder = PlaceOrder(menuItems.Length);
        SetTexturesSize();
        PlaceEntries();
    }

    /// <summary>The menu has no fade-in to start: it takes its input from the first frame on.</summary>
    protected override void OnScreenFirstFrame()
    {
        if (initialFocus > 0 && screenOrder.Length > 0) MoveFocus(Math.Clamp(initialFocus, 0, screenOrder.Length - 1));
        ShowFocus();
        // With speech on, a menu says where the focus stands as it opens.
        if (screenOrder.Length > 0 && menuItems[screenOrder[focus]].text is ScreenLabel label) Access.Speaker.Say(Engine, label.Text);
    }

    protected override void OnScreenCreated()
    {
        ShowEntries();
        bandColors = new Color4[menuItems.Length];
        for (int i = 0; i < menuItems.Length; i++) bandColors[i] = menuItems[i].texture?.Color ?? default;
    }

    /// <summary>The place of the entry that Enter would choose now.</summary>
    internal int FocusedPlace => screenOrder.Length == 0 ? -1 : screenOrder[focus];

    /// <summary>The id of the entry that Enter would choose now, or null.</summary>
    public string? FocusedId => FocusedPlace < 0 ? null : menuItems[FocusedPlace].id;

    /// <summary>The first row in sight: 0 unless the menu is longer than the room it has.</summary>
    public int FirstRowShown => firstShown;

    private static int[] PlaceOrder(int count)
    {
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = i;
        return order;
    }

    /// <summary>The texts of the language the settings name now.</summary>
    internal LanguageTexts Texts => LanguageSettings.Current(languages).Texts;

    /// <summary>Every entry shows its setting again, in its place order.</summary>
    internal void ShowEntries()
    {
        foreach (WordMenuItem item in menuItems) item.action?.Show(this);
    }

    protected override void OnScreenFrame()
    {
        // Tab is a menu key on the title; here it moves the focus, so only the other menu key (F1) leaves.
        bool tab = Input.Pressed(InputAction.Tab);
        if (Input.Pressed(InputAction.Back) || (Input.Pressed(InputAction.Menu) && !tab)) Engine.LoadScene(backScene);
        if (screenOrder.Length > 0)
        {
            if (Input.Pressed(InputAction.Down) || tab) MoveFocus(1);
            if (Input.Pressed(InputAction.Up)) MoveFocus(-1);
            if (Input.Pressed(InputAction.Confirm)) MenuItemClick(screenOrder[focus]);
        }
        if (Input.Scroll != 0f) ScrollBy(Input.Scroll > 0f ? -1 : 1);
        foreach (WordMenuItem item in menuItems) item.action?.Step(this);
        PointAt(Input.HasPointer && Input.TouchCount == 0 ? GetMenuIndexByPosition(Input.PointerPosition.X, Input.PointerPosition.Y) : -1);
        if (Input.TouchCount == 1)
        {
            Touch touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Ended)
            {
                int index = GetMenuIndexByPosition(touch.Position.X, touch.Position.Y);
                if (index >= 0) MenuItemClick(index);
            }
        }
        FollowOrientation();
    }

    private void SetTexturesSize()
    {
        foreach (WordMenuItem item in menuItems)
        {
            if (item.texture != null) item.texture.PixelRect = item.texture.PixelRect with { Width = Engine.Screen.Width };
            if (item.focusRim != null) item.focusRim.PixelRect = item.focusRim.PixelRect with { Width = Engine.Screen.Width };
        }
    }

    private void MoveFocus(int step)
    {
        focus = (focus + step + screenOrder.Length) % screenOrder.Length;
        int rows = Math.Min(RowsInSight, screenOrder.Length);
        int first = Math.Clamp(firstShown, focus - rows + 1, focus);
        if (first != firstShown)
        {
            firstShown = first;
            PlaceEntries();
        }
        ShowFocus();
        if (menuItems[screenOrder[focus]].text is ScreenLabel label) Access.Speaker.Say(Engine, label.Text);
    }

    /// <summary>
    /// A turn of the mouse wheel moves the column by a row when it is longer than the room it has; the focus
    /// stays on its entry while that is still in sight, or else moves to the nearest row in sight.
    /// </summary>
    private void ScrollBy(int rowsDown)
    {
        int rows = Math.Min(RowsInSight, screenOrder.Length);
        int first = Math.Clamp(firstShown + rowsDown, 0, Math.Max(0, screenOrder.Length - rows));
        if (first == firstShown) return;
        firstShown = first;
        focus = Math.Clamp(focus, first, first + rows - 1);
        pointed = -1;
        PlaceEntries();
        ShowFocus();
    }

    /// <summary>
    /// Puts the entries in sight in their rows, top down, and hides the others. Up to <see cref="RowsInSight"/>
    /// entries stand at the usual spacing, centred between the heading and the hint; a longer menu shows that
    /// many at a time from <see cref="FirstRowShown"/> on.
    /// </summary>
    private void PlaceEntries()
    {
        int rows = Math.Min(RowsInSight, screenOrder.Length);
        firstShown = Math.Clamp(firstShown, 0, Math.Max(0, screenOrder.Length - rows));
        float step = RowStep;
        // Up to the usual count the column stands centred at the usual spacing; a longer one fills the room.
        float top = rows <= UsualRows ? entriesTop - (entriesTop - entriesBottom - (rows - 1) * step) * 0.5f : entriesTop;
        for (int row = 0; row < screenOrder.Length; row++)
        {
            WordMenuItem item = menuItems[screenOrder[row]];
            int slot = row - firstShown;
            bool shown = slot >= 0 && slot < rows;
            float y = top - slot * step;
            if (item.text != null)
            {
                Place(item.text.SceneObject, y);
                item.text.Enabled = shown;
                // An entry scrolled out of sight is no label on the screen at all, wherever its row would stand.
                item.text.SceneObject.ActiveSelf = shown;
            }
            if (item.texture != null)
            {
                Place(item.texture.SceneObject, y);
                item.texture.Enabled = shown;
            }
            if (item.focusRim != null) Place(item.focusRim.SceneObject, y);
        }
        // The marks stand at the right end of the first and the last band in sight.
        if (moreAbove != null)
        {
            Place(moreAbove.SceneObject, top);
            moreAbove.Enabled = firstShown > 0;
        }
        if (moreBelow != null)
        {
            Place(moreBelow.SceneObject, top - (rows - 1) * step);
            moreBelow.Enabled = firstShown + rows < screenOrder.Length;
        }
    }

    private static void Place(SceneObject o, float y) => o.LocalPosition = o.LocalPosition with { Y = y };

    private void PointAt(int place)
    {
        if (place == pointed) return;
        pointed = place;
        ShowFocus();
    }

    // The focused band turns deep and gets its rim; the band under the mouse turns lighter; the rest keep their colour.
    private void ShowFocus()
    {
        for (int i = 0; i < menuItems.Length; i++)
        {
            WordMenuItem item = menuItems[i];
            bool focused = screenOrder.Length > 0 && screenOrder[focus] == i;
            if (item.focusRim != null) item.focusRim.Enabled = focused;
            if (item.texture == null) continue;
            Color4 c = bandColors[i];
            item.texture.Color = item.plate ?? (focused ? FocusedBand : i == pointed ? c with { A = MathF.Min(0.5f, c.A * 2.2f) } : c);
        }
    }

    private static readonly Color4 FocusedBand = new(0.03f, 0.1f, 0.22f, 0.42f);

    /// <summary>
    /// The band under a notice in the fixed grey #777777: drawn doubled it is an opaque navy so deep (#00001f)
    /// that the grey stands 4.6:1 against it. Nothing lighter would do: against white itself that grey is 4.5:1
    /// no more.
    /// </summary>
    public static readonly Color4 NoticeBand = new(0f, 0f, 0.06f, 0.5f);

    /// <summary>Gives the entry with this id's band a colour of its own, or back its usual colours (null).</summary>
    internal void SetItemPlate(string id, Color4? plate)
    {
        if (GetMenuItemById(id) is not WordMenuItem item) return;
        item.plate = plate;
        ShowFocus();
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
            // An entry scrolled out of sight cannot be chosen where it would stand.
            if (label == null || !label.Enabled) continue;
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

    /// <summary>The first entry, by place, whose id equals <paramref name="id"/> ignoring case; null when none does.</summary>
    internal WordMenuItem? GetMenuItemById(string id)
    {
        foreach (WordMenuItem item in menuItems)
            if (string.Equals(item.id, id, StringComparison.OrdinalIgnoreCase)) return item;
        return null;
    }

    /// <summary>Shows a text in the label of the entry with this id; nothing when there is no such entry.</summary>
    internal void SetItemText(string id, string text)
    {
        ScreenLabel? label = GetMenuItemById(id)?.text;
        if (label != null) label.Text = text;
    }

    /// <summary>Runs the action of the entry at <paramref name="itemIndex"/>; a place without an entry or action does nothing.</summary>
    private void MenuItemClick(int itemIndex)
    {
        if (itemIndex < 0 || itemIndex >= menuItems.Length) return;
        for (int i = 0; i < menuItems.Length; i++)
            if (i != itemIndex) menuItems[i].action?.Cancel(this);
        menuItems[itemIndex].action?.Act(this);
    }
}
