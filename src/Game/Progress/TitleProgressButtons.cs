using System.Numerics;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Game.Progress;

/// <summary>
/// The title's two buttons over the water: "Continue", shown only when a game waits for this list and
/// language, goes on with it; "Word of the day" plays the day's word, or, once it has been played today, says
/// how it went and puts its share line on the clipboard again. Each takes a touch once the title takes input;
/// the title leaves a touch on them alone. The plates brighten under a hovering mouse.
/// </summary>
public sealed class TitleProgressButtons : Component
{
    public ScreenImage? continuePlate;
    public ScreenLabel? continueText;
    public ScreenImage? dailyPlate;
    public ScreenLabel? dailyText;

    /// <summary>The list's text and language id, read when the title has loaded the settings.</summary>
    public Func<(string List, string Language, LanguageTexts Texts)>? played;

    /// <summary>How long the daily button says that its line was copied, in seconds.</summary>
    public float copiedSeconds = 2f;

    private SavedGame? saved;
    private string listHash = string.Empty;
    private LanguageTexts texts = LanguageTexts.English;
    private (bool Solved, int Misses)? todays;
    private string todaysDate = string.Empty;
    private float copiedUntil = float.NaN;
    private Color4 plateColor;
    private ScreenImage? pointed;

    /// <summary>The game that waits, which the Continue button offers; null when none does.</summary>
    public SavedGame? Waiting => saved;

    protected override void OnFirstFrame()
    {
        (string list, string language, texts) = played?.Invoke() ?? (string.Empty, string.Empty, LanguageTexts.English);
        listHash = StableHash.Hex(list);
        SavedGame? kept = ProgressFiles.LoadSavedGame(Engine);
        saved = kept != null && kept.List == listHash && kept.Language == language ? kept : null;
        if (continuePlate != null) continuePlate.Enabled = saved != null;
        if (continueText != null) continueText.Enabled = saved != null;
        if (dailyPlate != null) plateColor = dailyPlate.Color;
        ReadTodays();
    }

    private void ReadTodays()
    {
        todaysDate = DailyWord.DateText(Engine.Today);
        todays = DailyWord.Result(Engine.Settings, Engine.Today, listHash);
        ShowDaily();
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) is on one of the buttons.</summary>
    public bool Claims(Vector2 p) => On(continuePlate, continueText, p) || On(dailyPlate, dailyText, p);

    protected override void OnFrame()
    {
        WordTitle? title = GetComponent<WordTitle>();
        if (!float.IsNaN(copiedUntil) && Clock.Now >= copiedUntil)
        {
            copiedUntil = float.NaN;
            ShowDaily();
        }
        bool began = Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;
        if (title != null && title.IsStarted && began)
        {
            Vector2 p = Input.GetTouch(0).Position;
            if (On(continuePlate, continueText, p)) GoOn(title);
            else if (On(dailyPlate, dailyText, p)) Daily(title);
        }
        Vector2 at = Input.PointerPosition;
        bool hover = Input.HasPointer && Input.TouchCount == 0;
        Point(hover && On(continuePlate, continueText, at) ? continuePlate : hover && On(dailyPlate, dailyText, at) ? dailyPlate : null);
    }

    private void GoOn(WordTitle title)
    {
        if (saved == null) return;
        NextGame.GoOn(saved);
        title.PlayChosenGame();
    }

    private void Daily(WordTitle title)
    {
        string today = DailyWord.DateText(Engine.Today);
        // Past midnight the title shows a new day's button.
        if (today != todaysDate) ReadTodays();
        if (todays is (bool solved, int misses))
        {
            Engine.Clipboard.SetText(DailyWord.ShareLine(texts, today, solved, misses));
            copiedUntil = Clock.Now + copiedSeconds;
            if (dailyText != null) dailyText.Text = texts[TextRows.DailyCopied];
            return;
        }
        // The day's word that waits goes on where it was, rather than starting again.
        if (saved != null && saved.Daily == today) NextGame.GoOn(saved);
        else NextGame.Daily(today);
        title.PlayChosenGame();
    }

    private void ShowDaily()
    {
        if (dailyText == null) return;
        dailyText.Text = todays is (bool solved, int misses)
            ? texts[TextRows.DailyPlayed] + " " + DailyWord.Outcome(texts, solved, misses)
            : texts[TextRows.ProgressDaily];
    }

    private void Point(ScreenImage? plate)
    {
        if (plate == pointed) return;
        if (pointed != null) pointed.Color = plateColor;
        pointed = plate;
        if (plate != null) plate.Color = plateColor with { R = plateColor.R + 0.12f, G = plateColor.G + 0.12f, B = plateColor.B + 0.12f };
    }

    private bool On(ScreenImage? plate, ScreenLabel? label, Vector2 p)
    {
        Camera? camera = Scene.MainCamera;
        if (plate != null && plate.IsVisible && Inside(plate.GetScreenRect(camera), p)) return true;
        return label != null && label.Enabled && Inside(label.GetScreenRect(camera), p);
    }

    private static bool Inside(RectF r, Vector2 p) =>
        p.X >= MathF.Min(r.X, r.XMax) && p.X < MathF.Max(r.X, r.XMax) && p.Y >= MathF.Min(r.Y, r.YMax) && p.Y < MathF.Max(r.Y, r.YMax);
}
