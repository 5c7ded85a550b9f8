/*
 * Checks what the player sees and hears around the scoring rules by playing a whole game for the
 * word "cat" on a simulated host. Play opens the game scene, waits for the keyboard and clears the
 * audio log, so the sound checks cover only what the test itself sets off. Miss then puts wrong
 * letters on the platform, and the tests look up scene objects by path to read their textures,
 * switches and positions. Time moves only as the host runs frames, so each check belongs to a
 * particular moment of a sequence. The later tests follow the game into the results scene.
 */
using System.Globalization;
using WordSplash.Game.Content.Art;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Letters;
using WordSplash.Game.Screens;
using WordSplash.Game.Slider;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

/// <summary>The reactions around the rules: the splash, the celebration, the danger look and the results' animal.</summary>
[Collection(GameStaticsCollection.Name)]
public class FeedbackTests
{
    /// <summary>
    /// Ten different letters, none of them in "cat", so each press is a miss and the tenth loses
    /// the game.
    /// </summary>
    private const string Misses = "bdefghijkl";

    private static GameHost Play(MemorySettings? settings = null)
    {
        var game = new GameHost(GameHost.OneWord("cat"), settings, scene: Constants.SCENE_GAME);
        game.WaitUntilPlaying();
        game.Host.Audio.Clear();
        return game;
    }

    /// <summary>
    /// Presses the first `count` letters of Misses, so `count` may be 10 at most. After each of the
    /// first nine it waits for the keyboard to reopen. The tenth starts the fall, after which the
    /// keyboard stays closed, so the method returns at once and the caller decides how far to run.
    /// </summary>
    private static void Miss(GameHost g, int count)
    {
        for (int i = 0; i < count; i++)
        {
            g.Press(Misses[i]);
            if (i < 9) g.WaitUntilPlaying();
        }
    }

    /// <summary>
    /// Gives the time of the clip's first start since the log was cleared, and throws if it has not
    /// started.
    /// </summary>
    private static float Started(GameHost g, string clip) => g.Host.Audio.Events.First(e => e.Started && e.Clip == clip).Time;

    [Fact]
    public void The_splash_sounds_when_the_animal_meets_the_water_as_the_whistle_ends()
    {
        GameHost g = Play();
        Miss(g, 10);
        Assert.True(g.Host.RunUntil(() => g.Host.Audio.Events.Any(e => e.Started && e.Clip == Constants.AUDIO_SPLASH), 10f));
        float after = Started(g, Constants.AUDIO_SPLASH) - Started(g, Constants.AUDIO_FALLING);
        Assert.InRange(after, 1.55f, 1.75f);
        // The animal's feet are at the water then: its centre half a size above the surface, give or take a frame.
        SceneObject player = g.Scene.Find(Constants.OBJECT_SCENE + "/Splash Anim/" + "Player")!;
        Assert.InRange(player.WorldPosition.Y, -0.45f, 0.05f);
    }

    [Theory]
    [InlineData(6, false, false)]
    [InlineData(7, true, false)]
    [InlineData(9, true, true)]
    public void The_animal_shows_the_danger_from_seven_letters_and_more_from_nine(int letters, bool worried, bool frightened)
    {
        GameHost g = Play();
        Miss(g, letters);
        g.Host.Run(0.5f);
        SceneObject player = g.Scene.Find(Constants.OBJECT_PLAYER)!;
        Assert.Equal(worried, player.FindChild("Sweat 1")!.GetComponent<Renderer>()!.Enabled);
        Assert.Equal(frightened, player.FindChild("Sweat 2")!.GetComponent<Renderer>()!.Enabled);
        // One creak for each letter from the seventh on: none after 6, one after 7, three after 9.
        Assert.Equal(letters >= 7 ? letters - 6 : 0, g.Host.Audio.Events.Count(e => e.Started && e.Clip == Constants.AUDIO_CREAK));
    }

