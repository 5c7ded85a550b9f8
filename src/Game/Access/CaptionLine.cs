using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Access;

/// <summary>
/// The captions of a screen's sounds: each sound the screen's <see cref="Support.WordSounds"/> starts is named
/// in words on one line ("[splash]"), whether or not sound is heard, the latest ones side by side. A caption
/// stays <see cref="Seconds"/> of game time (so a pause holds it), then goes. The line exists only while
/// captions are on.
/// </summary>
public sealed class CaptionLine : Component
{
    /// <summary>How long a caption stays, in game time.</summary>
    public const float Seconds = 2f;

    /// <summary>The most captions on the line at once; a new one pushes out the oldest.</summary>
    public const int MostShown = 3;

    private static readonly Dictionary<string, TextRow> Rows = new(StringComparer.Ordinal)
    {
        [Constants.AUDIO_KEYPRESS] = TextRows.CaptionKeypress,
        [Constants.AUDIO_SHOW_LETTER] = TextRows.CaptionShowLetter,
        [Constants.AUDIO_NEXT] = TextRows.CaptionNext,
        [Constants.AUDIO_BOING] = TextRows.CaptionBoing,
        [Constants.AUDIO_FALLING] = TextRows.CaptionFalling,
        [Constants.AUDIO_MISSING] = TextRows.CaptionMissing,
        [Constants.AUDIO_SLIDE] = TextRows.CaptionSlide,
        [Constants.AUDIO_SPLASH] = TextRows.CaptionSplash,
        [Constants.AUDIO_CREAK] = TextRows.CaptionCreak,
        [Constants.AUDIO_SOLVED] = TextRows.CaptionSolved,
        [Constants.AUDIO_GAME_OVER] = TextRows.CaptionGameOver,
        [FanfareSound] = TextRows.CaptionFanfare,
        [Constants.AUDIO_TITLE_MUSIC] = TextRows.CaptionMusic,
    };

    /// <summary>The name of the results screen's fanfare for a new best.</summary>
    public const string FanfareSound = "Fanfare";

    public ScreenLabel? label;
    public LanguageCatalog languages = LanguageCatalog.Default;

    private readonly string[] shown = new string[MostShown];
    private readonly double[] until = new double[MostShown];
    private int count;

    /// <summary>The caption of a sound by its name, in the current language; null for a sound without one.</summary>
    public string? CaptionOf(string sound) => Rows.TryGetValue(sound, out TextRow? row) ? LanguageSettings.Current(languages).Texts[row] : null;

    /// <summary>Every sound that has a caption.</summary>
    public static IEnumerable<string> Sounds => Rows.Keys;

    /// <summary>Names the sound on the line.</summary>
    public void Show(string sound)
    {
        string? text = CaptionOf(sound);
        if (text == null) return;
        if (count == MostShown) Drop(0);
        shown[count] = text;
        until[count] = Clock.NowPrecise + Seconds;
        count++;
        Write();
    }

    protected override void OnFirstFrame() => Write();

    protected override void OnFrame()
    {
        bool changed = false;
        while (count > 0 && Clock.NowPrecise >= until[0])
        {
            Drop(0);
            changed = true;
        }
        if (changed) Write();
    }

    private void Drop(int at)
    {
        for (int i = at; i < count - 1; i++)
        {
            shown[i] = shown[i + 1];
            until[i] = until[i + 1];
        }
        count--;
    }

    private void Write()
    {
        if (label == null) return;
        label.Text = count == 0 ? string.Empty : string.Join("   ", shown, 0, count);
        label.Enabled = count > 0;
    }
}
