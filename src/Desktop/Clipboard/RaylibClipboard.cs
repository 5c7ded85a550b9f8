using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>The window's clipboard: the text is handed to raylib, which owns it for the system.</summary>
internal sealed class RaylibClipboard : WordSplash.Platform.IClipboard
{
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        SetClipboardText(text);
    }
}
