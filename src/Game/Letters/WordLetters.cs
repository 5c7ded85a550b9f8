using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Languages;
using WordSplash.Game.Support;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Letters;

/// <summary>
/// The row of letter slots of the current word, one slot per character (spaces included) along +x from the
/// origin of "UI/Letters". Which character is guessed, shown at once or blank is <see cref="WordCharacters"/>'s
/// rule: only characters the keyboard offers (a key of their own, or the key they fold onto) start hidden
/// behind an underline, unless the language shows them. The slots belong to the row: a new word or a cleared row
/// destroys them (at the end of the frame), while the list empties at once.
/// </summary>
public sealed class WordLetters : Component
{
    /// <summary>Distance along x between neighbouring slots, in the parent's units.</summary>
    public float letterDistance = 0.5f;

    private readonly List<WordLetter?> letters = [];
    private SceneObject? parent;
    private string word = string.Empty;

    /// <summary>The slots in word order; an entry is empty where no slot could be made.</summary>
    public IReadOnlyList<WordLetter?> Letters => letters;

    /// <summary>The current word exactly as it was set; empty when the row is cleared.</summary>
    public string Word
    {
        get => word;
        set => SetWord(value);
    }

    protected override void OnCreate()
    {
        parent = Scene.Find(Constants.OBJECT_LETTERS);
        if (parent == null) Engine.Log.Error(Constants.ERROR_NO_LETTERS_PARENT);
    }

    /// <summary>Replaces the row by the slots of <paramref name="s"/> as passed; a blank word clears it.</summary>
    public void SetWord(string s)
    {
        if (string.IsNullOrWhiteSpace(s))
        {
            DestroyLetters();
            word = string.Empty;
            return;
        }
        CreateLetters(s);
        word = s;
    }

    public void ClearWord() => SetWord(string.Empty);

    /// <summary>Whether every slot but the blanks shows its letter (a slot being revealed counts).</summary>
    public bool AllLettersVisible()
    {
        foreach (WordLetter? slot in letters)
        {
            // An entry without a slot can never be shown; counting it as hidden would make the word unsolvable.
            if (slot == null) continue;
            if (slot.Letter != Constants.LETTER_SPACE && !slot.TextVisible) return false;
        }
        return true;
    }

    private void CreateLetters(string s)
    {
        DestroyLetters();
        LetterRules rules = WordLogic.self?.letterRules ?? LetterRules.English;
        // A word written right to left fills its slots from the right end of the row's span.
        float x = rules.RightToLeft ? (s.Length - 1) * letterDistance : 0f;
        float step = rules.RightToLeft ? -letterDistance : letterDistance;
        for (int i = 0; i < s.Length; i++)
        {
            letters.Add(InstantiateLetter(s[i], rules.Capital(s, i), rules, new Vector3(x, 0f, 0f)));
            x += step;
        }
    }

    private WordLetter? InstantiateLetter(char c, string capital, LetterRules rules, Vector3 position)
    {
        ObjectTemplate? template = WordLogic.resources?.templateLetter;
        if (template == null || parent == null) return null;
        // Each word would otherwise leave an untracked object behind.
        WordLetter? slot = Scene.InstantiateUnder<WordLetter>(template, parent, position, Constants.OBJECT_LETTER + " " + capital);
        if (slot == null) return null;
        slot.SetLetter(c, capital);
        WordKeyboard? keyboard = WordLogic.keyboard;
        switch (WordCharacters.Of(c, rules, keyboard?.Offers(c) == true))
        {
            case LetterShow.Blank:
                slot.SetTextVisible(false);
                slot.SetUnderlineVisible(false);
                break;
            case LetterShow.Guessed:
                slot.SetTextVisible(false);
                slot.SetUnderlineVisible(true);
                break;
            default:
                slot.SetTextVisible(true);
                slot.SetUnderlineVisible(false);
                break;
        }
        return slot;
    }

    private void DestroyLetters()
    {
        foreach (WordLetter? slot in letters) slot?.DestroyLetter();
        letters.Clear();
        word = string.Empty;
    }
}
