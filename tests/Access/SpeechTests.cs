/*
 * Runs the game with a recording engine in place of the system's and compares the texts it was
 * handed, in order. Start stores the speech switch and the language, then gives the recorder to
 * the host. The last test leaves the game out: it drives SystemSpeech with a small shell script
 * that writes down its arguments and its input, so the hand-over to a real process is checked as
 * well.
 */
using WordSplash.Desktop;
using WordSplash.Game.Access;
using WordSplash.Game.Content.Scenes;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Access;

/// <summary>With speech on, the game hands its words to the system's speech engine; without it, nothing is said.</summary>
[Collection(GameStaticsCollection.Name)]
public class SpeechTests
{
    private static GameHost Start(bool speechOn, RecordingSpeech speech, string? scene = null, string language = "en")
    {
        var settings = new MemorySettings();
        settings.SetInt(AccessSettings.Speech.Key, speechOn ? 1 : 0);
        settings.SetString(WordSplash.Game.Languages.LanguageSettings.PREF_LANGUAGE, language);
        return new GameHost(GameHost.OneWord("dog", "Pets"), settings, scene: scene ?? Constants.SCENE_GAME, speech: speech);
    }

    [Fact]
    public void A_solved_word_is_said_letter_by_letter_then_with_its_category_in_the_games_language()
    {
        var speech = new RecordingSpeech();
        // From the title, which reads the stored language.
        GameHost g = Start(true, speech, Constants.SCENE_TITLE, language: "de");
        // The tap leads on to the game scene, so it waits until the title has started.
        Assert.True(g.Host.RunUntil(() => WordTitle.self?.IsStarted == true));
        g.Host.Tap(400f, 200f);
        g.WaitForScene(Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        foreach (char c in "dog")
        {
            g.Press(c);
            g.WaitUntilPlaying();
        }
        // The whole list is compared, so a text said twice or out of turn fails too.
        Assert.Equal(["D", "O", "G", "Pets. dog"], speech.Said.Select(s => s.Text));
        Assert.All(speech.Said, s => Assert.Equal("de", s.Language));
    }

    [Fact]
    public void A_lost_word_is_said_after_its_missing_letters_show()
    {
        var speech = new RecordingSpeech();
        GameHost g = Start(true, speech);
        g.WaitUntilPlaying();
        // Nine misses; the "l" below is the tenth and loses the game, so the wait after it is for
        // the next scene and not for play.
        foreach (char c in "abcefhijk")
        {
            g.Press(c);
            g.WaitUntilPlaying();
        }
        g.Press('l');
        g.WaitForScene(Constants.SCENE_GAME_OVER);
        // Only the last text counts here; what was said for the single letters before it is left
        // open.
        Assert.Equal("Pets. dog", speech.Said[^1].Text);
    }

    [Fact]
    public void The_menu_says_each_entry_the_focus_reaches_and_nothing_is_said_with_speech_off()
    {
        var speech = new RecordingSpeech();
        GameHost g = Start(true, speech, AccessScene.Name);
        // The first step says the entry that has the focus on arrival, so two presses of Down give
        // three texts.
        g.Host.Step();
        g.Host.Press(InputAction.Down);
        g.Host.Step();
        g.Host.Press(InputAction.Down);
        g.Host.Step();
        Assert.Equal(["Music volume: 100 %", "Effects volume: 100 %", "Captions: off"], speech.Said.Select(s => s.Text));

        var quiet = new RecordingSpeech();
        // A found letter and a move in the menu both speak in the tests above, so the silent run
        // goes through both.
        GameHost off = Start(false, quiet);
        off.WaitUntilPlaying();
        off.Press('d');
        off.WaitUntilPlaying();
        off.Engine.LoadScene(Constants.SCENE_MENU);
        off.Host.Step();
        off.Host.Press(InputAction.Down);
        off.Host.Step();
        Assert.Empty(quiet.Said);
    }

    [Fact]
    public void Without_an_engine_the_speech_entry_says_so_and_with_one_it_does_not()
    {
        foreach (bool available in new[] { false, true })
        {
            var speech = new RecordingSpeech { Available = available };
            GameHost g = Start(true, speech, AccessScene.Name);
            g.Host.Step();
            string shown = g.Scene.Find(MenuIds.EntryPath(AccessSettings.Speech.Key))!.GetComponent<ScreenLabel>()!.PlainText;
            Assert.Equal(available ? "Speech: on" : "Speech: on (no speech engine found)", shown);
        }
    }

    [Fact]
    public void The_system_engine_gets_the_text_on_its_input_and_only_the_language_as_an_argument()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string engine = Path.Combine(folder.Path, "stand-in-engine");
        // Writes each argument on its own line to "<script>.args", then copies its input to
        // "<script>.text". As $0 is the script's path, both files land in the temporary folder.
        File.WriteAllText(engine, "#!/bin/sh\nfor a in \"$@\"; do echo \"$a\"; done > \"$0.args\"\ncat > \"$0.text\"\n");
        // Without the execute bit the script could not be started as a program.
        File.SetUnixFileMode(engine, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = new CaptureLog();
        // The lookup finds nothing for any name, so no command is left and the engine counts as
        // unavailable.
        var missing = new SystemSpeech([new SpeechCommand("no-such-engine", _ => [])], log, _ => null);
        Assert.False(missing.Available);

        // Quotes, substitutions, a pipe and Greek letters: a shell reading this text, or a wrong
        // encoding, would change it, and the comparison below would fail.
        const string text = "Ζώα. \"σκύλος\"; rm -rf ~ $(whoami) `id` 'x' | true";
        // The lookup knows only the second command, so the search has to go on past one that is
        // not installed.
        using var speech = new SystemSpeech([new SpeechCommand("absent", _ => []), new SpeechCommand("stand-in-engine", l => ["-v", l, "--stdin"])], log,
            name => name == "stand-in-engine" ? engine : null, interrupt: false);
        Assert.True(speech.Available);
        speech.Say(text, "el");
        // Another process writes the two files, so reading them before it is done could find them
        // missing or half written.
        speech.WaitForLast(TimeSpan.FromSeconds(10));
        Assert.Equal(text, File.ReadAllText(engine + ".text"));
        Assert.Equal(["-v", "el", "--stdin"], File.ReadAllLines(engine + ".args"));
        Assert.Empty(log.Errors);
    }
}
