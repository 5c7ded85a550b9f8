/*
 * Checks what the slider does when its scene is created, and how it copes with missing objects,
 * textures or letter parts. Each test configures a SliderScene, leaving objects out or adding
 * textures, before calling Start, because creation runs then and logs its first error. The tests
 * then look at the host's log and at the state of the player, bubbles and slider.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Tests.Slider;

/// <summary>
/// xUnit doesn't run classes of one collection in parallel, which keeps the slider tests from
/// running at the same time as each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WordSliderCreationTests
{
    /// <summary>
    /// Each row pairs the omitted objects with the one error expected, null meaning that creation
    /// completes. The rows with two omissions fix the order of the checks: splash animation before
    /// splash particles before bubbles.
    /// </summary>
    public static TheoryData<string[], string?> MissingObjects => new()
    {
        { [], null },
        { [Constants.OBJECT_PLAYER], Constants.ERROR_NO_PLAYER },
        // The player lives under the slider, so a missing slider shows as a missing player.
        { [Constants.OBJECT_SLIDER], Constants.ERROR_NO_PLAYER },
        { [Constants.OBJECT_SPLASH_ANIM], Constants.ERROR_NO_SPLASH_ANIM_PARENT },
        { [Constants.OBJECT_SPLASH_PARTICLE], Constants.ERROR_NO_SPLASH_PARTICLE_PARENT },
        { [Constants.OBJECT_BUBBLES_PARTICLE], Constants.ERROR_NO_BUBBLES_PARTICLE_PARENT },
        { [Constants.OBJECT_SPLASH_ANIM, Constants.OBJECT_BUBBLES_PARTICLE], Constants.ERROR_NO_SPLASH_ANIM_PARENT },
        { [Constants.OBJECT_SPLASH_PARTICLE, Constants.OBJECT_BUBBLES_PARTICLE], Constants.ERROR_NO_SPLASH_PARTICLE_PARENT },
    };

    [Theory]
    [MemberData(nameof(MissingObjects))]
    public void First_missing_object_is_reported_and_ends_the_creation_work(string[] omitted, string? error)
    {
        var s = new SliderScene();
        s.Omit.UnionWith(omitted);
        s.Start();

        // The whole list is compared, so a second error after the first also fails the test.
        Assert.Equal(error == null ? [] : [error], s.Host.Log.Errors);
        bool completed = error == null;
        Renderer? renderer = s.Find(Constants.OBJECT_PLAYER)?.GetComponent<Renderer>();
        // Completed creation gives the player a material of its own, so the same reference means
        // the work stopped early. Rows without a player skip this.
        if (renderer != null) Assert.Equal(!completed, ReferenceEquals(s.OriginalPlayerMaterial, renderer.Material));
        ParticleEmitter? bubbles = s.Find(Constants.OBJECT_BUBBLES_PARTICLE)?.GetComponent<ParticleEmitter>();
        if (bubbles != null)
        {
            // The bubbles start out on and are switched off only when creation completes.
            Assert.Equal(!completed, bubbles.Enabled);
            Assert.Equal(!completed, bubbles.Emitting);
        }
    }

    [Fact]
    public void Random_texture_goes_on_the_players_own_material_only()
    {
        Texture2D owl = Texture("Player Owl"), zebra = Texture("Player Zebra");
        var s = new SliderScene();
        s.Textures.AddRange([owl, zebra]);
        s.Start();

        s.Slider.SetRandomPlayerTexture();

        Texture2D? shown = s.Find(Constants.OBJECT_PLAYER)!.GetComponent<Renderer>()!.Material.MainTexture;
        // The choice is random, so either texture passes; the original material must still have
        // none.
        Assert.Contains(shown, new[] { owl, zebra });
        Assert.Null(s.OriginalPlayerMaterial.MainTexture);
    }

    [Fact]
    public void No_textures_leaves_the_player_as_it_is()
    {
        var s = new SliderScene();
        s.Start();
        s.Slider.SetRandomPlayerTexture();
        Assert.Null(s.Find(Constants.OBJECT_PLAYER)!.GetComponent<Renderer>()!.Material.MainTexture);
    }

    [Fact]
    public void Template_without_slide_letter_makes_no_letter_and_no_move()
    {
        var s = new SliderScene();
        s.Start();
        // The template is replaced after Start, so creation has run normally and only AddLetter
        // meets the one without a WordSlideLetter.
        s.Resources.templateSlideLetter = new ObjectTemplate("Empty", _ => { });
        SceneObject slider = s.Find(Constants.OBJECT_SLIDER)!;
        int children = slider.Children.Count;

        Assert.True(s.RunToEnd(s.Slider.AddLetter('a')));
        // One more frame passes before counting, so that a move begun late would show in the
        // position.
        s.Host.Step();

        Assert.Empty(s.Slider.SlideLetters);
        Assert.Equal(children, slider.Children.Count);
        Assert.Equal(SliderScene.SliderStart, slider.LocalPosition);
        Assert.Empty(s.Host.Audio.Events);
    }

    private static Texture2D Texture(string name) => new(name, 1, 1, new byte[4]);
}
