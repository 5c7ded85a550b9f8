namespace WordSplash.Game.Progress;

/// <summary>How the words of one category went: solved and lost, over every game played.</summary>
public sealed class CategoryRecord
{
    public int Solved { get; set; }
    public int Lost { get; set; }

    /// <summary>The solved share in whole percent, rounded half up; 0 before any word of it was played.</summary>
    public int SolvedPercent => Solved + Lost == 0 ? 0 : (int)((Solved * 200L + Solved + Lost) / (2L * (Solved + Lost)));
}
