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
    private int fullSize;
    private int fittedVersion = -1;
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
        fittedVersion = Engine.Screen.SizeVersion;
        fullSize = dailyText?.FontSize ?? 0;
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
        // The title has adapted its labels to a new window size: the daily line is fitted again.
        if (fittedVersion != Engine.Screen.SizeVersion)
        {
            fittedVersion = Engine.Screen.SizeVersion;
            fullSize = dailyText?.FontSize ?? 0;
            FitDaily();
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
            SetDaily(texts[TextRows.DailyCopied]);
            return;
        }
        // The day's word that waits goes on where it was, rather than starting again.
        if (saved != null && saved.Daily == today) NextGame.GoOn(saved);
        else NextGame.Daily(today);
        title.PlayChosenGame();
    }

    private void ShowDaily() =>
        SetDaily(todays is (bool solved, int misses) ? texts[TextRows.DailyPlayed] + " " + DailyWord.Outcome(texts, solved, misses) : texts[TextRows.ProgressDaily]);

    private void SetDaily(string text)
    {
        if (dailyText == null) return;
        dailyText.Text = text;
        dailyText.FontSize = fullSize;
        FitDaily();
    }

    // A line longer than its plate (a result in a long language) is set smaller until it fits inside it.
    private void FitDaily()
    {
        if (dailyText == null || dailyPlate == null) return;
        float room = MathF.Abs(dailyPlate.GetScreenRect(Scene.MainCamera).Width) * 0.9f;
        float width = MathF.Abs(dailyText.GetScreenRect(Scene.MainCamera).Width);
        if (width > room && room > 0f) dailyText.FontSize = Math.Max(8, (int)MathF.Floor(dailyText.FontSize * room / width));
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
