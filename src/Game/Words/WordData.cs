using System.Globalization;
using System.Text;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Words;

/// <summary>
/// The categories and words of the play scene, read from the word data file when the component is created,
/// and random draws of a category and a word that avoid recent repeats: the last <see cref="categoryCacheSize"/>
/// distinct categories and the last <see cref="wordCacheSize"/> distinct words are skipped for up to
/// 250 draws. Of two categories with the same id only the first is loaded, and a word longer than
/// <see cref="Constants.WORD_MAX_CHARS"/> is left out with an error. Data and caches live as long as the
/// component, one stay in the play scene. A word may be written as an object with its "word", "hint" and
/// "meaning"; the draw hands on the hint and meaning with the word. With a <see cref="wordLength"/> other
/// than any, the draws see only the words of that length and the categories that have one (every word when
/// no category has one), with the caches working on them as on all.
/// </summary>
public sealed class WordData : Component
{
    private const int MaxDraws = 250;

    public TextAsset? dataFile;
    public bool useWordCache = true;
    public bool useCategoryCache = true;
    public int wordCacheSize = 100;
    public int categoryCacheSize = 10;
    public bool debugMode;

    /// <summary>Which words the draws take; the scene sets it from the player's setting.</summary>
    public WordLength wordLength = WordLength.Any;
    /// <summary>How the words are lowered as they are read (Turkish I is ı).</summary>
    public LetterRules letterRules = LetterRules.English;

    private JsonNode? node;
    private readonly List<WordDataItem> items = [];
    // The categories the draws pick from: the items themselves, or copies holding only the words of the length.
    private List<WordDataItem> drawItems = [];
    private readonly List<string> wordCache = [];
    private readonly List<string> categoryCache = [];

    public IReadOnlyList<WordDataItem> Items => items;

    /// <summary>Recently drawn words, newest first.</summary>
    public IReadOnlyList<string> WordCache => wordCache;

    /// <summary>Ids of recently drawn categories, newest first.</summary>
    public IReadOnlyList<string> CategoryCache => categoryCache;

    protected override void OnCreate()
    {
        if (dataFile == null)
        {
            Engine.Log.Error(Constants.ERROR_NO_DATA_FILE);
            return;
        }
        node = JsonReader.Parse(dataFile.Text, Engine.Log, dataFile.Name, out bool reported);
        if (node == null)
        {
            // A text the reader rejected is reported once, in the reader's words.
            if (!reported) Engine.Log.Error(Constants.ERROR_DATA_PARSE_FAIL);
            return;
        }
        LoadData();
        drawItems = DrawItems(items, wordLength);
    }

