using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// Gives the screen label (or text mesh) on its object one text of the current language. It writes the text
/// before the first frame, after every creation hook of the scene, so the title screen has loaded the stored
/// language by then; the menu writes it again when the player switches language.
/// </summary>
public sealed class LanguageText : Component
{
    /// <summary>Which text of a language this label shows.</summary>
    public Func<LanguageTexts, string>? text;

    public LanguageCatalog languages = LanguageCatalog.Default;

    protected override void OnFirstFrame() => Apply();

    /// <summary>Writes the text of the language the settings name now.</summary>
    public void Apply()
    {
        if (text == null) return;
        string shown = text(LanguageSettings.Current(languages).Texts);
        if (GetComponent<ScreenLabel>() is ScreenLabel label) label.Text = shown;
        else if (GetComponent<TextMesh>() is TextMesh mesh) mesh.Text = shown;
    }

    /// <summary>Writes every language text of the scene again.</summary>
    public static void ApplyAll(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var all = new List<LanguageText>();
        scene.FindAll(all, activeOnly: false);
        foreach (LanguageText t in all) t.Apply();
    }
}
