using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The panel under the lists screen's entries: what the checker says of the focused list. Right after a drop
/// it shows what became of the dropped file instead, until the focus moves. The texts are made with the
/// scene; a frame only picks one.
/// </summary>
public sealed class ListsPanel : Component
{
    public WordMenu? menu;
    public ScreenLabel? label;

    /// <summary>The panel's text for each entry id; an id without one leaves the panel empty.</summary>
    public Dictionary<string, string> details = new(StringComparer.Ordinal);

    /// <summary>What the panel shows first, whatever has the focus; null: the focused entry's text.</summary>
    public string? firstText;

    private string? shownFor;

    protected override void OnFirstFrame()
    {
        if (label != null && firstText != null) label.Text = firstText;
        shownFor = menu?.FocusedId;
        if (firstText == null) Show(shownFor);
    }

    protected override void OnFrame()
    {
        if (menu == null) return;
        string? id = menu.FocusedId;
        if (id == shownFor) return;
        shownFor = id;
        Show(id);
    }

    private void Show(string? id)
    {
        if (label == null) return;
        string text = id != null && details.TryGetValue(id, out string? t) ? t : string.Empty;
        if (!ReferenceEquals(label.Text, text)) label.Text = text;
    }
}
