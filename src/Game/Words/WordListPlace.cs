namespace WordSplash.Game.Words;

/// <summary>A place in a teacher's file: line and column from 1, the column counting characters; 0, 0 for none.</summary>
internal readonly record struct WordListPlace(int Line, int Column)
{
    public static WordListPlace None => default;
}
