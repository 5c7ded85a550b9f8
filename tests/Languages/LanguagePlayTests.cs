/*
 * Plays whole games through GameHost in several languages and checks what the player would see:
 * slots, keys, labels, menu entries and score. Most tests start with Play, which stores a language
 * and layout and goes from the title to the first word; Type then presses keys and Shown reads the
 * slots back. The menu test taps entries with Choose and follows the stored settings round the
 * languages. The last tests settle which language and layout apply when settings or the system
 * locale disagree. Game state is read from the statics WordLogic, WordTitle and Globals, so the
 * latest GameHost is the one observed.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Languages;
using WordSplash.Game.Letters;
using WordSplash.Game.Screens;
using WordSplash.Platform;
using WordSplash.Tests.Gameplay;

namespace WordSplash.Tests.Languages;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, because a game
/// running at the same time would overwrite the static state they read.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class LanguagePlayTests
{
    /// <summary>A game from the title, in the language and layout stored, with one word to guess.</summary>
    private static GameHost Play(string language, string layout, string wordsJson)
    {
        // The settings are filled before the host is built, because the title takes its language
        // and layout from them during construction. Storing them afterwards would leave the game
        // in the defaults.
        var settings = new MemorySettings();
        settings.SetString(LanguageSettings.PREF_LANGUAGE, language);
        settings.SetString(Constants.PREF_KEYBOARD_LAYOUT, layout);
        var g = new GameHost(wordsJson, settings);
        // The title has to be started before the tap below can begin a game. Asserting the result
        // makes a title that never starts fail here, not later with a puzzling message.
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        g.Host.Tap(400, 240);
        g.WaitForScene(Constants.SCENE_GAME, 5f);
        g.WaitUntilPlaying();
        return g;
    }

    /// <summary>
    /// Gives one mark per slot in word order: the slot's own text if visible, otherwise an
    /// underscore. For "piñón" with only the n guessed this is "____N".
    /// </summary>
    private static string Shown(GameHost g) => string.Concat(WordLogic.letters!.Letters.Select(l => l!.TextVisible ? l.Text!.Text : "_"));

    private static void Type(GameHost g, string c)
    {
        // The three steps belong together: type, let the hover time pass, then wait until the game
        // is playing again. An assertion made straight after the typing would still see the old
        // slots.
        g.Host.Type(c);
        // A typed key shows its hover look for a moment before it acts.
        g.Host.Run(0.2f);
        g.WaitUntilPlaying();
    }

    [Fact]
    public void A_word_of_own_and_folded_letters_hides_both_and_each_key_reveals_only_its_own()
    {
        // In Spanish ñ has a key of its own while ó folds to o, so this one word holds both kinds
        // of letter.
        GameHost g = Play("es", "qwerty-es", GameHost.OneWord("piñón"));
        Assert.Equal("qwertyuiop|asdfghjklñ|zxcvbnm", string.Join('|', WordLogic.keyboard!.Lines));
        Assert.Equal("_____", Shown(g));

        Type(g, "n");
        // Only the last slot opens. Slot three stays hidden, which shows that ñ is not treated as
        // an n with a mark.
        Assert.Equal("____N", Shown(g));
        Type(g, "Ñ");
        Assert.Equal("__Ñ_N", Shown(g));
        // The accented vowel is typed as itself and presses O, which reveals ó.
        Type(g, "ó");
        Assert.Equal("__ÑÓN", Shown(g));
        Assert.Equal(WordKeyState.Disabled, WordLogic.keyboard.KeyFor('o')!.State);
        // Three keys opened one slot each at ten points a slot, so 3 x 10 = 30.
        Assert.Equal(30, g.Logic.Score);
    }

    [Fact]
    public void One_press_of_E_reveals_every_e_with_or_without_its_accent_whether_typed_plain_or_accented()
    {
        // French folds é and è to e, so three of the five slots hang on the one E key.
        GameHost g = Play("fr", "azerty", GameHost.OneWord("élève"));
        Type(g, "é");
        Assert.Equal("É_È_E", Shown(g));
        // Points go by slots opened, not by presses: one press opened three slots and gave 30.
        Assert.Equal(30, g.Logic.Score);

        Type(g, "E");
        Assert.Equal(30, g.Logic.Score); // E is used up: the same letter typed plain does nothing more
        Type(g, "v");
        Type(g, "L");
        // V and L open one slot each, so 30 + 10 + 10 = 50, and the word is complete.
        Assert.Equal(50, g.Logic.Score);
        Assert.Equal(1, Globals.GLOBAL_GUESSED_WORDS);
    }

    [Fact]
    public void German_keys_and_slots_write_sharp_s_as_a_capital_and_a_typed_umlaut_presses_its_own_key()
    {
        // The second argument is the category title, which the label below must show after the
        // German word for the category.
        GameHost g = Play("de", "qwertz", GameHost.OneWord("süß", "Essen"));
        Assert.Equal("<color=#d5e3edff>Thema:</color> <color=#ffffffff>Essen</color>", WordLogic.ui!.categoryText!.Text);
        // Only the start of the line is compared, as more text follows the word number.
        Assert.StartsWith("<color=#ccdce8ff>Wort:</color> <color=#ffffffff>1</color>", WordLogic.ui.scoresText!.Text, StringComparison.Ordinal);
        // The key is looked up by the small ß, while its object name and its text carry the
        // capital ẞ.
        WordKey sharp = WordLogic.keyboard!.KeyFor('ß')!;
        Assert.Equal("Key ẞ", sharp.SceneObject.Name);
        Assert.Equal("ẞ", sharp.SceneObject.FindChild("Text")!.GetComponent<TextMesh>()!.Text);

        // There is no ä in "süß", so this is a wrong guess. The letter that lands on the slider
        // shows which key was pressed: Ä, not A.
        Type(g, "ä");
        Assert.Equal("Slide Letter Ä", Assert.Single(WordLogic.slider!.SlideLetters).SceneObject.Name);
        // The capital ẞ is typed here although the word holds ß, so both forms must lead to the
        // same key.
        Type(g, "ẞ");
        Assert.Equal("__ẞ", Shown(g));
        Type(g, "Ü");
        Assert.Equal("_Üẞ", Shown(g));
    }

    [Fact]
    public void A_typed_umlaut_presses_its_key_again_in_the_next_word()
    {
        // The key for ä is used up in the first word, so the second word shows whether it is made
        // ready again.
        GameHost g = Play("de", "qwertz", GameHost.OneWord("bär"));
        Type(g, "b");
        Type(g, "ä");
        Type(g, "r");
        // Both conditions are needed: the count says the second word has come, and IsPlaying that
        // it takes keys. The slots checked below show that the word is "bär" once more.
        Assert.True(g.Host.RunUntil(() => g.Logic.WordCount == 2 && g.Logic.IsPlaying, 20f));
        Type(g, "ä");
        Assert.Equal("_Ä_", Shown(g));
    }

    [Fact]
    public void Greek_sigma_reveals_the_final_sigma_too_and_capitals_drop_the_accent()
    {
        GameHost g = Play("el", "greek", GameHost.OneWord("σκύλος"));
        // The top row starts at ε, with no key for the final sigma ς. That letter can only be
        // guessed through σ.
        Assert.Equal("ερτυθιοπ", WordLogic.keyboard!.Lines[0]);
        Type(g, "σ");
        Assert.Equal("Σ____Σ", Shown(g));
        // The accented ύ presses the υ key, and the slot shows Υ without the accent.
        Type(g, "ύ");
        Assert.Equal("Σ_Υ__Σ", Shown(g));
        // Index 5 is the ς that ends the word. Its slot is named after the capital Σ, the same as
        // for the first letter.
        Assert.Equal("Letter Σ", WordLogic.letters!.Letters[5]!.SceneObject.Name);
    }

    [Fact]
    public void Turkish_dotted_and_dotless_i_are_two_letters_typed_in_either_case()
    {
        // The word has i in its second slot and ı in its seventh, so a mix-up of the two would
        // open the wrong slot.
        GameHost g = Play("tr", "q-tr", GameHost.OneWord("kitaplık"));
        Assert.Equal("qwertyuıopğü", WordLogic.keyboard!.Lines[0]);
        Assert.Equal("Key İ", WordLogic.keyboard.KeyFor('i')!.SceneObject.Name);
        Assert.Equal("Key I", WordLogic.keyboard.KeyFor('ı')!.SceneObject.Name);
        // A capital I is the capital of ı, not of i.
        Type(g, "I");
        Assert.Equal("______I_", Shown(g));
        Type(g, "İ");
        Assert.Equal("_İ____I_", Shown(g));
        // The key used up is the one for the small dotted i, which shows that the capital İ was
        // led to it.
        Assert.Equal(WordKeyState.Disabled, WordLogic.keyboard.KeyFor('i')!.State);
    }

    [Fact]
    public void Hebrew_fills_its_slots_right_to_left_guesses_a_final_form_by_its_base_letter_and_turns_the_labels()
    {
        // The word ends in ם, the final form of מ, so its last slot tests the fold from final form
        // to base letter.
        GameHost g = Play("he", "hebrew", GameHost.OneWord("שלום", "חיות"));
        IReadOnlyList<WordLetter?> slots = WordLogic.letters!.Letters;
        // Slot 0 is the first letter read and must stand furthest right, so X falls as the index
        // grows. Shown joins by index and therefore still gives the word in reading order.
        for (int i = 1; i < slots.Count; i++) Assert.True(slots[i]!.SceneObject.LocalPosition.X < slots[i - 1]!.SceneObject.LocalPosition.X);
        Type(g, "ם");
        Assert.Equal("___ם", Shown(g));
        Type(g, "ש");
        Assert.Equal("ש__ם", Shown(g));
        // The label keeps its words in reading order; they are drawn from the right, each run with its colour.
        ScreenLabel category = WordLogic.ui!.categoryText!;
        Assert.Equal("קטגוריה: חיות", category.PlainText);
        Assert.Equal("תויח :הירוגטק", category.DrawnText);
        // The label word is the first coloured run in reading order but the last one when drawn
        // from the right. Runs of one character are passed over, and the two colours must match.
        Assert.Equal(category.Runs.First(r => r.Color != null && r.Start == 0).Color, category.DrawnRuns.Last(r => r.Length > 1).Color);
    }

    [Fact]
    public void A_Greek_iota_after_an_accented_vowel_shows_a_dialytika_in_its_slot()
    {
        GameHost g = Play("el", "greek", GameHost.OneWord("τσάι"));
        Type(g, "ι");
        // The ά before the ι is still hidden here. The dialytika therefore comes from the letters
        // of the word, not from what the slots already show.
        Assert.Equal("___Ϊ", Shown(g));
        Type(g, "α");
        Assert.Equal("__ΑΪ", Shown(g));
    }

    /// <summary>
    /// PlainText leaves out the colour marks, so the expected entries can be written as the player
    /// reads them.
    /// </summary>
    private static string EntryText(GameHost g, string id) => g.Scene.Find(MenuIds.EntryPath(id))!.GetComponent<ScreenLabel>()!.PlainText;

    private static void Choose(GameHost g, string id)
    {
        // The rectangle is read anew at each call, because the label's text changes with the
        // language and its place on screen may change too. The tap goes to its centre.
        RectF r = g.Scene.Find(MenuIds.EntryPath(id))!.GetComponent<ScreenLabel>()!.GetScreenRect(g.Scene.MainCamera);
        g.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
        // One step lets the tap take effect before the caller reads the settings or the labels.
        g.Host.Step();
    }

    [Fact]
    public void The_language_entry_goes_round_the_languages_stores_each_with_its_layout_and_shows_the_menu_in_it()
    {
        // Only a layout is stored, so the language has to come out as English by default.
        var settings = new MemorySettings();
        settings.SetString(Constants.PREF_KEYBOARD_LAYOUT, "qwerty");
        var g = new GameHost(GameHost.OneWord("cat"), settings);
        Assert.True(g.Host.RunUntil(() => WordTitle.self!.IsStarted, 10f));
        g.Host.Press(InputAction.Menu);
        g.Host.Run(0.1f);
        Assert.Equal(Constants.SCENE_MENU, g.Scene.Name);
        Assert.Equal("Language: English", EntryText(g, MenuIds.Language));
        Assert.Equal("Keyboard layout: QWERTY", EntryText(g, MenuIds.KeyboardLayout));
        Assert.Equal("Settings", g.Scene.Find("UI/Heading")!.GetComponent<ScreenLabel>()!.Text);

        // The round is the catalogue's: English, then the others by id. On to German, through any before it.
        IReadOnlyList<WordLanguage> round = ShippedLanguages.Catalog.Languages;
        // Starts with the language in use and then gains the stored id after each tap, so it
        // records the round in order. Its length also bounds the loops: a round that never reaches
        // its goal ends in a failed assertion, not an endless loop.
        var seen = new List<string> { "en" };
        void NextLanguage()
        {
            Choose(g, MenuIds.Language);
            seen.Add(settings.GetString(LanguageSettings.PREF_LANGUAGE, ""));
        }
        while (seen[^1] != "de" && seen.Count <= round.Count) NextLanguage();
        Assert.Equal("de", settings.GetString(LanguageSettings.PREF_LANGUAGE, ""));
        // The layout follows the language by kind: a typing layout stays a typing layout, so
        // qwerty becomes qwertz and not abc-de.
        Assert.Equal("qwertz", settings.GetString(Constants.PREF_KEYBOARD_LAYOUT, ""));
        Assert.Equal("Sprache: Deutsch", EntryText(g, MenuIds.Language));
        Assert.Equal("Tastatur: QWERTZ", EntryText(g, MenuIds.KeyboardLayout));
        Assert.Equal("Soundeffekte sind an", EntryText(g, MenuIds.SoundEffects));
        Assert.Equal("Zum Startbildschirm", EntryText(g, MenuIds.Back));
        Assert.Equal("Einstellungen", g.Scene.Find("UI/Heading")!.GetComponent<ScreenLabel>()!.Text);
        Assert.Equal("Einstellungen", g.Scene.Find("UI/Heading Shadow")!.GetComponent<ScreenLabel>()!.Text);

        // The layout entry goes round German's layouts, from QWERTZ on through ABC and back to QWERTZ.
        string[] german = [.. ShippedLanguages.Get("de").Layouts.Select(l => l.Id)];
        int typing = Array.IndexOf(german, "qwertz");
        var layouts = new List<string>();
        // The loop has to tap before it tests, since qwertz is both the starting layout and the
        // one that ends the round.
        do
        {
            Choose(g, MenuIds.KeyboardLayout);
            layouts.Add(settings.GetString(Constants.PREF_KEYBOARD_LAYOUT, ""));
            if (layouts[^1] == "abc-de") Assert.Equal("Tastatur: ABC", EntryText(g, MenuIds.KeyboardLayout));
        }
        while (layouts[^1] != "qwertz" && layouts.Count <= german.Length);
        // The expected order starts after qwertz, wraps to the front and ends on qwertz. For the
        // ids x, qwertz, y it would be y, x, qwertz.
        Assert.Equal([.. german[(typing + 1)..], .. german[..(typing + 1)]], layouts);
        Assert.Contains("abc-de", layouts);

        while (seen[^1] != "en" && seen.Count <= 2 * round.Count) NextLanguage();
        // The whole round must have been seen once in catalogue order, with English again at the
        // end, so the list is one longer than the catalogue.
        Assert.Equal([.. round.Select(l => l.Id), "en"], seen);
        // Back in English on the typing layout: the stored values of the English game.
        Assert.Equal("qwerty", settings.GetString(Constants.PREF_KEYBOARD_LAYOUT, ""));
        Assert.Equal("Keyboard layout: QWERTY", EntryText(g, MenuIds.KeyboardLayout));
        Assert.Equal("Sound effects are enabled", EntryText(g, MenuIds.SoundEffects));

        // The next game speaks the language chosen.
        while (seen[^1] != "de" && seen.Count <= 3 * round.Count) NextLanguage();
        // Back leaves the menu for the title, whose tap line must already be in German.
        g.Host.Press(InputAction.Back);
        g.Host.Run(0.1f);
        Assert.Equal("Zum Spielen klicken", WordTitle.self!.tapText!.Text);
    }

    /// <summary>
    /// The rows show two choices. A known stored language wins, then a known system language, then
    /// English. The stored layout decides between typing and alphabetical: with German, qwerty or
    /// azerty gives qwertz, while abc, an unknown id or nothing gives abc-de.
    /// </summary>
    public static TheoryData<string?, string?, string?, string, string> StoredSettings => new()
    {
        // stored language, stored layout, system language -> language, layout
        { null, null, null, "en", "abc" },
        { null, "qwerty", null, "en", "qwerty" },
        { null, "qwerty", "de", "de", "qwertz" },
        { null, null, "el", "el", "abc-el" },
        { NoSuch.Language, "qwerty", null, "en", "qwerty" },
        { NoSuch.Language, "abc", "fr", "fr", "abc" },
        { "EN", "qwerty", NoSuch.Language, "en", "qwerty" },
        { "de", "abc", null, "de", "abc-de" },
        { "de", NoSuch.Layout, null, "de", "abc-de" },
        { "de", "azerty", null, "de", "qwertz" },
        { "es", "qwerty", null, "es", "qwerty-es" },
        { "fr", "qwerty", null, "fr", "azerty" },
        { "nl", "qwerty", null, "nl", "qwerty" },
        { "el", "abc-es", null, "el", "abc-el" },
    };

    [Theory]
    [MemberData(nameof(StoredSettings))]
    public void The_title_reads_the_stored_language_and_layout_and_an_unknown_one_means_what_it_always_meant(
        string? language, string? layout, string? system, string expectedLanguage, string expectedLayout)
    {
        var settings = new MemorySettings();
        // Null stands for a setting that was never stored, so the key is left out and not set to
        // an empty text.
        if (language != null) settings.SetString(LanguageSettings.PREF_LANGUAGE, language);
        if (layout != null) settings.SetString(Constants.PREF_KEYBOARD_LAYOUT, layout);
        // Counted after the setup writes, so that the last assertion sees only what the game
        // itself stores.
        int writes = settings.Writes;
        // Building the host is enough for the title to read its settings. The host is not kept,
        // because the results are read from Globals.
        _ = new GameHost(GameHost.OneWord("cat"), settings, systemLanguage: system);

        Assert.Equal(expectedLanguage, Globals.SETTING_LANGUAGE);
        Assert.Equal(expectedLayout, Globals.SETTING_KEYBOARD_LAYOUT);
        // The resolved values must not be written back. A stored "qwerty" played as "qwertz" stays
        // "qwerty" in the settings.
        Assert.Equal(writes, settings.Writes);
    }

    [Theory]
    [InlineData("de_DE.UTF-8", null, "de")]
    [InlineData("el_GR.UTF-8", "C", null)]
    [InlineData("en_GB.UTF-8", "fr_FR@euro", "fr")]
    [InlineData(null, null, null)]
    [InlineData("POSIX", null, null)]
    public void The_system_language_comes_from_LC_ALL_before_LANG(string? lang, string? lcAll, string? expected)
    {
        // Stands in for the process environment, so the result does not depend on the machine.
        // Other names, LANGUAGE among them, give null.
        string? Env(string name) => name switch { "LANG" => lang, "LC_ALL" => lcAll, _ => null };
        // A set LC_ALL decides alone: "C" gives null even with a Greek LANG. Territory, encoding
        // and modifier are dropped, so "fr_FR@euro" gives "fr".
        Assert.Equal(expected, LanguageCatalog.SystemLanguage(Env));
    }

    [Theory]
    [InlineData("nl", "en_US.UTF-8", null, "nl")]
    [InlineData("ja_JP:xx:fr", "en_US.UTF-8", null, "fr")]
    [InlineData("xx:yy", "de_DE.UTF-8", null, "de")]
    [InlineData("nl", "en_US.UTF-8", "C", null)]
    [InlineData("nl", null, null, null)]
    [InlineData("", "el_GR.UTF-8", null, "el")]
    public void LANGUAGE_comes_first_as_a_list_whose_first_known_language_wins(string language, string? lang, string? lcAll, string? expected)
    {
        string? Env(string name) => name switch { "LANGUAGE" => language, "LANG" => lang, "LC_ALL" => lcAll, _ => null };
        // The second argument tells which ids count as known. "ja_JP:xx:fr" skips two unknown
        // entries and gives "fr", while "xx:yy" falls back to LANG. The list counts only beside a
        // real locale: with LC_ALL at "C", or with neither variable set, the result is null.
        Assert.Equal(expected, LanguageCatalog.SystemLanguage(Env, id => ShippedLanguages.Catalog.Find(id) != null));
    }
}
