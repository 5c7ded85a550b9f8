using System.Text;
using WordSplash.Desktop;
using WordSplash.Game.Access;
using WordSplash.Game.Content;
using WordSplash.Game.Content.Scenes;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Languages;

/// <summary>
/// Every screen in every shipped language, walked the way a player sees them all: the title, the menu with each
/// setting changed, the question before a game is left, a word solved, a game lost with a new best, the results. Whatever a label or a 3D text
/// draws on the way must have its glyphs in the atlas the program builds, and must not be English where the
/// language has words of its own.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class DrawnTextsTests
{
    private static readonly Lazy<HashSet<int>> Atlas = new(() =>
    {
        var log = new CaptureLog();
        HashSet<int> atlas = [.. AtlasCharacters.ForGame(ShippedLanguages.Catalog, new GameOptions(), log)];
        Assert.Empty(log.Errors);
        return atlas;
    });

    [Theory]
    [MemberData(nameof(ShippedLanguages.Ids), MemberType = typeof(ShippedLanguages))]
    public void Every_text_drawn_on_every_screen_has_its_glyphs_in_the_font_and_is_in_the_language(string id)
    {
        WordLanguage language = ShippedLanguages.Get(id);
        using var walk = new Walk(language);
        walk.All();

        foreach (string scene in walk.SceneNames)
            Assert.True(walk.Drawn.Any(d => d.Scene == scene), id + " never drew " + scene);
        // The walk shows every text of the language, so what it checks below holds for all of them.
        foreach (TextRow row in TextRows.All)
            Assert.True(walk.Drawn.Any(d => d.Text.Contains(language.Texts[row], StringComparison.Ordinal)), id + " never drew " + row + ", \"" + language.Texts[row] + "\"");
        foreach ((string scene, string text) in walk.Drawn)
        {
            foreach (Rune r in text.EnumerateRunes())
            {
                if (r.Value != ' ' && Rune.IsWhiteSpace(r)) continue;
                Assert.True(Atlas.Value.Contains(r.Value), id + " draws \"" + text + "\" in " + scene + ", whose " + r + " (U+" + r.Value.ToString("X4", null) + ") is not in the font");
            }
        }
        if (id == LanguageCatalog.ID_ENGLISH) return;
        // A label that shows a row's English in another language missed its text there, or never asks for one.
        string[] own = [.. language.Texts.All()];
        foreach (TextRow row in TextRows.All)
        {
            if (own.Any(t => t.Contains(row.English, StringComparison.Ordinal))) continue;
            foreach ((string scene, string text) in walk.Drawn)
                Assert.False(text.Split('\n').TakeWhile(line => !IsCheckerReport(line)).Any(line => HasWords(line, row.English)), id + " draws \"" + text + "\" in " + scene + ", with the English of " + row);
        }
    }

    /// <summary>
    /// The word-list checker's report, which speaks English in every language (as check-words does) and which the
    /// lists screen shows as it is, after whatever the screen says itself: its first line begins with the list's file name.
    /// </summary>
    private static bool IsCheckerReport(string line)
    {
        int colon = line.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0) return false;
        string name = line[..colon];
        return name.EndsWith(".json", StringComparison.Ordinal) || name.EndsWith(".txt", StringComparison.Ordinal)
            || name.EndsWith(".csv", StringComparison.Ordinal) || name.EndsWith(".tsv", StringComparison.Ordinal);
    }

    /// <summary>Whether the text holds the words as words of its own: "on" is not in "json", nor "miss" in "missing".</summary>
    private static bool HasWords(string text, string words)
    {
        for (int at = text.IndexOf(words, StringComparison.Ordinal); at >= 0; at = text.IndexOf(words, at + 1, StringComparison.Ordinal))
        {
            bool openBefore = at == 0 || !char.IsLetter(text[at - 1]) || !char.IsLetter(words[0]);
            int end = at + words.Length;
            bool openAfter = end == text.Length || !char.IsLetter(text[end]) || !char.IsLetter(words[^1]);
            if (openBefore && openAfter) return true;
        }
        return false;
    }

    /// <summary>One run through every screen, noting each visible text after each frame.</summary>
    private sealed class Walk : IDisposable
    {
        private readonly WordLanguage language;
        private readonly TempFolder lists = new();
        private readonly TempFolder dropped = new();
        private GameHost g;

        public Walk(WordLanguage language)
        {
            this.language = language;
            // A muted run shows the menu's note about it; the shipped word list of the language is played.
            g = new GameHost(settings: Settings(), mute: true, listsDirectory: lists.Path);
        }

        private MemorySettings Settings()
        {
            var settings = new MemorySettings();
            settings.SetString(LanguageSettings.PREF_LANGUAGE, language.Id);
            return settings;
        }

        public void Dispose()
        {
            lists.Dispose();
            dropped.Dispose();
        }

        public HashSet<(string Scene, string Text)> Drawn { get; } = [];

        /// <summary>Every screen the game has.</summary>
        public IReadOnlyList<string> SceneNames => g.Engine.Scenes.Names;

        public void All()
        {
            Until(() => WordTitle.self?.IsStarted == true, "the title");
            Until(() => g.Scene.Find("UI/Tap")!.GetComponent<ScreenLabel>()!.IsVisible, "the blinking prompt");

            g.Host.Press(InputAction.Menu);
            Until(() => g.Scene.Name == Constants.SCENE_MENU, "the menu");
            Frames(6);
            // Sound off and on again, every layout of the language, the high score reset (asked, then done).
            Choose(MenuIds.SoundEffects);
            Choose(MenuIds.SoundEffects);
            for (int i = 0; i < language.Layouts.Count; i++) Choose(MenuIds.KeyboardLayout);
            Choose(MenuIds.ResetHighScore);
            Choose(MenuIds.ResetHighScore);
            // Every word length, and back to any.
            for (int i = 0; i < 3; i++) Choose(WordLengthEntry.ID);
            Accessibility();
            g.Host.Press(InputAction.Back);
            Until(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, "the title again");

            g.Host.Tap(400, 240);
            Until(() => g.Scene.Name == Constants.SCENE_GAME && WordLogic.self!.IsPlaying, "the first word");
            // The back key asks before the game is left; the menu key answers to stay.
            g.Host.Press(InputAction.Back);
            Frames(3);
            g.Host.Press(InputAction.Menu);
            Frames(3);
            // A hint on the first word, so the results count it.
            g.Host.Press(InputAction.Hint);
            Frames(3);
            Until(() => WordLogic.self!.IsPlaying || WordLogic.letters!.AllLettersVisible(), "the hint");
            // The pause shows its panel; the Pause key again plays on.
            g.Host.Press(InputAction.Pause);
            Frames(3);
            g.Host.Press(InputAction.Pause);
            Frames(3);
            SolveTheWord();
            Until(() => WordLogic.self!.WordCount == 2 && WordLogic.self.IsPlaying, "the second word");
            LoseTheGame();
            Until(() => WordGameOver.self?.IsStarted == true, "the results");
            Frames(90);
            Progress();

            WordLists();
            OwnWord();
            WithoutListsFolder();

            // A screen the walk does not play through on purpose is still opened and watched for a while,
            // so a new screen's texts are checked the day it is registered.
            foreach (string name in g.Engine.Scenes.Names)
            {
                if (Drawn.Any(d => d.Scene == name)) continue;
                g.Engine.LoadScene(name);
                Frames(150);
            }
        }

        /// <summary>
        /// The word of the day solved with one miss, and on the next day lost, each followed by the title that says
        /// how it went; a game that waits offered on the title; the statistics reset, asked and done.
        /// </summary>
        private void Progress()
        {
            g.Host.Press(InputAction.Back);
            Until(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, "the title after the results");
            PlayDaily(solve: true);
            g.Host.Today = g.Host.Today.AddDays(1);
            PlayDaily(solve: false);
            TapObject("UI/Daily Button");
            Frames(6);

            g.Host.Tap(400, 240);
            Until(() => g.Scene.Name == Constants.SCENE_GAME && WordLogic.self!.IsPlaying, "a game to keep");
            PressMiss();
            g.Engine.LoadScene(Constants.SCENE_TITLE);
            Until(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, "the title with a game that waits");
            Frames(6);

            g.Host.Press(InputAction.Menu);
            Until(() => g.Scene.Name == Constants.SCENE_MENU, "the menu again");
            Frames(6);
            Choose("Statistics");
            Until(() => g.Scene.Name == WordSplash.Game.Progress.WordStatistics.SCENE_STATISTICS, "the statistics");
            Frames(6);
            g.Host.Press(InputAction.Confirm);
            Frames(6);
            g.Host.Press(InputAction.Confirm);
            Frames(6);
        }

        private void PlayDaily(bool solve)
        {
            TapObject("UI/Daily Button");
            Until(() => g.Scene.Name == Constants.SCENE_GAME && WordLogic.self!.IsPlaying, "the word of the day");
            if (solve)
            {
                PressMiss();
                SolveTheWord();
            }
            else LoseTheGame();
            Until(() => WordGameOver.self?.IsStarted == true, "the day's results");
            Frames(30);
            g.Host.Press(InputAction.Back);
            Until(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, "the title after the day's word");
            Frames(6);
        }

        private void TapObject(string path)
        {
            RectF r = g.Scene.Find(path)!.GetComponent<ScreenImage>()!.GetScreenRect(g.Scene.MainCamera);
            g.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
        }

        /// <summary>
        /// The lists screen with a playable and a broken list of the player's, one chosen; drops of a file that is
        /// no list, one that is missing, one that cannot be played and one that is added; then the chosen list
        /// gone, which the title says.
        /// </summary>
        private void WordLists()
        {
            string own = WordWithItsLetters();
            File.WriteAllText(Path.Combine(lists.Path, "mine.json"), GameHost.OneWord(own));
            File.WriteAllText(Path.Combine(lists.Path, "broken.json"), GameHost.OneWord("42"));
            g.Engine.LoadScene(Constants.SCENE_TITLE);
            Until(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, "the title before the lists");
            g.Host.Press(InputAction.Menu);
            Until(() => g.Scene.Name == Constants.SCENE_MENU, "the menu for the lists");
            Choose(MenuIds.WordLists);
            Until(() => g.Scene.Name == ListScenes.SCENE_LISTS, "the lists");
            Focus("lists:broken.json");
            Frames(3);
            foreach (string file in (string[])["notes.png", "gone.json", "bad.json", "good.json"])
            {
                if (file != "gone.json") File.WriteAllText(Path.Combine(dropped.Path, file), GameHost.OneWord(file == "bad.json" ? "42" : own));
                g.Host.Drop(Path.Combine(dropped.Path, file));
                Frames(4);
            }
            Focus("lists:mine.json");
            g.Host.Press(InputAction.Confirm);
            Until(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, "the title with a list chosen");
            Frames(3);
            File.Delete(Path.Combine(lists.Path, "mine.json"));
            g.Host.Press(InputAction.Menu);
            Until(() => g.Scene.Name == Constants.SCENE_MENU, "the menu once more");
            g.Host.Press(InputAction.Back);
            Until(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, "the title whose list is gone");
            Frames(3);
        }

        /// <summary>A word of the players' own: nothing typed first, then a word with no category, played.</summary>
        private void OwnWord()
        {
            TapLabel("UI/Own Word");
            Until(() => g.Scene.Name == ListScenes.SCENE_OWN_WORD && g.Scene.FindFirst<WordOwnWord>()!.IsStarted, "the own word screen");
            // Enter goes on to the category, and hands over from there: with no word yet, the screen says so.
            foreach (InputAction key in (InputAction[])[InputAction.Confirm, InputAction.Confirm, InputAction.Tab])
            {
                g.Host.Press(key);
                Frames(2);
            }
            g.Host.Type(WordWithItsLetters());
            Frames(3);
            g.Host.Press(InputAction.Confirm);
            Frames(2);
            g.Host.Press(InputAction.Confirm);
            Until(() => g.Scene.Name == Constants.SCENE_GAME && WordLogic.self!.IsPlaying, "the own word's game");
        }

        /// <summary>A run whose settings live in memory has no lists folder, which the lists screen and a drop say.</summary>
        private void WithoutListsFolder()
        {
            g = new GameHost(settings: Settings(), mute: true);
            Until(() => WordTitle.self?.IsStarted == true, "the title of a run without a lists folder");
            g.Engine.LoadScene(ListScenes.SCENE_LISTS);
            Frames(3);
            g.Host.Drop(Path.Combine(dropped.Path, "good.json"));
            Frames(4);
        }

        /// <summary>A word of the language's own list, which its letters can spell.</summary>
        private string WordWithItsLetters()
        {
            string text = File.ReadAllText(Path.Combine(new GameOptions().DataDirectory, language.WordsFile));
            JsonNode data = JsonReader.Parse(text, new CaptureLog(), language.WordsFile)!["data"]!;
            JsonNode first = data[data.MemberNames[0]]!["words"]![0]!;
            // A word may come with its hint and meaning, as an object.
            return (first.IsObject ? first["word"]! : first).AsText().Trim();
        }

        /// <summary>
        /// Every accessibility choice round all its values from the keyboard (the screen scrolls with the focus),
        /// captions left on, so the rest of the walk shows a caption for every sound; then back to the settings.
        /// </summary>
        private void Accessibility()
        {
            Choose(MenuIds.Access);
            Until(() => g.Scene.Name == AccessScene.Name, "the accessibility screen");
            Frames(3);
            foreach (AccessOption option in AccessSettings.All)
            {
                int presses = option.Count + (option == AccessSettings.Captions ? 1 : 0);
                for (int i = 0; i < presses; i++)
                {
                    g.Host.Press(InputAction.Confirm);
                    Frames(2);
                }
                g.Host.Press(InputAction.Down);
                Frames(2);
            }
            Assert.True(AccessSettings.Captions.On);
            g.Host.Press(InputAction.Back);
            Until(() => g.Scene.Name == Constants.SCENE_MENU, "the settings again");
            Frames(3);
        }

        private void SolveTheWord()
        {
            WordKeyboard keyboard = WordLogic.keyboard!;
            foreach (char c in WordLogic.letters!.Word)
            {
                if (!keyboard.Offers(c) || keyboard.KeyFor(c)!.State != WordKeyState.Enabled) continue;
                Press(keyboard.KeyLetter(c));
                if (WordLogic.letters.AllLettersVisible()) break;
            }
            Until(() => g.Scene.Find(Constants.OBJECT_UI + "/Solved Banner")?.ActiveInHierarchy == true || WordLogic.self!.WordCount == 2, "the solved banner");
        }

        private void LoseTheGame()
        {
            for (int presses = 0; g.Scene.Name == Constants.SCENE_GAME; presses++)
            {
                Assert.True(presses < 100, language.Id + ": the game went on past 100 presses");
                Until(() => WordLogic.self!.IsPlaying || g.Scene.Name != Constants.SCENE_GAME, "a word to miss");
                if (g.Scene.Name != Constants.SCENE_GAME) break;
                PressMiss();
            }
        }

        private void PressMiss()
        {
            WordKeyboard keyboard = WordLogic.keyboard!;
            var inWord = new HashSet<char>(WordLogic.letters!.Word.Where(keyboard.Offers).Select(keyboard.KeyLetter));
            WordKey? miss = keyboard.Keys.FirstOrDefault(k => k != null && k.State == WordKeyState.Enabled && !inWord.Contains(k.Letter));
            Assert.NotNull(miss);
            Press(miss.Letter);
        }

        private void Press(char key)
        {
            g.Host.Type(key.ToString());
            Frames(12);
            Until(() => WordLogic.self!.IsPlaying || g.Scene.Name != Constants.SCENE_GAME || WordLogic.letters!.AllLettersVisible(), "the press to end");
        }

        private void Choose(string id)
        {
            // An entry below the first screenful is wheeled into sight first, as a player would.
            ScreenLabel label = g.Scene.Find(MenuIds.EntryPath(id))!.GetComponent<ScreenLabel>()!;
            for (int turn = 0; turn < 20 && !label.Enabled; turn++)
            {
                g.Host.ScrollWheel(-1f);
                Frames(1);
            }
            TapLabel(MenuIds.EntryPath(id));
        }

        /// <summary>Moves a long menu's focus down to the entry, scrolling it into sight.</summary>
        private void Focus(string id)
        {
            WordMenu menu = g.Scene.FindFirst<WordMenu>()!;
            for (int i = 0; i < 40 && menu.FocusedId != id; i++)
            {
                g.Host.Press(InputAction.Down);
                Frames(2);
            }
            Assert.Equal(id, menu.FocusedId);
        }

        private void TapLabel(string path)
        {
            RectF r = g.Scene.Find(path)!.GetComponent<ScreenLabel>()!.GetScreenRect(g.Scene.MainCamera);
            g.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
            Frames(3);
        }

        private void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                g.Host.Step();
                Note();
            }
        }

        private void Until(Func<bool> condition, string what) =>
            Assert.True(g.Host.RunUntil(() =>
            {
                Note();
                return condition();
            }, 60f), language.Id + " never reached " + what);

        private void Note()
        {
            Scene scene = g.Scene;
            foreach (Component c in scene.Components)
            {
                if (c is ScreenLabel label && label.IsVisible && label.PlainText.Length > 0) Drawn.Add((scene.Name, label.PlainText));
                else if (c is TextMesh mesh && mesh.IsVisible && mesh.Text.Length > 0) Drawn.Add((scene.Name, mesh.Text));
            }
        }
    }
}