    [Fact]
    public void A_solved_word_celebrates_inside_its_waits_and_puts_every_slot_back()
    {
        GameHost g = Play();
        // ToList fixes the positions now; a lazy query would read the moved slots later and
        // compare them with themselves.
        var homes = WordLogic.letters!.Letters.Select(l => l!.SceneObject.LocalPosition).ToList();
        foreach (char c in "cat")
        {
            g.Press(c);
            // No wait after the last letter: it solves the word, and waiting for the keyboard
            // would run past the celebration into the next word.
            if (c != 't') g.WaitUntilPlaying();
        }
        var celebration = g.Logic.GetComponent<SolvedCelebration>()!;
        Assert.True(g.Host.RunUntil(() => celebration.Playing, 5f));
        SceneObject banner = g.Scene.Find(Constants.OBJECT_UI + "/Solved Banner")!;
        Assert.True(banner.ActiveSelf);
        Assert.Equal(1, Globals.GLOBAL_GUESSED_WORDS);
        g.Host.Run(0.25f);
        Assert.True(WordLogic.letters.Letters.Select(l => l!.SceneObject.LocalPosition).Zip(homes).Any(p => p.First != p.Second), "no letter hopped");
        Assert.True(g.Host.RunUntil(() => !celebration.Playing, 5f));
        Assert.False(banner.ActiveSelf);
        // Compared exactly, without tolerance, so the celebration has to restore the stored
        // positions rather than end near them. A small remainder would fail here.
        Assert.Equal(homes, WordLogic.letters.Letters.Select(l => l!.SceneObject.LocalPosition));
        // The celebration is over well inside the solved word's waits: the next word has not come yet.
        Assert.Equal(1, g.Logic.WordCount);
    }

    [Theory]
    [InlineData(7, false, false)]
    [InlineData(8, true, false)]
    [InlineData(9, true, true)]
    public void From_eight_letters_the_animal_looks_worried_and_the_ninth_warns_that_one_is_left(int letters, bool worried, bool warned)
    {
        GameHost g = Play();
        // The material is fetched once and its texture read again after the misses, so the change
        // of look has to happen on this same material.
        Material look = g.Scene.Find(Constants.OBJECT_PLAYER)!.GetComponent<Renderer>()!.Material;
        string calm = look.MainTexture!.Name;

        Miss(g, letters);

        Assert.Equal(worried ? GameArt.WorriedName(calm) : calm, look.MainTexture!.Name);
        SceneObject warning = g.Scene.Find(Constants.OBJECT_UI + "/One Left Warning")!;
        Assert.Equal(warned, warning.ActiveSelf);
        // Only the ninth letter brings up the warning; for 7 and 8 there is no text or timing left
        // to check.
        if (!warned) return;
        Assert.Equal("One letter left!", warning.FindChild("Face")!.GetComponent<TextMesh>()!.Text);
        Assert.True(g.Host.RunUntil(() => !warning.ActiveSelf, 3f), "the warning stayed");
    }

