using System.Text;
using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// What the characters of a language's words are to the game: letters of their own (each a key, guessed
/// by itself), characters that fold onto a base letter (guessed with that letter's key, so a press of E
/// reveals é and è), characters shown at once, and the capitals the language writes where the invariant
/// upper case is not what its readers expect (ẞ for ß, Greek capitals without the tonos, Turkish İ for i),
/// with those that depend on the letter before (Greek ι after an accented vowel is Ϊ: τσάι is ΤΣΑΪ), and the
/// lower case where the invariant one is wrong (Turkish I is the capital of ı). Everything is compared in
/// lower case; a rule set never changes once made.
/// </summary>
public sealed class LetterRules
{
    /// <summary>Shown by the letter row itself in every language.</summary>
    public const string ShownEverywhere = " -'";

    private readonly HashSet<char> letters;
    private readonly Dictionary<char, char> folds;
    private readonly HashSet<char> shown;
    private readonly Dictionary<char, string> capitals;
    private readonly Dictionary<char, CapitalAfter[]> capitalsAfter;
    private readonly Dictionary<char, char> lowers;

    public LetterRules(string letters, IReadOnlyDictionary<char, char>? folds = null, string? shown = null,
        IReadOnlyDictionary<char, string>? capitals = null, IReadOnlyDictionary<char, CapitalAfter[]>? capitalsAfter = null,
        IReadOnlyDictionary<char, char>? lowers = null, bool rightToLeft = false)
    {
        ArgumentNullException.ThrowIfNull(letters);
        this.letters = [.. letters];
        this.folds = folds == null ? [] : new Dictionary<char, char>(folds);
        this.shown = [.. shown ?? string.Empty];
        this.capitals = capitals == null ? [] : new Dictionary<char, string>(capitals);
        this.capitalsAfter = capitalsAfter == null ? [] : new Dictionary<char, CapitalAfter[]>(capitalsAfter);
        this.lowers = lowers == null ? [] : new Dictionary<char, char>(lowers);
        Letters = letters;
        RightToLeft = rightToLeft;
    }

    /// <summary>Whether the language is written right to left: a word's first letter stands in its rightmost slot.</summary>
    public bool RightToLeft { get; }

    /// <summary>English: a–z, nothing folds, nothing extra is shown.</summary>
    public static LetterRules English { get; } = new("abcdefghijklmnopqrstuvwxyz");

    /// <summary>The letters of their own, in the order the language lists them.</summary>
    public string Letters { get; }

    public IReadOnlyDictionary<char, char> Folds => folds;

    public IReadOnlySet<char> Shown => shown;

    public IReadOnlyDictionary<char, string> Capitals => capitals;

    /// <summary>Whether the language writes words with capitals (German nouns), so a list's capitals are no mistake to warn about.</summary>
    public bool CapitalWords { get; init; }
    /// <summary>The capitals that depend on the letter before, by the character they are the capital of.</summary>
    public IReadOnlyDictionary<char, CapitalAfter[]> CapitalsAfter => capitalsAfter;

    /// <summary>The lower case of a character: the language's own where it has one, else the invariant one.</summary>
    public char Lower(char c) => lowers.TryGetValue(c, out char lower) ? lower : char.ToLowerInvariant(c);

