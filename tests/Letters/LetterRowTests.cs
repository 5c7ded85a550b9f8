/*
 * Tests the row that turns a word into letter slots: which slots start hidden, where they stand,
 * how a word is replaced or cleared, and when the row counts as fully shown. Each test starts a
 * KeyboardScene, with options for the layout, the template or the parent, gives the row a word and
 * inspects the slots and their scene objects. The list of slots changes at once, whereas replaced
 * objects stay under the parent until the frame ends, so several tests step the host between two
 * looks.
 */
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Letters;
using WordSplash.Platform;
using WordSplash.Tests.Keyboard;

namespace WordSplash.Tests.Letters;

/// <summary>
/// The game keeps static state, so these tests share an xUnit collection and do not run at the same
/// time as its other tests.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LetterRowTests
{
    /// <summary>
    /// Has a hyphen among its keys, which makes the hyphen a letter to be guessed rather than one
    /// shown from the start.
    /// </summary>
    private const string HyphenLayout = "{ \"keyboard\": { \"abc\": [\"abcdefghij\", \"klmnopqrs\", \"tuvwxyz-\"] } }";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the statics are reset before each one.
    /// </summary>
    public LetterRowTests() => GameStatics.Reset();

    /// <summary>
    /// Looks at the renderers themselves, because the slot's own flags could say one thing while
    /// the scene draws another. False means that all renderers of the child are off.
    /// </summary>
    private static bool Drawn(WordLetter slot, string child)
    {
        SceneObject o = slot.SceneObject.FindChild(child)!;
        bool any = false;
        foreach (Component c in o.Components)
        {
            if (c is Renderer r) any |= r.Enabled;
        }
        return any;
    }

    [Theory]
    [InlineData("default", 'a', false, true)]
    [InlineData("default", 'A', false, true)]
    [InlineData("default", ' ', false, false)]
    [InlineData("default", '-', true, false)]
    [InlineData("default", '7', true, false)]
    [InlineData("default", 'é', true, false)]
    [InlineData("hyphen", '-', false, true)]
    [InlineData("none", 'a', true, false)]
    public void Only_characters_the_keyboard_can_type_start_hidden(string layout, char c, bool letterDrawn, bool underlineDrawn)
    {
        // A null text leaves the scene without a layout; then no character can be typed, and even
        // an a is shown at once.
        KeyboardScene s = KeyboardScene.Start(new()
        {
            KeyboardText = layout switch { "hyphen" => HyphenLayout, "none" => null, _ => KeyboardScene.DefaultLayout },
        });

        // The x keeps the word from being blank when the character is a space, since a blank word
        // would clear the row. The character under test is then slot 1.
        s.Letters.SetWord("x" + c);

        WordLetter slot = s.Letters.Letters[1]!;
        Assert.Equal(c, slot.Letter);
        Assert.Equal(letterDrawn, slot.TextVisible);
        // A letter to be guessed has only its underline, a character that cannot be typed only its
        // text, and a blank neither.
        Assert.Equal(underlineDrawn, slot.UnderlineVisible);
        Assert.Equal(letterDrawn, Drawn(slot, "Text"));
        Assert.Equal(letterDrawn, Drawn(slot, "Text Shadow"));
        Assert.Equal(underlineDrawn, Drawn(slot, "Underline"));
        Assert.Equal(underlineDrawn, Drawn(slot, "Underline Shadow"));
    }

    [Theory]
    [InlineData(0.5f, 11, 5.5f)]
    [InlineData(0.5f, 0, 0f)]
    [InlineData(0.3f, 5, 1.5f)]
    public void Slots_run_along_x_from_the_parents_origin(float distance, int index, float x)
    {
        KeyboardScene s = KeyboardScene.Start(new() { ConfigureLetters = l => l.letterDistance = distance });

        s.Letters.SetWord("hello world!");

        Assert.Equal(12, s.Letters.Letters.Count);
        SceneObject slot = s.Letters.Letters[index]!.SceneObject;
        Assert.Same(s.LettersParent, slot.Parent);
        // The place is index times distance, such as 5 x 0.3 = 1.5. Index 5 is the blank in "hello
        // world!", so blanks take up a full place.
        Assert.Equal(x, slot.LocalPosition.X, 4);
        Assert.Equal(0f, slot.LocalPosition.Y, 4);
        Assert.Equal(0f, slot.LocalPosition.Z, 4);
    }

    [Fact]
    public void Slots_are_named_after_the_upper_case_character_and_keep_it_as_given()
    {
        KeyboardScene s = KeyboardScene.Start();

        s.Letters.SetWord("to-do it");

        // The name of the blank's object ends in two spaces: the separator and the character
        // itself.
        Assert.Equal(
            ["Letter T", "Letter O", "Letter -", "Letter D", "Letter O", "Letter  ", "Letter I", "Letter T"],
            s.Letters.Letters.Select(l => l!.SceneObject.Name));
        // Only the names are in capitals; the slots keep the case they were given.
        Assert.Equal("to-do it", string.Concat(s.Letters.Letters.Select(l => l!.Letter)));
        Assert.Equal("to-do it", s.Letters.Word);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\t\n")]
    public void A_blank_word_clears_the_row_at_the_end_of_the_frame(string blank)
    {
        KeyboardScene s = KeyboardScene.Start();
        s.Letters.SetWord("ab");
        s.Host.Step();

        // Goes through the Word property, where the other tests mostly call SetWord.
        s.Letters.Word = blank;

        Assert.Empty(s.Letters.Letters);
        // The blank text is not kept: the row reports an empty word.
        Assert.Equal("", s.Letters.Word);
        // The list is already empty, but both objects are still under the parent, marked for
        // destruction, until the frame has run.
        Assert.Equal(2, s.LettersParent.Children.Count);
        Assert.All(s.LettersParent.Children, c => Assert.True(s.Scene.IsPendingDestroy(c)));
        s.Host.Step();
        Assert.Empty(s.LettersParent.Children);
    }

    [Fact]
    public void A_new_word_in_the_same_frame_starts_from_an_empty_list()
    {
        KeyboardScene s = KeyboardScene.Start();
        s.Letters.SetWord("ab");

        s.Letters.SetWord("cde");

        Assert.Equal("cde", string.Concat(s.Letters.Letters.Select(l => l!.Letter)));
        // Two old slots waiting to be destroyed and three new ones; code that walks the children
        // in this frame would meet both words.
        Assert.Equal(5, s.LettersParent.Children.Count);
        s.Host.Step();
        Assert.Equal(["Letter C", "Letter D", "Letter E"], s.LettersParent.Children.Select(c => c.Name));
    }

    [Fact]
    public void Outer_blanks_are_kept_as_blank_slots()
    {
        KeyboardScene s = KeyboardScene.Start();

        s.Letters.SetWord(" ab ");

        // Only a word that is blank throughout clears the row; blanks around letters are not
        // trimmed.
        Assert.Equal(" ab ", s.Letters.Word);
        Assert.Equal(4, s.Letters.Letters.Count);
        Assert.False(s.Letters.Letters[0]!.UnderlineVisible);
        Assert.False(s.Letters.Letters[3]!.TextVisible);
        // The third step of 0.5 from the origin, so the leading blank shifts the letters to the
        // right.
        Assert.Equal(1.5f, s.Letters.Letters[3]!.SceneObject.LocalPosition.X, 4);
    }

    [Fact]
    public void All_letters_are_visible_once_every_slot_but_the_blanks_shows_or_has_begun_to()
    {
        KeyboardScene s = KeyboardScene.Start();
        // A row without slots has nothing left to show and counts as complete.
        Assert.True(s.Letters.AllLettersVisible());

        s.Letters.SetWord("a b-");
        // The blank is ignored and the hyphen shows from the start, so a and b are the ones still
        // missing.
        Assert.False(s.Letters.AllLettersVisible());

        s.Letters.Letters[0]!.TextVisible = true;
        Assert.False(s.Letters.AllLettersVisible());

        // The fade has only begun and b is still transparent, but a started show already counts,
        // so the row is complete before the animation ends.
        s.Letters.StartSequence(s.Letters.Letters[2]!.Show(0.8f));
        Assert.True(s.Letters.AllLettersVisible());

        // Digits are not on the default keyboard, so this word is complete as soon as it is set.
        s.Letters.SetWord("42");
        Assert.True(s.Letters.AllLettersVisible());

        s.Letters.ClearWord();
        Assert.Equal("", s.Letters.Word);
        Assert.True(s.Letters.AllLettersVisible());
    }

    [Fact]
    public void Without_a_parent_the_row_reports_it_once_and_makes_no_slots()
    {
        KeyboardScene s = KeyboardScene.Start(new() { LettersParent = false });

        s.Letters.SetWord("ab");
        // The second word meets the same missing parent but must not add a second error to the
        // log.
        s.Letters.SetWord("cd");

        Assert.Equal([Constants.ERROR_NO_LETTERS_PARENT], s.Log.Errors);
        // There is an entry for each character, but it is null, so code that walks the list has to
        // expect nulls.
        Assert.All(s.Letters.Letters, Assert.Null);
        Assert.Equal("cd", s.Letters.Word);
        // Slots without a parent would end up as roots of the scene; none may be left there.
        Assert.DoesNotContain(s.Scene.Roots, r => r.Name.StartsWith(Constants.OBJECT_LETTER, StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_without_a_slot_leaves_empty_entries_and_no_objects_behind()
    {
        KeyboardScene s = KeyboardScene.Start(new() { LetterTemplate = Templates.Empty("Letter") });

        s.Letters.SetWord("ab");
        // Gives objects made from the template and marked for destruction a frame to go.
        s.Host.Step();

        Assert.Equal(2, s.Letters.Letters.Count);
        Assert.All(s.Letters.Letters, Assert.Null);
        Assert.Empty(s.LettersParent.Children);
        // Null entries do not count as hidden letters, otherwise such a row could not be
        // completed.
        Assert.True(s.Letters.AllLettersVisible());
        s.Letters.ClearWord();
        Assert.Empty(s.Letters.Letters);
    }
}