    public WordDataItem? GetItem(string id)
    {
        foreach (WordDataItem item in items)
            if (string.Equals(item.id, id, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>A word drawn from the category with that id; empty title and word when there is none.</summary>
    public WordRandomData GetRandomData(string id)
    {
        var result = new WordRandomData();
        WordDataItem? item = DrawItem(id);
        if (item != null && item.words.Count > 0)
        {
            int draws = useWordCache ? MaxDraws : 1;
            for (int n = 0; n < draws; n++)
            {
                int i = Engine.Random.Range(0, item.words.Count);
                result.word = item.words[i];
                result.title = item.title;
                result.hint = item.HintAt(i);
                result.meaning = item.MeaningAt(i);
                if (!wordCache.Contains(result.word)) break;
            }
        }
        if (useWordCache && result.word.Length > 0) AddToWordCache(result.word);
        return result;
    }

    /// <summary>A category and then a word from it.</summary>
    public WordRandomData GetRandomData()
    {
        List<WordDataItem> from = DrawItemsNow();
        if (from.Count == 0) return new WordRandomData();
        WordDataItem picked = from[0];
        int draws = useCategoryCache ? MaxDraws : 1;
        for (int n = 0; n < draws; n++)
        {
            picked = from[Engine.Random.Range(0, from.Count)];
            if (!categoryCache.Contains(picked.id)) break;
        }
        WordRandomData result = GetRandomData(picked.id);
        if (useCategoryCache && picked.id.Length > 0) AddToCategoryCache(picked.id);
        return result;
    }

    private List<WordDataItem> DrawItemsNow() => drawItems.Count > 0 ? drawItems : items;

    private WordDataItem? DrawItem(string id)
    {
        foreach (WordDataItem item in DrawItemsNow())
            if (string.Equals(item.id, id, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>The categories a draw of that length picks from: the items at any length, else their words of the length in categories that have one, else the items.</summary>
    internal static List<WordDataItem> DrawItems(List<WordDataItem> items, WordLength length)
    {
        if (length == WordLength.Any) return items;
        var fitting = new List<WordDataItem>();
        foreach (WordDataItem item in items)
        {
            var copy = new WordDataItem { id = item.id, title = item.title };
            for (int i = 0; i < item.words.Count; i++)
            {
                if (!WordLengths.Fits(item.words[i], length)) continue;
                copy.words.Add(item.words[i]);
                copy.hints.Add(item.HintAt(i));
                copy.meanings.Add(item.MeaningAt(i));
            }
            if (copy.words.Count > 0) fitting.Add(copy);
        }
        return fitting.Count > 0 ? fitting : items;
    }

    /// <summary>
    /// A title longer than the status line can show is cut at <see cref="Constants.TITLE_MAX_CHARS"/> characters
    /// (never inside a surrogate pair): a runaway title would otherwise be laid out and drawn in full every frame.
    /// </summary>
    internal static string Shorten(string title)
    {
        if (title.Length <= Constants.TITLE_MAX_CHARS) return title;
        int cut = Constants.TITLE_MAX_CHARS;
        if (char.IsHighSurrogate(title[cut - 1])) cut--;
        return title[..cut].TrimEnd();
    }

    private void LoadData()
    {
        items.Clear();
        JsonNode? data = node?["data"];
        int total = 0;
        var tooLong = new StringBuilder();
        if (data != null)
        {
            foreach (string name in data.MemberNames)
            {
                // Of two categories with one id the first is played, as the reader keeps the first of two
                // equal names; ids that only differ by outer blanks are one id here.
                string id = WordText.Name(name);
                if (GetItem(id) != null) continue;
                JsonNode category = data[name]!;
                var item = new WordDataItem
                {
                    id = id,
                    title = Shorten(WordText.Name(category["title"]?.AsText() ?? string.Empty)),
                };
                JsonNode? words = category["words"];
                int count = words?.Count ?? 0;
                for (int i = 0; i < count; i++)
                {
                    JsonNode? element = words![i];
                    // A word written as an object names itself in "word"; its hint and meaning come along.
                    JsonNode? written = element is { IsObject: true } ? element["word"] : element;
                    string word = WordText.Word(written?.AsText() ?? string.Empty, letterRules);
                    // A row of thousands of slots would stall every frame: such a word is left out, with the
                    // checker's error (a list the checker refuses never gets here from the program).
                    if (word.Length > Constants.WORD_MAX_CHARS)
                    {
                        Engine.Log.Error(WordListRules.TooLong("word " + WordListText.Quote(written!.AsText()) + " in category " + WordListText.Quote(name), word.Length));
                        continue;
                    }
                    item.words.Add(word);
                    item.hints.Add(Note(element, "hint"));
                    item.meanings.Add(Note(element, "meaning"));
                    if (debugMode && word.Length > Constants.LETTER_COUNT) tooLong.Append(word).Append(' ');
                }
                total += item.words.Count;
                items.Add(item);
            }
        }
        if (!debugMode) return;
        Engine.Log.Info(total.ToString(CultureInfo.InvariantCulture) + " words in " + items.Count.ToString(CultureInfo.InvariantCulture) + " categories loaded.");
        if (tooLong.Length > 0) Engine.Log.Info("Words too long: " + tooLong);
    }

    /// <summary>
    /// A word's hint or meaning, without outer blanks; empty when the word is plain text or the member is no
    /// text. A runaway note is cut like a title, at <see cref="NOTE_MAX_CHARS"/>, as it is drawn every frame.
    /// </summary>
    private static string Note(JsonNode? element, string name)
    {
        if (element is not { IsObject: true } || element[name] is not { IsString: true } note) return string.Empty;
        string text = WordText.Name(note.AsText());
        if (text.Length <= NOTE_MAX_CHARS) return text;
        int cut = NOTE_MAX_CHARS;
        if (char.IsHighSurrogate(text[cut - 1])) cut--;
        return text[..cut].TrimEnd();
    }

    /// <summary>The most characters of a hint or meaning the game shows.</summary>
    public const int NOTE_MAX_CHARS = 160;

    private void AddToWordCache(string s) => AddToCache(wordCache, wordCacheSize, s);

    private void AddToCategoryCache(string s) => AddToCache(categoryCache, categoryCacheSize, s);

    private static void AddToCache(List<string> cache, int size, string s)
    {
        if (cache.Contains(s)) return;
        if (cache.Count >= Math.Max(1, size)) cache.RemoveAt(cache.Count - 1);
        cache.Insert(0, s);
    }
}