    /// <summary>A text in the language's lower case.</summary>
    public string Lower(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (lowers.Count == 0) return text.ToLowerInvariant();
        return string.Create(text.Length, (text, rules: this), static (span, t) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = t.rules.Lower(t.text[i]);
        });
    }

    /// <summary>The key letter a character is guessed with: its lower case, folded onto its base letter.</summary>
    public char KeyLetter(char c)
    {
        char lower = Lower(c);
        return folds.TryGetValue(lower, out char baseLetter) ? baseLetter : lower;
    }

    public bool IsLetter(char c) => letters.Contains(Lower(c));

    public bool IsFolded(char c) => folds.ContainsKey(Lower(c));

    /// <summary>Blank, hyphen and apostrophe, and what the language shows at once.</summary>
    public bool IsShown(char c) => ShownEverywhere.Contains(c, StringComparison.Ordinal) || shown.Contains(Lower(c));

    /// <summary>How a key shows the character in capitals, whatever stands beside it.</summary>
    public string Capital(char c)
    {
        char lower = Lower(c);
        return capitals.TryGetValue(lower, out string? capital) ? capital : CapitalCache.Of(c);
    }

    /// <summary>How a slot shows the character at <paramref name="index"/> of a word in capitals, the letter before it looked at.</summary>
    public string Capital(string word, int index)
    {
        ArgumentNullException.ThrowIfNull(word);
        char c = word[index];
        if (index > 0 && capitalsAfter.TryGetValue(Lower(c), out CapitalAfter[]? rules))
        {
            char before = Lower(word[index - 1]);
            foreach (CapitalAfter rule in rules)
                if (rule.After.Contains(before, StringComparison.Ordinal)) return rule.Capital;
        }
        return Capital(c);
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
        var newAfter = new Dictionary<char, CapitalAfter[]>(capitalsAfter);
        foreach ((char c, CapitalAfter[] a) in list.capitalsAfter) newAfter[c] = a;
        var newLowers = new Dictionary<char, char>(lowers);
        foreach ((char c, char l) in list.lowers) newLowers[c] = l;
        return new LetterRules(newLetters.ToString(), newFolds, new string([.. newShown]), newCapitals, newAfter, newLowers, RightToLeft)
        {
            CapitalWords = CapitalWords || list.CapitalWords,
        };
    }

    /// <summary>
    /// Reads a "letters" object: "lowers" (capital → its lower case, where the invariant one is wrong), "keys"
    /// (a text of letters), "folds" (base letter → text of the characters that fold onto it), "shown" (a
    /// text), "capitals" (character → its capital text) and "capitalsAfter" (character → { the characters
    /// before it that call for another capital → that capital }) and "rightToLeft" (true for a language
    /// written that way); "capitalWords": true says the language writes words with capitals. Everything but the
    /// capitals is lowered, by the lowers first. Absent members are empty; <paramref name="keys"/> stands in for absent "keys".
    /// </summary>
    public static LetterRules Read(JsonNode? node, string keys = "")
    {
        var lowers = new Dictionary<char, char>();
        JsonNode? lowerNode = node?["lowers"];
        if (lowerNode != null)
        {
            foreach (string name in lowerNode.MemberNames)
            {
                string lower = lowerNode[name]?.AsText() ?? string.Empty;
                if (name.Length == 1 && lower.Length == 1) lowers[name[0]] = lower[0];
            }
        }
        var lowering = new LetterRules(string.Empty, lowers: lowers);
        string letters = lowering.Lower(node?["keys"]?.AsText() ?? keys);
        var folds = new Dictionary<char, char>();
        JsonNode? foldNode = node?["folds"];
        if (foldNode != null)
        {
            foreach (string name in foldNode.MemberNames)
            {
                string baseText = lowering.Lower(name);
                if (baseText.Length != 1) continue;
                foreach (char c in lowering.Lower(foldNode[name]?.AsText() ?? string.Empty))
                    if (c != baseText[0]) folds[c] = baseText[0];
            }
        }
        string shown = lowering.Lower(node?["shown"]?.AsText() ?? string.Empty);
        var capitals = new Dictionary<char, string>();
        JsonNode? capitalNode = node?["capitals"];
        if (capitalNode != null)
        {
            foreach (string name in capitalNode.MemberNames)
            {
                string capital = capitalNode[name]?.AsText() ?? string.Empty;
                if (name.Length == 1 && capital.Length > 0) capitals[lowering.Lower(name[0])] = capital;
            }
        }
        var after = new Dictionary<char, CapitalAfter[]>();
        JsonNode? afterNode = node?["capitalsAfter"];
        if (afterNode != null)
        {
            foreach (string name in afterNode.MemberNames)
            {
                JsonNode? cases = afterNode[name];
                if (name.Length != 1 || cases == null) continue;
                var rules = new List<CapitalAfter>();
                foreach (string before in cases.MemberNames)
                {
                    string capital = cases[before]?.AsText() ?? string.Empty;
                    if (before.Length > 0 && capital.Length > 0) rules.Add(new CapitalAfter(lowering.Lower(before), capital));
                }
                if (rules.Count > 0) after[lowering.Lower(name[0])] = [.. rules];
            }
        }
        bool rightToLeft = node?["rightToLeft"]?.Kind == System.Text.Json.JsonValueKind.True;
        return new LetterRules(letters, folds, shown, capitals, after, lowers, rightToLeft)
        {
            CapitalWords = node?["capitalWords"]?.Kind == System.Text.Json.JsonValueKind.True,
        };
    }
}
