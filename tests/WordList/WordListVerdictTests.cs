/*
 * Tests that the check-words command and the game's own check of a words file give the same
 * verdict, and that a list they pass can be played. Each row is written to a file and judged by
 * both routes with English stored. Rows with a title then start a game on the same JSON, check
 * that the first word's slots fit the picture at several window sizes, and solve it key by key.
 */
using System.Numerics;
using WordSplash.Desktop;
using WordSplash.Game.Content;
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Letters;
using WordSplash.Game.Words;
using WordSplash.Platform;
using WordSplash.Tests.Gameplay;
using WordSplash.Tests.Platform;

namespace WordSplash.Tests.WordList;

/// <summary>
/// check-words and --words give one verdict on every list, and a list they pass is one the game really plays:
/// its first word comes up with every slot inside the picture and is solved by pressing its keys.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WordListVerdictTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The word goes into the JSON unescaped, so it must not contain a quote or a backslash.
    /// </summary>
    private static string One(string word) => WordListFiles.Words("\"" + word + "\"");

    /// <summary>A list, whether it plays, and the title its first word must come up under (null: not played).</summary>
    public static TheoryData<string, bool, string?> Lists => new()
    {
        { WordListFiles.Words("\"café\", \"mr. bean\", \"route 66\""), true, "A" },
        { One("extraordinarily"), true, "A" },
        { One("incomprehensibility"), true, "A" },
        { One("a b c d e f g h i j k"), true, "A" },
        { One("a quick brown fox jumps over a lazy frog"), true, "A" },
        { One("a quick brown fox jumps over a lazy frog!"), false, null },
        { "{\"data\": {\"a\": {\"title\": \"First\", \"words\": [\"cat\"]}, \"a\": {\"title\": \"Second\", \"words\": [\"dog\"]}}}", true, "First" },
        { "{\"data\": {\"a\": {\"title\": \"First\", \"words\": [\"cat\"]}, \" a \": {\"title\": \"Second\", \"words\": [\"dog\"]}}}", true, "First" },
        { One("Tom's \u00a0CAFÉ"), true, "A" },
        { One("66"), false, null },
        { One("\U0001F992 zoo"), false, null },
        { One(" "), false, null },
        { "{\"data\": {}}", false, null },
        { "{\"data\": {\"a\": {\"title\": \"A\", \"words\": []}}}", false, null },
        { "{\"data\": ", false, null },
        { "", false, null },
    };

    /// <summary>
    /// Some rows sit at an edge. The lazy frog sentence is 40 characters and passes, while the same
    /// with an exclamation mark is 41 and is refused. A number plays beside letters, as in route
    /// 66, but not alone. When a category key is repeated, even with spaces around it, the first
    /// one must come up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void Check_words_and_words_agree_and_what_they_pass_is_played(string json, bool playable, string? title)
    {
        string path = folder.File("list.json");
        File.WriteAllText(path, json);

        // Both in English, whatever this machine's settings and language are.
        string settingsDir = folder.File("settings");
        Directory.CreateDirectory(settingsDir);
        File.WriteAllText(Path.Combine(settingsDir, SettingsLocation.FileName), "{\"Language\": \"en\"}");
        // The command reads its language from the settings file and the game's check reads it from
        // this object, so both have to say English.
        var stored = new MemorySettings();
        stored.SetString(LanguageSettings.PREF_LANGUAGE, "en");

        // The callback is what would start a game; it throws, so check-words fails here if it ever
        // gets that far.
        int checkExit = DesktopCommandLine.Create(_ => throw new InvalidOperationException("not a game run"))
            .Parse(["check-words", path, "--settings-dir", settingsDir]).Invoke(new System.CommandLine.InvocationConfiguration { Output = new StringWriter() });
        var refusal = new StringWriter();
        var options = new GameOptions { WordsFile = path };
        bool plays = DesktopApp.WordsArePlayable(options, GameSetup.LoadLanguages(options, new CaptureLog()), stored, refusal);

        Assert.Equal(playable ? 0 : 1, checkExit);
        Assert.Equal(playable, plays);
        // A list that passes must print nothing here, and a refused one must say something.
        Assert.Equal(playable, refusal.ToString().Length == 0);
        if (title != null) PlaysAndSolvesTheFirstWord(json, title);
    }

    private static void PlaysAndSolvesTheFirstWord(string json, string title)
    {
        // Starts in the game scene itself, so no title screen has to be tapped through.
        var g = new GameHost(json, scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        Assert.Equal("Category: " + title, g.Scene.Find("UI/Texts/Category")!.GetComponent<ScreenLabel>()!.PlainText);
        string word = WordLogic.letters!.Word;
        RowInsideThePicture(g, word.Length);
        // Each different character is pressed once, so one press has to fill all of its slots.
        foreach (char c in word.Distinct())
        {
            WordSplash.Game.Keyboard.WordKeyboard keyboard = WordLogic.keyboard!;
            // Characters the rules already show, such as a space, have no key to press.
            if (WordCharacters.Of(c, keyboard.letterRules, keyboard.Offers(c)) != LetterShow.Guessed) continue;
            g.Press(keyboard.KeyLetter(c));
            // After the last letter the row is complete and the game moves on, so waiting for the
            // next turn is left out and the wait below takes over.
            if (!WordLogic.letters.AllLettersVisible()) g.WaitUntilPlaying();
        }
        // The count must reach 2 even for a list of one word.
        Assert.True(g.Host.RunUntil(() => g.Logic.WordCount == 2, 30f), "the word " + word + " was never solved");
        Assert.Empty(WordLogic.slider!.SlideLetters);
    }

    /// <summary>Every slot, with half a letter either side, inside the main camera's picture, at the smallest window and a wide one.</summary>
    private static void RowInsideThePicture(GameHost g, int length)
    {
        // The square window is the narrowest for its height, the hardest case for a long row.
        foreach ((int w, int h) in new[] { (800, 480), (2560, 1080), (1024, 1024) })
        {
            g.Host.Resize(w, h);
            // Steps once so the camera and the row can follow the new size before they are
            // measured.
            g.Host.Step();
            Camera camera = g.Scene.MainCamera!;
            RectF picture = camera.PixelRect;
            IReadOnlyList<WordLetter?> slots = WordLogic.letters!.Letters;
            Assert.Equal(length, slots.Count);
            foreach (WordLetter? slot in slots)
            {
                // A row may hold null by its type, but here every slot, spaces included, must have
                // a letter object.
                Matrix4x4 world = slot!.SceneObject.WorldMatrix;
                float half = LetterTemplate.LetterSize * 0.5f;
                // Half a letter is measured in the slot's own space and carried through its world
                // matrix, so a row that is scaled down is measured at its real width. Only the
                // horizontal position is checked.
                Vector3 left = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(-half, 0f, 0f), world));
                Vector3 right = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(half, 0f, 0f), world));
                Assert.InRange(left.X, picture.X, picture.XMax);
                Assert.InRange(right.X, picture.X, picture.XMax);
            }
        }
        // Puts the window back, so the key presses that follow do not run at the square size.
        g.Host.Resize(800, 480);
        g.Host.Step();
    }
}
