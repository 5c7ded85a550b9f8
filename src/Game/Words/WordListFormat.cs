namespace WordSplash.Game.Words;

/// <summary>How a word list file is written; its extension says which.</summary>
public enum WordListFormat
{
    /// <summary>The game's own format: a "data" object of categories (.json, and anything unknown).</summary>
    Json,

    /// <summary>Plain text (.txt): "# Title" lines, then one word per line.</summary>
    PlainText,

    /// <summary>A spreadsheet export with a header row (.csv, comma or semicolon separated).</summary>
    CommaSeparated,

    /// <summary>A spreadsheet export with a header row, tab separated (.tsv).</summary>
    TabSeparated,
}
