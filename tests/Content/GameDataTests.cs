/*
 * Checks what the game says and does when its data folder is damaged. Each test copies the shipped
 * data into a temporary folder, spoils files there through Damage, and loads the copy with
 * GameSetup.LoadData and a capturing log. The theory then compares the log, the refusal and the
 * languages left with its row in Cases. Where the game does not refuse, it also plays from the
 * title to a live word in a headless host. The damage name ties it together: it selects the
 * spoiling step, the word list and the language played.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Content;

/// <summary>
/// A half-copied or damaged install: the game's own data folder with one file broken or gone. Each case is
/// one line naming that file, nothing that merely follows from it, and the game either refuses to start
/// (no keys, no English words) or plays on without what is lost, saying nothing more while it plays.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// Kept in sorted order with single spaces, since the tests split it on a space to get the
    /// expected ids.
    /// </summary>
    private const string All = "de el en es fr he it nl pl pt tr uk";

    // Every shipped language but the one whose file is damaged.
    private static string AllBut(string id) => string.Join(' ', All.Split(' ').Where(l => l != id));

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees the files another
    /// one damaged.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>What is done to the folder, the one line it gives, whether the game refuses, the languages left.</summary>
    public static TheoryData<string, string, bool, string> Cases => new()
    {
        { "keyboard.json broken", "data/keyboard.json is damaged (line 3, column 19): reinstall the game", true, "en" },
        { "keyboard.json missing", "data/keyboard.json is missing: reinstall the game", true, "en" },
        { "keyboard.json empty", "data/keyboard.json is damaged (it is empty): reinstall the game", true, "en" },
        { "keyboard.json a folder", "data/keyboard.json is damaged (it is a folder, not a file): reinstall the game", true, "en" },
        { "keyboard.json not UTF-8", "data/keyboard.json is damaged (line 2, column 12: not UTF-8 text): reinstall the game", true, "en" },
        { "keyboard.json without layouts", "data/keyboard.json is damaged (it holds no keyboard layouts): reinstall the game", true, "en" },
        { "keyboard.json without qwerty", "data/keyboard.json is damaged (it has no keys for the layout \"qwerty\"): reinstall the game", true, "en" },
        { "language.de.json broken", "data/language.de.json is damaged (line 1, column 34): reinstall the game; the language \"de\" is left out", false, AllBut("de") },
        { "language.en.json broken", "data/language.en.json is damaged (line 1, column 2): reinstall the game; English is played as built in", false, All },
        { "language.fr.json on an old layout", "data/language.fr.json is damaged (its layout \"azerty-old\" is not in keyboard.json): reinstall the game; the language \"fr\" is left out", false, AllBut("fr") },
        { "words.de.json broken", "data/words.de.json is damaged (line 1, column 11): reinstall the game; Deutsch (de) is left out", false, AllBut("de") },
        { "words.nl.json with a runaway word", "data/words.nl.json is damaged (line 1, column 41): reinstall the game; Nederlands (nl) is left out", false, AllBut("nl") },
        { "words.json missing", "data/words.json is missing: reinstall the game", true, All },
        { "words.json missing, own list", "data/words.json is missing: reinstall the game", false, All },
    };

    /// <summary>
    /// The log is compared as a whole list, so a second message that merely follows from the damage
    /// fails the case as surely as a missing one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_one_line_naming_it_and_the_game_refuses_or_plays_on_without_it(string damage, string line, bool refused, string languages)
    {
        string data = CopyOfData();
        Damage(data, damage);
        string? ownList = null;
        // The assignment inside the call sets ownList as well as writing the file. The list lies
        // beside the data folder, not in it, so it is there although words.json is gone, and that
        // is what turns the refusal into a playable game.
        if (damage.EndsWith("own list", StringComparison.Ordinal)) File.WriteAllText(ownList = folder.File("mine.json"), GameHost.OneWord("cat"));
        var options = new GameOptions { DataDirectory = data, WordsFile = ownList };

        var log = new CaptureLog();
        GameData loaded = GameSetup.LoadData(options, log);

        Assert.Equal([line], log.Errors);
        // A refusal carries the very line that was logged; a game that can be played carries null.
        Assert.Equal(refused ? line : null, loaded.Unplayable);
        // Both sides are sorted, so only the set of languages counts here, not the order they were
        // loaded in.
        Assert.Equal(languages.Split(' ').Order(), loaded.Languages.Languages.Select(l => l.Id).Order());
        if (refused) return;
        // Played on: the title, then a word on keys, without a second word about the same file.
        Globals.ResetToDefaults();
        var settings = new MemorySettings();
        // Asks for the very language that was damaged: "words.de.json broken" splits at the dots
        // to give "de", which the load has just left out. For "words.json missing, own list" the
        // second part is "json missing, own list", not two letters long, so English is asked for.
        settings.SetString(LanguageSettings.PREF_LANGUAGE, damage.Split('.')[1] is var id && id.Length == 2 ? id : "en");
        var resources = new ResourceRegistry();
        GameSetup.RegisterResources(resources);
        // A fresh log, because the first one already holds the load error and the check below must
        // see only what is said during play.
        var playLog = new CaptureLog();
        var host = new HeadlessHost(GameSetup.CreateScenes(options, loaded, playLog), resources, settings, seed: 3);
        host.Start();
        // The title has to be running before the tap that leaves it is sent; the limit makes a
        // stuck start fail instead of looping on.
        Assert.True(host.RunUntil(() => WordTitle.self?.IsStarted == true, 10f));
        host.Tap(400, 240);
        Assert.True(host.RunUntil(() => WordLogic.self?.IsPlaying == true, 20f), "the game never took presses");
        // Keys and a word must really be there: reaching the playing state alone would not show
        // that the remaining data was enough.
        Assert.NotEmpty(WordLogic.keyboard!.Lines);
        Assert.NotEqual("", WordLogic.letters!.Word);
        Assert.Empty(playLog.Errors);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Several_damaged_files_are_said_in_the_order_reading_them_one_after_another_meets_them()
    {
        // The language files are read side by side; what they found must still come out as one reader would say it:
        // the language files in the order they sort in, then the word lists in the order of the languages.
        string data = CopyOfData();
        // Damaged in an order unlike the expected one (nl, fr, de, en), so the messages cannot
        // come out right just by following the order of the damage.
        foreach (string damage in new[] { "words.nl.json with a runaway word", "language.fr.json on an old layout", "words.de.json broken", "language.en.json broken" })
            Damage(data, damage);
        var log = new CaptureLog();

        GameData loaded = GameSetup.LoadData(new GameOptions { DataDirectory = data }, log);

        Assert.Equal(
        [
            "data/language.en.json is damaged (line 1, column 2): reinstall the game; English is played as built in",
            "data/language.fr.json is damaged (its layout \"azerty-old\" is not in keyboard.json): reinstall the game; the language \"fr\" is left out",
            "data/words.de.json is damaged (line 1, column 11): reinstall the game; Deutsch (de) is left out",
            "data/words.nl.json is damaged (line 1, column 41): reinstall the game; Nederlands (nl) is left out",
        ], log.Errors);
        // Four damaged files still do not refuse the game, since the keys and the English word
        // list are untouched.
        Assert.Null(loaded.Unplayable);
        // Twelve languages less de, fr and nl leaves nine. English stays although its language
        // file is broken, because the built-in one stands in.
        Assert.Equal("el en es he it pl pt tr uk".Split(' '), loaded.Languages.Languages.Select(l => l.Id).Order());
    }

    /// <summary>
    /// Copies the files at the top level of the default data folder, not its subfolders. File.Copy
    /// does not overwrite, so a second call in the same test would throw.
    /// </summary>
    private string CopyOfData()
    {
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        foreach (string file in Directory.GetFiles(new GameOptions().DataDirectory)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        return data;
    }

    /// <summary>
    /// The texts written here and the positions in the expected messages belong together: adding
    /// one space before a fault moves its column. An unknown name throws, so a misspelt case cannot
    /// run on an undamaged folder.
    /// </summary>
    private static void Damage(string data, string damage)
    {
        // Hides the Path class within this method, hence the full System.IO.Path in its body.
        string Path(string name) => System.IO.Path.Combine(data, name);
        switch (damage)
        {
            // The comma is missing between the two strings. On the third line the second string's
            // quote stands at column 19, after four spaces, the key, the bracket, "abc" and a
            // space.
            case "keyboard.json broken": File.WriteAllText(Path("keyboard.json"), "{\n  \"keyboard\": {\n    \"abc\": [\"abc\" \"def\"]\n  }\n}"); break;
            case "keyboard.json missing": File.Delete(Path("keyboard.json")); break;
            case "keyboard.json empty": File.WriteAllText(Path("keyboard.json"), ""); break;
            // The file has to go first, as a directory cannot be created under a name a file
            // already has.
            case "keyboard.json a folder": File.Delete(Path("keyboard.json")); Directory.CreateDirectory(Path("keyboard.json")); break;
            case "keyboard.json not UTF-8": File.WriteAllBytes(Path("keyboard.json"), [.. "{\n  \"keyboard"u8, 0xFF, .. "\": {}}"u8]); break;
            case "keyboard.json without layouts": File.WriteAllText(Path("keyboard.json"), "{\"keyboard\": {}}"); break;
            case "keyboard.json without qwerty": File.WriteAllText(Path("keyboard.json"), "{\"keyboard\": {\"abc\": [\"abcdefghij\", \"klmnopqrs\", \"tuvwxyz\"]}}"); break;
            // Cut off after 33 characters, so the reported column 34 is the place just past the
            // end.
            case "language.de.json broken": File.WriteAllText(Path("language.de.json"), "{\"language\": {\"name\": \"Deutsch\", "); break;
            case "language.en.json broken": File.WriteAllText(Path("language.en.json"), "{]"); break;
            case "language.fr.json on an old layout":
                // The quotes are part of the search, so only the whole value is replaced. The file
                // stays valid JSON and fails only when its layout is looked up among those of
                // keyboard.json.
                File.WriteAllText(Path("language.fr.json"), File.ReadAllText(Path("language.fr.json")).Replace("\"azerty\"", "\"azerty-old\"", StringComparison.Ordinal));
                break;
            case "words.de.json broken": File.WriteAllText(Path("words.de.json"), "{\"data\": {"); break;
            // Well-formed JSON whose fault is one word of a million letters; column 41 is that
            // word's opening quote.
            case "words.nl.json with a runaway word": File.WriteAllText(Path("words.nl.json"), "{\"data\": {\"a\": {\"title\": \"A\", \"words\": [\"" + new string('a', 1_000_000) + "\", \"kat\"]}}}"); break;
            case "words.json missing" or "words.json missing, own list": File.Delete(Path("words.json")); break;
            default: throw new ArgumentException("no such damage: " + damage, nameof(damage));
        }
    }
}