    [Fact]
    public void A_solved_word_that_takes_the_eighth_letter_back_calms_the_animal_and_bursts_behind_its_banner()
    {
        GameHost g = Play();
        Material look = g.Scene.Find(Constants.OBJECT_PLAYER)!.GetComponent<Renderer>()!.Material;
        string calm = look.MainTexture!.Name;
        // Eight is the first worried count. Solving the word takes one letter back, which leaves
        // seven and should bring the calm texture back.
        Miss(g, 8);
        MeshRenderer burst = g.Scene.Find(Constants.OBJECT_SCENE + "/Solved Burst")!.GetComponent<MeshRenderer>()!;
        Assert.False(burst.Enabled);

        foreach (char c in "cat")
        {
            g.Press(c);
            if (c != 't') g.WaitUntilPlaying();
        }
        var celebration = g.Logic.GetComponent<SolvedCelebration>()!;
        Assert.True(g.Host.RunUntil(() => celebration.Playing, 5f));
        g.Host.Run(0.6f);
        Assert.True(burst.Enabled);
        Assert.Equal(24f, burst.SceneObject.LocalScale.X, 3);
        Assert.True(g.Host.RunUntil(() => !celebration.Playing, 5f));
        Assert.False(burst.Enabled);
        // The letter is taken back after the celebration, so the count and the look are read only
        // once the next word is open.
        g.WaitUntilPlaying();

        Assert.Equal(7, WordLogic.slider!.SlideLetters.Count);
        Assert.Equal(calm, look.MainTexture!.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_score_counts_up_as_the_results_fade_in_and_only_a_new_best_gets_its_fanfare(bool beaten)
    {
        var settings = new MemorySettings();
        // 500 is far above the 30 points this game earns; without it the store holds no best score
        // and 30 beats it.
        if (!beaten) settings.SetInt(Constants.PREF_HIGH_SCORE, 500);
        GameHost g = Play(settings);
        foreach (char c in "cat")
        {
            g.Press(c);
            // Here the wait follows the last letter too, so the next word is open before the ten
            // misses begin. The solved word leaves 3 × 10 = 30 points.
            g.WaitUntilPlaying();
        }
        Miss(g, 10);
        g.WaitForScene(Constants.SCENE_GAME_OVER, 30f);
        ScreenLabel score = g.Scene.Find(Constants.OBJECT_UI + "/Score")!.GetComponent<ScreenLabel>()!;
        var shown = new List<int>();
        // Samples the label once a frame until the fade-in ends. The text after "Score: " must be
        // a plain number on each of these frames, or the parse throws.
        while (!WordGameOver.self!.IsStarted)
        {
            shown.Add(int.Parse(score.PlainText["Score: ".Length..], CultureInfo.InvariantCulture));
            g.Host.Step();
        }

        Assert.True(shown.Count > 20, "the fade-in took " + shown.Count + " frames");
        // From nothing, never down, through the values between, onto the score.
        Assert.Equal(0, shown[0]);
        Assert.Contains(20, shown);
        // Equal to its own sorted copy means that the shown value never fell from one frame to the
        // next.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal("Score: 30", score.PlainText);
        MeshRenderer burst = g.Scene.Find(Constants.OBJECT_SCENE + "/Best Burst")!.GetComponent<MeshRenderer>()!;
        g.Host.Run(1f);
        // The fanfare and its burst come between 1 s and 1.6 s after the fade-in, so the first
        // check rules out an early start and the later ones expect them only for a new best.
        Assert.DoesNotContain("Fanfare", g.Sounds);
        Assert.False(burst.Enabled);
        g.Host.Run(0.6f);
        Assert.Equal(beaten, g.Sounds.Contains("Fanfare"));
        Assert.Equal(beaten, burst.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_results_show_the_animal_that_fell_and_the_best_score(bool beaten)
    {
        var settings = new MemorySettings();
        if (!beaten) settings.SetInt(Constants.PREF_HIGH_SCORE, 70);
        GameHost g = Play(settings);
        // With no stored best, one "c" gives 10 points and a new record. Otherwise the score stays
        // 0 against a stored 70, and the results must still show that 70.
        if (beaten)
        {
            g.Press('c');
            g.WaitUntilPlaying();
        }
        // Read before the misses, because from the eighth letter on the animal wears its worried
        // texture. The results are expected to show the calm one.
        string fell = g.Scene.Find(Constants.OBJECT_PLAYER)!.GetComponent<Renderer>()!.Material.MainTexture!.Name;
        Miss(g, 10);
        g.WaitForScene(Constants.SCENE_GAME_OVER, 30f);
        g.Host.Run(8f);
        SceneObject animal = g.Scene.Find(Constants.OBJECT_SCENE + "/Swim Anim/Float/Animal")!;
        Assert.Equal(fell, animal.GetComponent<Renderer>()!.Material.MainTexture!.Name);
        // Long after surfacing it still floats at the top, bobbing, rather than starting again below the water.
        Assert.True(animal.WorldPosition.Y > -1.8f, "the animal went back under at " + animal.WorldPosition.Y);
        WordGameOver results = WordGameOver.self!;
        Assert.Equal(beaten, results.highScoreText!.Enabled);
        Assert.True(results.bestScoreText!.Enabled);
        Assert.Contains(beaten ? "10" : "70", results.bestScoreText.Text, StringComparison.Ordinal);
    }
}
