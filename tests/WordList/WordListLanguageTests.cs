using WordSplash.Desktop;
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Game.Words;
using WordSplash.Platform;
using WordSplash.Tests.Gameplay;

namespace WordSplash.Tests.WordList;

/// <summary>
/// The language of a teacher's list: check-words and --words check it in the same one, and the game plays it
/// in that one. A list that names its language is played in it whatever the settings say; one that names none
/// is checked and played in the language the game is set to.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WordListLanguageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static string List(string? language, string word) =>
        "{" + (language == null ? "" : "\"language\": \"" + language + "\", ") + "\"data\": {\"t\": {\"title\": \"T\", \"words\": [\"" + word + "\"]}}}";

    /// <summary>A list, how its file name ends, the stored language, and the language it plays in (null: refused by both).</summary>
    public static TheoryData<string, string, string, string?> Cases()
    {
        var data = new TheoryData<string, string, string, string?>();
        void Row(string json, string fileEnd, string? en, string? el, string? de)
        {
            data.Add(json, fileEnd, "en", en);
            data.Add(json, fileEnd, "el", el);
            data.Add(json, fileEnd, "de", de);
        }
        // Named by its "language": played in it, whatever is stored.
        Row(List("el", "γάτα"), ".json", "el", "el", "el");
        Row(List("de", "bär"), ".json", "de", "de", "de");
        // Named by its file name; the "language" member comes first.
        Row(List(null, "γάτα"), ".el.json", "el", "el", "el");
        Row(List("de", "bär"), ".el.json", "de", "de", "de");
        // Named in capitals or by its English name: the same language.
        Row(List("FR", "hêtre"), ".json", "fr", "fr", "fr");
        Row(List("Greek", "γάτα"), ".json", "el", "el", "el");
        // Named nothing: the stored language.
        Row(List(null, "γάτα"), ".json", null, "el", null);
        Row(List(null, "cat"), ".json", "en", null, "de");
        // A language the game does not have is an error, rather than a list played in another language.
        Row(List(NoSuch.Language, "cat"), ".json", null, null, null);
        // ä is no key in English, so it stands shown and b, r are guessed.
        Row(List(null, "bär"), ".json", "en", null, "de");
        return data;
    }

    private string SettingsFolder(string stored)
    {
        string dir = folder.File("settings-" + stored);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, SettingsLocation.FileName), "{\"Language\": \"" + stored + "\"}");
        return dir;
    }

    private static MemorySettings Stored(string language)
    {
        var settings = new MemorySettings();
        settings.SetString(LanguageSettings.PREF_LANGUAGE, language);
        return settings;
    }

    private (int Exit, string Output) CheckWords(string path, string stored)
    {
        var output = new StringWriter();
        int exit = DesktopCommandLine.Create(_ => throw new InvalidOperationException("not a game run"))
            .Parse(["check-words", path, "--settings-dir", SettingsFolder(stored)])
            .Invoke(new System.CommandLine.InvocationConfiguration { Output = output });
        return (exit, output.ToString());
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Check_words_and_words_check_in_one_language_and_the_game_plays_in_it(string json, string fileEnd, string stored, string? played)
    {
        string path = folder.File("list" + fileEnd);
        File.WriteAllText(path, json);

        (int exit, string checkOutput) = CheckWords(path, stored);
        var refusal = new StringWriter();
        var options = new GameOptions { WordsFile = path };
        LanguageCatalog languages = GameSetup.LoadLanguages(options, new CaptureLog());
        bool plays = DesktopApp.WordsArePlayable(options, languages, Stored(stored), refusal);

        Assert.Equal(played != null, exit == 0);
        Assert.Equal(played != null, plays);
        if (played == null)
        {
            // Refused with the checker's own lines.
            Assert.Equal(checkOutput, refusal.ToString());
            return;
        }
        WordLanguage language = languages.Find(played)!;
        Assert.Contains("Letter rules of " + language.Name + " (" + played + ")", checkOutput, StringComparison.Ordinal);
        PlaysAndSolves(json, fileEnd, stored, language);
    }

    /// <summary>From the title, as a player starts it: the game speaks the language, types on its keys and solves the word with them.</summary>
    private static void PlaysAndSolves(string json, string fileEnd, string stored, WordLanguage language)
    {
        MemorySettings settings = Stored(stored);
        var g = new GameHost(json, settings, wordsFileEnd: fileEnd);
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        g.Host.Tap(400, 240);
        g.WaitForScene(Constants.SCENE_GAME, 5f);
        g.WaitUntilPlaying();

        Assert.Equal(language.Id, Globals.SETTING_LANGUAGE);
        Assert.Equal(language.Texts.PlayCategory + " T", g.Scene.Find("UI/Texts/Category")!.GetComponent<ScreenLabel>()!.PlainText);
        WordKeyboard keyboard = WordLogic.keyboard!;
        Assert.Equal(language.Alphabetical.Rows, keyboard.Lines);
        string word = WordLogic.letters!.Word;
        foreach (char c in word.Distinct())
        {
            if (WordCharacters.Of(c, keyboard.letterRules, keyboard.Offers(c)) != LetterShow.Guessed) continue;
            g.Press(keyboard.KeyLetter(c));
            if (!WordLogic.letters.AllLettersVisible()) g.WaitUntilPlaying();
        }
        Assert.True(g.Host.RunUntil(() => g.Logic.WordCount == 2, 30f), "the word " + word + " was never solved");
        // The list's language is the run's: the stored one stays, and no layout is stored.
        Assert.Equal(stored, settings.GetString(LanguageSettings.PREF_LANGUAGE, ""));
        Assert.False(settings.HasKey(Constants.PREF_KEYBOARD_LAYOUT));
    }

    [Fact]
    public void A_named_list_keeps_its_language_over_every_title_until_the_player_picks_one_in_the_menu()
    {
        MemorySettings settings = Stored("en");
        settings.SetString(Constants.PREF_KEYBOARD_LAYOUT, "qwerty");
        var g = new GameHost(List("el", "γάτα"), settings);
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        Assert.Equal(("el", "greek"), (Globals.SETTING_LANGUAGE, Globals.SETTING_KEYBOARD_LAYOUT));

        g.Host.Press(InputAction.Menu);
        g.Host.Run(0.1f);
        g.Host.Press(InputAction.Back);
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, 10f));
        Assert.Equal(("el", "greek"), (Globals.SETTING_LANGUAGE, Globals.SETTING_KEYBOARD_LAYOUT));
        Assert.Equal("en", settings.GetString(LanguageSettings.PREF_LANGUAGE, ""));
        Assert.Equal("qwerty", settings.GetString(Constants.PREF_KEYBOARD_LAYOUT, ""));

        // The menu's Language entry is the player's choice: stored, and kept by the next title.
        g.Host.Press(InputAction.Menu);
        g.Host.Run(0.1f);
        RectF entry = g.Scene.Find(MenuIds.EntryPath(MenuIds.Language))!.GetComponent<ScreenLabel>()!.GetScreenRect(g.Scene.MainCamera);
        Assert.Equal("Γλώσσα: Ελληνικά", g.Scene.Find(MenuIds.EntryPath(MenuIds.Language))!.GetComponent<ScreenLabel>()!.PlainText);
        g.Host.Tap(entry.X + entry.Width / 2, entry.Y + entry.Height / 2);
        g.Host.Step();
        Assert.Equal("es", settings.GetString(LanguageSettings.PREF_LANGUAGE, ""));
        g.Host.Press(InputAction.Back);
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, 10f));
        Assert.Equal(("es", "qwerty-es"), (Globals.SETTING_LANGUAGE, Globals.SETTING_KEYBOARD_LAYOUT));
    }

    [Fact]
    public void A_list_refused_in_the_game_s_language_says_which_language_plays_it_and_how_to_name_it()
    {
        string path = folder.File("list.json");
        File.WriteAllText(path, List(null, "γάτα"));
        (int exit, string output) = CheckWords(path, "en");

        Assert.Equal(1, exit);
        Assert.Contains("Letter rules of English (en)", output, StringComparison.Ordinal);
        Assert.EndsWith("it plays in Ελληνικά (el): add \"language\": \"el\" to the list, or name the file words.el.json." + Environment.NewLine, output, StringComparison.Ordinal);
        // --language still checks in the language asked for.
        var asked = new StringWriter();
        int askedExit = DesktopCommandLine.Create(_ => 0).Parse(["check-words", path, "--language", "el", "--settings-dir", SettingsFolder("de")])
            .Invoke(new System.CommandLine.InvocationConfiguration { Output = asked });
        Assert.Equal(0, askedExit);
        Assert.Contains("Letter rules of Ελληνικά (el)", asked.ToString(), StringComparison.Ordinal);
    }
}
