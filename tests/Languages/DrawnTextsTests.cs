using System.Text;
using WordSplash.Desktop;
using WordSplash.Game.Access;
using WordSplash.Game.Content;
using WordSplash.Game.Content.Scenes;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Languages;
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
        var walk = new Walk(language);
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
                Assert.False(text.Contains(row.English, StringComparison.Ordinal), id + " draws \"" + text + "\" in " + scene + ", with the English of " + row);
        }
    }

    /// <summary>One run through every screen, noting each visible text after each frame.</summary>
    private sealed class Walk
    {
        private readonly WordLanguage language;
        private readonly GameHost g;

        public Walk(WordLanguage language)
        {
            this.language = language;
            var settings = new MemorySettings();
            settings.SetString(LanguageSettings.PREF_LANGUAGE, language.Id);
            // A muted run shows the menu's note about it; the shipped word list of the language is played.
            g = new GameHost(settings: settings, mute: true);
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
                WordKeyboard keyboard = WordLogic.keyboard!;
                var inWord = new HashSet<char>(WordLogic.letters!.Word.Where(keyboard.Offers).Select(keyboard.KeyLetter));
                WordKey? miss = keyboard.Keys.FirstOrDefault(k => k != null && k.State == WordKeyState.Enabled && !inWord.Contains(k.Letter));
                Assert.NotNull(miss);
                Press(miss.Letter);
            }
        }

        private void Press(char key)
        {
            g.Host.Type(key.ToString());
            Frames(12);
            Until(() => WordLogic.self!.IsPlaying || g.Scene.Name != Constants.SCENE_GAME || WordLogic.letters!.AllLettersVisible(), "the press to end");
        }

        private void Choose(string id)
        {
            RectF r = g.Scene.Find(MenuIds.EntryPath(id))!.GetComponent<ScreenLabel>()!.GetScreenRect(g.Scene.MainCamera);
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
