namespace WordSplash.Game.Content;

/// <summary>Resource folders of the game's own content beside the ones the components name.</summary>
public static class GameResources
{
    public const string RES_SOUNDS = "Sounds";
}
