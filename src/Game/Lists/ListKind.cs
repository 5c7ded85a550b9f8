namespace WordSplash.Game.Lists;

/// <summary>Where a word list on the lists screen comes from.</summary>
public enum ListKind
{
    /// <summary>A language's own list in the data folder; choosing it plays that language.</summary>
    BuiltIn,

    /// <summary>An example list that comes with the game (data/lists).</summary>
    Shipped,

    /// <summary>A list of the player's own in the "lists" folder beside the settings file.</summary>
    Own,
}
