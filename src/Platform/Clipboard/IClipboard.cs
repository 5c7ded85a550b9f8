namespace WordSplash.Platform;

/// <summary>The system's clipboard, for a line the player may paste elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}
