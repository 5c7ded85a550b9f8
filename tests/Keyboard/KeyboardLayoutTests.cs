/*
 * Checks how the keyboard turns its JSON file into rows and keys: which layout is read, where keys
 * stand, how they are named, and what is left when part of the setup is missing. Each test
 * describes a scene through options, starts it, and inspects the rows in Lines, the built Keys and
 * the error log. Rows and keys are separate results, so a setup may have rows but no keys, or a
 * list of null keys.
 */
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Keyboard;

[Collection(GameStaticsCollection.Name)]
public sealed class KeyboardLayoutTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts from reset statics,
    /// including the chosen layout.
    /// </summary>
    public KeyboardLayoutTests() => GameStatics.Reset();

    /// <summary>
    /// Commas separate rows, so "ab,,c" becomes ["ab","","c"] with an empty middle row. Nothing is
    /// escaped, so a row must not contain a quote or a backslash.
    /// </summary>
    private static string Layout(string abcRows, string qwertyRows = "qwe")
    {
        static string JsonArray(string rows) => "[" + string.Join(",", rows.Split(',').Select(r => "\"" + r + "\"")) + "]";
        return "{\"keyboard\":{\"abc\":" + JsonArray(abcRows) + ",\"qwerty\":" + JsonArray(qwertyRows) + "}}";
    }

    /// <summary>
    /// For key i of n in a row, the expected x is 0.5 + (i - n / 2) × dx, and y is -row × dy. For
    /// 'q' that is 0.5 - 5 × 0.5 = -2; for 'c' in "abc" it is 0.5 + (2 - 1.5) × 0.6 = 0.8. Each row
    /// is thus centred on 0.5 - dx / 2, whatever its length. An empty row still takes up its
    /// height, which puts 'd' at -2 × 0.7 = -1.4.
    /// </summary>
    [Theory]
    [InlineData("qwertyuiop,asdfghjkl,zxcvbnm", 0.5f, 0.5f, 'q', -2f, 0f)]
    [InlineData("qwertyuiop,asdfghjkl,zxcvbnm", 0.5f, 0.5f, 'p', 2.5f, 0f)]
    [InlineData("qwertyuiop,asdfghjkl,zxcvbnm", 0.5f, 0.5f, 'a', -1.75f, -0.5f)]
    [InlineData("qwertyuiop,asdfghjkl,zxcvbnm", 0.5f, 0.5f, 'l', 2.25f, -0.5f)]
    [InlineData("qwertyuiop,asdfghjkl,zxcvbnm", 0.5f, 0.5f, 'z', -1.25f, -1f)]
    [InlineData("qwertyuiop,asdfghjkl,zxcvbnm", 0.5f, 0.5f, 'm', 1.75f, -1f)]
    [InlineData("x", 0.5f, 0.5f, 'x', 0.25f, 0f)]
    [InlineData("ab,,c", 0.5f, 0.5f, 'c', 0.25f, -1f)]
    [InlineData("abc,,d", 0.6f, 0.7f, 'a', -0.4f, 0f)]
    [InlineData("abc,,d", 0.6f, 0.7f, 'c', 0.8f, 0f)]
    [InlineData("abc,,d", 0.6f, 0.7f, 'd', 0.2f, -1.4f)]
    public void Keys_stand_on_rows_centred_on_one_line(string rows, float dx, float dy, char letter, float x, float y)
    {
        KeyboardScene s = KeyboardScene.Start(new() { KeyboardText = Layout(rows), ConfigureKeyboard = k => k.keyDistance = new(dx, dy) });

        WordKey key = s.Key(letter);
        Assert.Same(s.KeyboardParent, key.SceneObject.Parent);
        Assert.Equal(x, key.SceneObject.LocalPosition.X, 4);
        Assert.Equal(y, key.SceneObject.LocalPosition.Y, 4);
        Assert.Equal(0f, key.SceneObject.LocalPosition.Z, 4);
        // Each letter gives one key, and an empty row adds none.
        Assert.Equal(rows.Replace(",", "", StringComparison.Ordinal).Length, s.Keyboard.Keys.Count);
    }

    [Theory]
    [InlineData("abc", "abcdefghij|klmnopqrs|tuvwxyz")]
    [InlineData("qwerty", "qwertyuiop|asdfghjkl|zxcvbnm")]
    public void The_layout_chosen_in_the_settings_gives_the_rows_and_keys_in_order(string layout, string rows)
    {
        // Has to be set before the scene starts, because the rows are already built from it when
        // Start returns.
        Globals.SETTING_KEYBOARD_LAYOUT = layout;
        KeyboardScene s = KeyboardScene.Start();

        Assert.Equal(rows.Split('|'), s.Keyboard.Lines);
        Assert.Equal(rows.Replace("|", "", StringComparison.Ordinal), string.Concat(s.Keyboard.Keys.Select(k => k!.Letter)));
        Assert.All(s.Keyboard.Keys, k => Assert.Equal(WordKeyState.Enabled, k!.State));
    }

    [Fact]
    public void Rows_are_lowered_and_keys_are_named_after_the_upper_case_letter()
    {
        // The file's mixed case is lowered for the rows and for looking up keys, while object
        // names and both texts show the upper-case letter.
        KeyboardScene s = KeyboardScene.Start(new() { KeyboardText = Layout("QwE") });

        Assert.Equal(["qwe"], s.Keyboard.Lines);
        WordKey q = s.Key('q');
        Assert.Equal("Key Q", q.SceneObject.Name);
        Assert.Equal("Q", q.SceneObject.FindChild("Text")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal("Q", q.SceneObject.FindChild("Text Shadow")!.GetComponent<TextMesh>()!.Text);
    }

    /// <summary>
    /// A string counts as contained when it is an unbroken run within one row. "c-" is found in
    /// "abc-", but "cd" would have to cross from the first row to the second.
    /// </summary>
    [Theory]
    [InlineData("a", true)]
    [InlineData("A", true)]
    [InlineData("-", true)]
    [InlineData("z", false)]
    [InlineData(" ", false)]
    [InlineData("BC", true)]
    [InlineData("c-", true)]
    [InlineData("cd", false)] // the two letters stand on different rows
    public void Contains_ignores_case_and_looks_within_one_row(string s, bool expected)
    {
        KeyboardScene scene = KeyboardScene.Start(new() { KeyboardText = Layout("abc-,de") });

        Assert.Equal(expected, scene.Keyboard.Contains(s));
        // The overload for a single character must agree with the one for strings.
        if (s.Length == 1) Assert.Equal(expected, scene.Keyboard.Contains(s[0]));
    }

    /// <summary>
    /// Ways to break the setup: the first four spoil the file, the last two leave it intact but
    /// take away something the keys need.
    /// </summary>
    public enum Failure
    {
        NoFile,
        EmptyText,
        NoKeyboardMember,
        LayoutIsAString,
        NoParent,
        NoKeyTemplate,
    }

    /// <summary>
    /// The numbers are the expected rows and keys; a null error means that nothing is logged.
    /// Without a parent the three rows are still read but no key is made. Without a template the
    /// list keeps its 26 places, all of them null.
    /// </summary>
    [Theory]
    [InlineData(Failure.NoFile, Constants.ERROR_NO_KEYBOARD_FILE, 0, 0)]
    [InlineData(Failure.EmptyText, Constants.ERROR_KEYBOARD_PARSE_FAIL, 0, 0)]
    [InlineData(Failure.NoKeyboardMember, null, 0, 0)]
    [InlineData(Failure.LayoutIsAString, null, 0, 0)]
    [InlineData(Failure.NoParent, Constants.ERROR_NO_KEYBOARD_PARENT, 3, 0)]
    [InlineData(Failure.NoKeyTemplate, null, 3, 26)]
    public void A_broken_setup_is_reported_once_and_the_keyboard_does_without(Failure failure, string? error, int lines, int keys)
    {
        KeyboardScene s = KeyboardScene.Start(new()
        {
            KeyboardText = failure switch
            {
                Failure.NoFile => null,
                Failure.EmptyText => "",
                Failure.NoKeyboardMember => "{ \"keys\": { \"abc\": [\"abc\"] } }",
                Failure.LayoutIsAString => "{ \"keyboard\": { \"abc\": \"abcdefghij\" } }",
                _ => KeyboardScene.DefaultLayout,
            },
            KeyboardParent = failure != Failure.NoParent,
            KeyTemplate = failure == Failure.NoKeyTemplate ? null : KeyTemplate.Create(),
        });
        // Runs one more frame, so that an error repeated per frame would raise the count above
        // one.
        s.Host.Step();

        if (error == null) Assert.Empty(s.Log.Errors);
        else Assert.Equal(1, s.Log.Errors.Count(e => e == error));
        Assert.Equal(lines, s.Keyboard.Lines.Count);
        Assert.Equal(keys, s.Keyboard.Keys.Count);
        Assert.All(s.Keyboard.Keys, Assert.Null);
        // The answer comes from the rows, so it is true even when no key object exists.
        Assert.Equal(lines > 0, s.Keyboard.Contains('a'));
        // Must cope with an empty list and with null entries; an exception here fails the test.
        s.Keyboard.EnableAllKeys();
        Assert.Empty(s.KeyboardParent?.Children ?? []);
        // Keys must not end up at the top of the scene when there is no parent to hold them.
        Assert.DoesNotContain(s.Scene.Roots, r => r.Name.StartsWith(Constants.OBJECT_KEY, StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_file_is_reported_once_in_the_readers_own_words()
    {
        foreach (string broken in new[] { "{ \"keyboard\": [ }", "{ \"keyboard\": { \"abc\": [\"abc\" " })
        {
            KeyboardScene s = KeyboardScene.Start(new() { KeyboardText = broken });
            s.Host.Step();

            string error = Assert.Single(s.Log.Errors);
            Assert.StartsWith("keyboard.json: ", error, StringComparison.Ordinal);
            Assert.Contains("line 1", error, StringComparison.Ordinal);
            Assert.Empty(s.Keyboard.Lines);
        }
    }
}
