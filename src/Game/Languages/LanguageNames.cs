using System.Text;
using WordSplash.Game.Words;

namespace WordSplash.Game.Languages;

/// <summary>
/// What a teacher may call a language: its id in any case ("FR"), with a region ("fr-CA", "fr_FR"), its
/// three-letter code ("fra"), its English name ("French") or its own ("français", "Français", "francais"). The
/// ids of the languages the game has are their file names' (language.fr.json); the English names of the
/// common ones are here, so a language added as data is understood by its English name as well.
/// </summary>
public static class LanguageNames
{
    /// <summary>Id, English name, then other names and codes people write for it.</summary>
    private static readonly string[][] Known =
    [
        ["en", "English", "eng"], ["de", "German", "deu", "ger"], ["el", "Greek", "ell", "gre", "greek (modern)"],
        ["es", "Spanish", "spa", "castilian", "castellano"], ["fr", "French", "fra", "fre"], ["nl", "Dutch", "nld", "dut", "flemish", "vlaams"],
        ["it", "Italian", "ita"], ["pt", "Portuguese", "por"], ["pl", "Polish", "pol"], ["sv", "Swedish", "swe"], ["da", "Danish", "dan"],
        ["nb", "Norwegian Bokmål", "nob", "norwegian", "no", "nor", "bokmål"], ["nn", "Norwegian Nynorsk", "nno", "nynorsk"],
        ["fi", "Finnish", "fin"], ["is", "Icelandic", "isl", "ice"], ["cs", "Czech", "ces", "cze"], ["sk", "Slovak", "slk", "slo"],
        ["sl", "Slovenian", "slv", "slovene"], ["hr", "Croatian", "hrv"], ["sr", "Serbian", "srp"], ["bs", "Bosnian", "bos"],
        ["hu", "Hungarian", "hun"], ["ro", "Romanian", "ron", "rum"], ["bg", "Bulgarian", "bul"], ["ru", "Russian", "rus"],
        ["uk", "Ukrainian", "ukr"], ["be", "Belarusian", "bel"], ["tr", "Turkish", "tur"], ["et", "Estonian", "est"], ["lv", "Latvian", "lav"],
        ["lt", "Lithuanian", "lit"], ["ga", "Irish", "gle", "gaelic"], ["cy", "Welsh", "cym", "wel"], ["eu", "Basque", "eus", "baq"],
        ["ca", "Catalan", "cat"], ["gl", "Galician", "glg"], ["lb", "Luxembourgish", "ltz"], ["mt", "Maltese", "mlt"], ["sq", "Albanian", "sqi", "alb"],
        ["mk", "Macedonian", "mkd", "mac"], ["af", "Afrikaans", "afr"], ["sw", "Swahili", "swa"], ["id", "Indonesian", "ind"],
        ["ms", "Malay", "msa", "may"], ["vi", "Vietnamese", "vie"], ["tl", "Tagalog", "tgl", "filipino"], ["eo", "Esperanto", "epo"],
        ["la", "Latin", "lat"], ["he", "Hebrew", "heb"], ["ar", "Arabic", "ara"], ["fa", "Persian", "fas", "per", "farsi"],
        ["hi", "Hindi", "hin"], ["hy", "Armenian", "hye", "arm"], ["ka", "Georgian", "kat", "geo"], ["ja", "Japanese", "jpn"],
        ["ko", "Korean", "kor"], ["zh", "Chinese", "zho", "chi"], ["th", "Thai", "tha"],
    ];

    /// <summary>The game's language a name stands for, or null when the game has none by that name.</summary>
    public static WordLanguage? Find(LanguageCatalog languages, string? name)
    {
        ArgumentNullException.ThrowIfNull(languages);
        if (name == null || name.Trim().Length == 0) return null;
        if (languages.Find(name) is WordLanguage exact) return exact;
        string id = IdOf(name);
        return id.Length > 0 ? languages.Find(id) ?? FindOwnName(languages, Plain(name)) : FindOwnName(languages, Plain(name));
    }

    /// <summary>
    /// The one error for a name the game has no language for, listing those it has:
    /// "the game has no language "klingon"; it has English (en), Deutsch (de), …".
    /// </summary>
    public static string Unknown(LanguageCatalog languages, string name)
    {
        ArgumentNullException.ThrowIfNull(languages);
        ArgumentNullException.ThrowIfNull(name);
        string id = IdOf(name);
        string[]? known = id.Length > 0 ? Array.Find(Known, k => k[0] == id) : null;
        string what = known != null ? known[1] + " (" + known[0] + ")" : "\"" + name.Trim() + "\"";
        var sb = new StringBuilder("the game has no language ").Append(what).Append("; it has ");
        for (int i = 0; i < languages.Languages.Count; i++)
        {
            WordLanguage l = languages.Languages[i];
            if (i > 0) sb.Append(", ");
            sb.Append(l.Name).Append(" (").Append(l.Id).Append(')');
        }
        return sb.Append(": name one of these by its code, its English name or its own").ToString();
    }

    /// <summary>The two-letter id a name stands for ("fr" for "FR", "fr-CA", "fra", "French"); empty when it names no known language.</summary>
    public static string IdOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string plain = Plain(name);
        int cut = plain.IndexOfAny(['-', '_', '.', '@']);
        string code = cut > 0 ? plain[..cut] : plain;
        foreach (string[] k in Known)
        {
            if (k[0] == code) return k[0];
            for (int i = 1; i < k.Length; i++)
                if (Plain(k[i]) == plain || (i > 1 && k[i] == code)) return k[0];
        }
        return code.Length == 2 && code.All(char.IsAsciiLetterLower) ? code : string.Empty;
    }

    private static WordLanguage? FindOwnName(LanguageCatalog languages, string plain)
    {
        foreach (WordLanguage l in languages.Languages)
            if (Plain(l.Name) == plain) return l;
        return null;
    }

    /// <summary>Lower case, without accents and outer blanks: "Français" and "francais" are one name.</summary>
    private static string Plain(string s) => WordAccents.Strip(s.Trim().ToLowerInvariant());
}
