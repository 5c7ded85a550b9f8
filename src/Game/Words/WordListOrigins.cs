namespace WordSplash.Game.Words;

/// <summary>
/// Where each piece of a written-out list came from: byte offsets into the JSON the game reads, each tied to
/// a place in the teacher's original file. A problem found anywhere in the JSON is told at the place of the
/// piece it lies in, so the checker's messages point into the file the teacher wrote.
/// </summary>
internal sealed class WordListOrigins
{
    private readonly List<int> offsets = [];
    private readonly List<WordListPlace> places = [];

    /// <summary>From <paramref name="offset"/> on (until the next mark), the JSON stands for <paramref name="place"/>.</summary>
    public void Mark(int offset, WordListPlace place)
    {
        if (offsets.Count > 0 && offset < offsets[^1]) throw new ArgumentOutOfRangeException(nameof(offset), "marks are made in rising order");
        offsets.Add(offset);
        places.Add(place);
    }

    /// <summary>The original place of a JSON offset; none before the first mark.</summary>
    public WordListPlace Place(int offset)
    {
        int found = offsets.BinarySearch(offset);
        // Several marks at one offset: the last made counts.
        if (found >= 0)
        {
            while (found + 1 < offsets.Count && offsets[found + 1] == offset) found++;
            return places[found];
        }
        int before = ~found - 1;
        return before < 0 ? WordListPlace.None : places[before];
    }
}
