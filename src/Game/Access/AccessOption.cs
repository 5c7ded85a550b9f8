using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Access;

/// <summary>
/// One choice of the accessibility screen: its settings key, its label, and the values choosing it goes
/// round, the first of which is the default (the game as it always looked and sounded). A stored value that
/// is not one of them reads as the default, except for a volume, which keeps any whole percent from 0 to 100.
/// </summary>
public sealed class AccessOption(string key, TextRow label, int[] values, bool percent = false, bool anyPercent = false)
{
    private readonly int[] values = values;

    public string Key { get; } = key;
    public TextRow Label { get; } = label;
    public bool Percent { get; } = percent;
    public int Default => values[0];

    /// <summary>How many values the entry goes round.</summary>
    public int Count => values.Length;

    /// <summary>The value in use now.</summary>
    public int Value { get; set; } = values[0];

    public bool On => Value != 0;

    /// <summary>The value the next choice gives: the one after the current in the list, round to the first.</summary>
    public int Next
    {
        get
        {
            int at = Array.IndexOf(values, Value);
            if (at < 0)
            {
                // A volume set by hand between the steps goes on to the next step below it.
                for (int i = 0; i < values.Length; i++)
                    if (values[i] < Value) return values[i];
                return values[0];
            }
            return values[(at + 1) % values.Length];
        }
    }

    public void Load(ISettingsStore store)
    {
        int stored = store.GetInt(Key, Default);
        if (anyPercent) Value = stored is >= 0 and <= 100 ? stored : Default;
        else Value = Array.IndexOf(values, stored) >= 0 ? stored : Default;
    }

    /// <summary>The entry's words: its label and its value ("Text size: 150 %", "Captions: on").</summary>
    public string Text(LanguageTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        string value = Percent ? Value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %" : texts[On ? TextRows.AccessOn : TextRows.AccessOff];
        return texts[Label] + " <color=yellow>" + value + "</color>";
    }
}
