using System.Text;
using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// What the characters of a language's words are to the game: letters of their own (each a key, guessed
/// by itself), characters that fold onto a base letter (guessed with that letter's key, so a press of E
/// reveals é and è), characters shown at once, and the capitals the language writes where the invariant
/// upper case is not what its readers expect (ẞ for ß, Greek capitals without the tonos).
/// Everything is compared in lower case; a rule set never changes once made.
/// </summary>
public sealed class LetterRules
{
    /// <summary>Shown by the letter row itself in every language.</summary>
    public const string ShownEverywhere = " -'";

    private readonly HashSet<char> letters;
    private readonly Dictionary<char, char> folds;
    private readonly HashSet<char> shown;
    private readonly Dictionary<char, string> capitals;

    public LetterRules(string letters, IReadOnlyDictionary<char, char>? folds = null, string? shown = null,
        IReadOnlyDictionary<char, string>? capitals = null)
    {
        ArgumentNullException.ThrowIfNull(letters);
        this.letters = [.. letters];
        this.folds = folds == null ? [] : new Dictionary<char, char>(folds);
        this.shown = [.. shown ?? string.Empty];
        this.capitals = capitals == null ? [] : new Dictionary<char, string>(capitals);
        Letters = letters;
    }

    /// <summary>English: a–z, nothing folds, nothing extra is shown.</summary>
    public static LetterRules English { get; } = new("abcdefghijklmnopqrstuvwxyz");

    /// <summary>The letters of their own, in the order the language lists them.</summary>
    public string Letters { get; }

    public IReadOnlyDictionary<char, char> Folds => folds;

    public IReadOnlySet<char> Shown => shown;

    public IReadOnlyDictionary<char, string> Capitals => capitals;

    /// <summary>Whether the language writes words with capitals (German nouns), so a list's capitals are no mistake to warn about.</summary>
    public bool CapitalWords { get; init; }

    /// <summary>The key letter a character is guessed with: its lower case, folded onto its base letter.</summary>
    public char KeyLetter(char c)
    {
        char lower = char.ToLowerInvariant(c);
        return folds.TryGetValue(lower, out char baseLetter) ? baseLetter : lower;
    }

    public bool IsLetter(char c) => letters.Contains(char.ToLowerInvariant(c));

    public bool IsFolded(char c) => folds.ContainsKey(char.ToLowerInvariant(c));

    /// <summary>Blank, hyphen and apostrophe, and what the language shows at once.</summary>
    public bool IsShown(char c) => ShownEverywhere.Contains(c, StringComparison.Ordinal) || shown.Contains(char.ToLowerInvariant(c));

    /// <summary>How a slot or a key shows the character in capitals.</summary>
    public string Capital(char c)
    {
        char lower = char.ToLowerInvariant(c);
        return capitals.TryGetValue(lower, out string? capital) ? capital : CapitalCache.Of(c);
    }

    /// <summary>
    /// These rules with a word list's own on top: its folds and shown characters replace ours for the
    /// characters they name; a letter of ours that the list folds or shows stops being one of its own.
    /// </summary>
    public LetterRules With(LetterRules? list)
    {
        if (list == null) return this;
        var newFolds = new Dictionary<char, char>(folds);
        var newShown = new HashSet<char>(shown);
        foreach ((char c, char b) in list.folds)
        {
            newShown.Remove(c);
            newFolds[c] = b;
        }
        foreach (char c in list.shown)
        {
            newFolds.Remove(c);
            newShown.Add(c);
        }
        var newLetters = new StringBuilder();
        foreach (char c in Letters)
            if (!newFolds.ContainsKey(c) && !newShown.Contains(c)) newLetters.Append(c);
        var newCapitals = new Dictionary<char, string>(capitals);
        foreach ((char c, string s) in list.capitals) newCapitals[c] = s;
        return new LetterRules(newLetters.ToString(), newFolds, new string([.. newShown]), newCapitals) { CapitalWords = CapitalWords || list.CapitalWords };
    }

    /// <summary>
    /// Reads a "letters" object: "keys" (a text of letters), "folds" (base letter → text of the characters
    /// that fold onto it), "shown" (a text) and "capitals" (character → its capital text). Everything but the
    /// capitals is lowered; "capitalWords": true says the language writes words with capitals. Absent members are
    /// empty; <paramref name="keys"/> stands in for absent "keys".
    /// </summary>
    public static LetterRules Read(JsonNode? node, string keys = "")
    {
        string letters = (node?["keys"]?.AsText() ?? keys).ToLowerInvariant();
        var folds = new Dictionary<char, char>();
        JsonNode? foldNode = node?["folds"];
        if (foldNode != null)
        {
            foreach (string name in foldNode.MemberNames)
            {
                string baseText = name.ToLowerInvariant();
                if (baseText.Length != 1) continue;
                foreach (char c in (foldNode[name]?.AsText() ?? string.Empty).ToLowerInvariant())
                    if (c != baseText[0]) folds[c] = baseText[0];
            }
        }
        string shown = (node?["shown"]?.AsText() ?? string.Empty).ToLowerInvariant();
        var capitals = new Dictionary<char, string>();
        JsonNode? capitalNode = node?["capitals"];
        if (capitalNode != null)
        {
            foreach (string name in capitalNode.MemberNames)
            {
                string capital = capitalNode[name]?.AsText() ?? string.Empty;
                if (name.Length == 1 && capital.Length > 0) capitals[char.ToLowerInvariant(name[0])] = capital;
            }
        }
        return new LetterRules(letters, folds, shown, capitals) { CapitalWords = node?["capitalWords"]?.Kind == System.Text.Json.JsonValueKind.True };
    }
}
