using System.Text;
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// The screen where one player types a word for the other: the word (shown as dots, so the guesser who
/// glances at the screen learns only its length) and an optional category. Typed characters go into the
/// focused field, Backspace rubs out; Tab, Up and Down switch fields; Enter moves from the word to the
/// category and from there hands over (Space types a blank). The word is checked by the list rules of the
/// language in play; a problem is said in the checker's words and the screen stays. Handed over, the game
/// plays that one word. Esc, or the back button: the title.
/// </summary>
public sealed class WordOwnWord : FadedScreen
{
    /// <summary>What stands for each character of the hidden word, as a password field shows it (a glyph every font atlas holds).</summary>
    public const string HiddenMark = "*";

    /// <summary>After the text of the field that takes the typing.</summary>
    public const string Caret = "_";

    public GameContent? content;
    public ScreenLabel? wordText;
    public ScreenLabel? categoryText;
    public ScreenLabel? message;
    public ScreenImage? wordBand;
    public ScreenImage? categoryBand;
    public ScreenImage? wordRim;
    public ScreenImage? categoryRim;
    public TitleButton? playButton;
    public TitleButton? backButton;

    private readonly StringBuilder word = new();
    private readonly StringBuilder category = new();
    private bool onCategory;
    private bool changed = true;

    /// <summary>The word as typed so far; for tests and reports.</summary>
    public string Word => word.ToString();

    public string Category => category.ToString();

    /// <summary>Whether the category field takes the typing.</summary>
    public bool OnCategory => onCategory;

    protected override void OnScreenFrame()
    {
        FollowOrientation();
        if (!IsStarted) return;
        bool typedBlank = TakeTyped();
        if (Input.Pressed(InputAction.Back))
        {
            StartSequence(HideScene(Constants.SCENE_TITLE));
            return;
        }
        if (Input.Pressed(InputAction.Tab) || Input.Pressed(InputAction.Up) || Input.Pressed(InputAction.Down)) SwitchField(!onCategory);
        // Space gives Confirm too; in a field it is a blank.
        if (Input.Pressed(InputAction.Confirm) && !typedBlank)
        {
            if (onCategory) HandOver();
            else SwitchField(true);
        }
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) Touched(Input.GetTouch(0).Position);
        if (changed) ShowFields();
    }

    private void Touched(System.Numerics.Vector2 p)
    {
        Camera? camera = Scene.MainCamera;
        if (playButton != null && playButton.Contains(p)) HandOver();
        else if (backButton != null && backButton.Contains(p)) StartSequence(HideScene(Constants.SCENE_TITLE));
        else if (wordBand != null && wordBand.GetScreenRect(camera).Contains(p.X, p.Y)) SwitchField(false);
        else if (categoryBand != null && categoryBand.GetScreenRect(camera).Contains(p.X, p.Y)) SwitchField(true);
    }

    /// <summary>Puts what was typed into the focused field; true when a blank was typed this frame.</summary>
    private bool TakeTyped()
    {
        bool blank = false;
        while (Input.TypedAhead.TryTake(out char c))
        {
            StringBuilder field = onCategory ? category : word;
            if (c == TypedBuffer.Erase)
            {
                int cut = field.Length > 1 && char.IsLowSurrogate(field[^1]) ? 2 : 1;
                if (field.Length > 0) field.Length -= Math.Min(cut, field.Length);
            }
            else if (!char.IsControl(c) && field.Length < (onCategory ? OwnWord.MaxCategoryLength : OwnWord.MaxWordLength))
            {
                field.Append(c);
                blank |= c == ' ';
            }
            else
            {
                continue;
            }
            changed = true;
        }
        return blank;
    }

    private void SwitchField(bool toCategory)
    {
        if (onCategory == toCategory) return;
        onCategory = toCategory;
        changed = true;
    }

    private void HandOver()
    {
        if (content == null) return;
        OwnWord? own = OwnWord.Make(word.ToString(), category.ToString(), content.Language, out string? problem);
        if (own == null)
        {
            if (message != null) message.Text = problem ?? string.Empty;
            return;
        }
        content.OwnWord = own;
        StartSequence(HideScene(Constants.SCENE_GAME));
    }

    // Only when something changed: typing makes a new text, a still screen none.
    private void ShowFields()
    {
        changed = false;
        if (wordText != null)
        {
            var dots = new StringBuilder(word.Length * 2 + 1);
            for (int i = 0; i < word.Length; i++)
                if (!char.IsLowSurrogate(word[i])) dots.Append(HiddenMark[0]);
            if (!onCategory) dots.Append(Caret[0]);
            wordText.Text = dots.ToString();
        }
        if (categoryText != null) categoryText.Text = onCategory ? category + Caret : category.ToString();
        if (wordRim != null) wordRim.Enabled = !onCategory;
        if (categoryRim != null) categoryRim.Enabled = onCategory;
        // A new try clears the last problem.
        if (message != null && message.Text.Length > 0) message.Text = string.Empty;
    }

    /// <summary>"word 5 letters, category "Tiere", on word": for automation reports.</summary>
    public override string ToString() =>
        "own word " + word.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters, category \"" + category + "\", on " + (onCategory ? "category" : "word");
}
