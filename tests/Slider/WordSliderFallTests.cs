/*
 * Checks the end of a lost round, when the tenth letter makes the player fall, and that nothing
 * more is added afterwards. WithNineLetters brings a scene to one miss before the fall, and each
 * test goes on from there. The fall test steps the host frame by frame and notes when each effect
 * first appears, then compares those times with the expected timeline.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Slider;
using WordSplash.Platform;

namespace WordSplash.Tests.Slider;

[Collection(GameStaticsCollection.Name)]
public sealed class WordSliderFallTests
{
    /// <summary>
    /// Tolerance in seconds around each expected time, since effects can only be seen at frame
    /// ends.
    /// </summary>
    private const float Slack = 0.1f;

    private static SliderScene WithNineLetters()
    {
        var s = new SliderScene();
        s.Start();
        // Each letter runs to its end before the next starts, so nine full pushes are done and no
        // move is under way on return.
        for (int i = 0; i < Constants.SLIDE_LETTER_COUNT - 1; i++)
            Assert.True(s.RunToEnd(s.Slider.AddLetter((char)('a' + i))));
        return s;
    }

    [Fact]
    public void Ninth_miss_is_an_ordinary_push()
    {
        SliderScene s = WithNineLetters();
        Assert.DoesNotContain(Constants.AUDIO_FALLING, s.Host.Audio.Started);
        // The player still hangs under the slider; only the fall moves it to another parent.
        Assert.Same(s.Find(Constants.OBJECT_SLIDER), s.Find(Constants.OBJECT_PLAYER)?.Parent);
        Assert.False(s.Find(Constants.OBJECT_SPLASH_PARTICLE)!.GetComponent<ParticleEmitter>()!.Enabled);
    }

    [Fact]
    public void Tenth_miss_throws_the_player_in_on_its_timeline()
    {
        SliderScene s = WithNineLetters();
        SceneObject player = s.Find(Constants.OBJECT_PLAYER)!;
        SceneObject anim = s.Find(Constants.OBJECT_SPLASH_ANIM)!;
        ParticleEmitter splash = s.Find(Constants.OBJECT_SPLASH_PARTICLE)!.GetComponent<ParticleEmitter>()!;
        ParticleEmitter bubbles = s.Find(Constants.OBJECT_BUBBLES_PARTICLE)!.GetComponent<ParticleEmitter>()!;
        // Drops the sounds of the first nine pushes, so the events below belong to the tenth
        // alone.
        s.Host.Audio.Clear();
        float start = s.Host.Now;

        Sequence fall = s.Driver.Run(s.Slider.AddLetter('j'));

        Assert.Equal(10, s.Slider.SlideLetters.Count);
        // No frame has passed yet, so both sounds must carry exactly the start time, the slide
        // first.
        Assert.Equal([(start, Constants.AUDIO_SLIDE), (start, Constants.AUDIO_FALLING)],
            s.Host.Audio.Events.Where(e => e.Started).Select(e => (e.Time, e.Clip)));
        // The player now hangs under the object whose clip is playing, so it is carried along by
        // that animation.
        Assert.Same(anim, player.Parent);
        Assert.True(anim.GetComponent<ClipAnimation>()!.IsPlaying(Constants.ANIM_PLAYER_SPLASH));
        TextMesh text = s.Slider.SlideLetters[9].SceneObject.FindChild("Text")!.GetComponent<TextMesh>()!;
        Assert.True(text.Enabled);
        Assert.Equal(0f, text.Material.Color.A);

        // Each variable keeps the first time its effect is seen; one that stays null becomes -1
        // below and fails its range.
        float? opaqueAt = null, splashAt = null, bubblesAt = null;
        int burst = 0;
        while (!fall.IsDone && s.Host.Now - start < 10f)
        {
            s.Host.Step();
            float t = s.Host.Now - start;
            if (opaqueAt == null && text.Material.Color.A == 1f) opaqueAt = t;
            if (splashAt == null && splash.Enabled)
            {
                splashAt = t;
                // Particles are counted in the very frame the emitter comes on, where the whole
                // burst must be alive.
                burst = splash.LiveCount;
            }
            if (bubblesAt == null && bubbles.Enabled) bubblesAt = t;
        }

        Assert.True(fall.IsDone);
        // In seconds from the miss: letter opaque at 1, splash at 2.5, bubbles at 4.5, end of the
        // sequence at 7.
        Assert.InRange(opaqueAt ?? -1f, 1f - Slack, 1f + Slack);
        Assert.InRange(splashAt ?? -1f, 2.5f - Slack, 2.5f + Slack);
        Assert.Equal(splash.BurstCount, burst);
        Assert.InRange(bubblesAt ?? -1f, 4.5f - Slack, 4.5f + Slack);
        Assert.InRange(s.Host.Now - start, 7f - Slack, 7f + Slack);
        Assert.Same(anim, player.Parent);
        // The tenth miss still pushes the slider: 10 × 0.5 = 5 units.
        Assert.Equal(SliderScene.SliderStart.X + 5f, s.Find(Constants.OBJECT_SLIDER)!.LocalPosition.X);
    }

    [Fact]
    public void Add_letter_with_ten_letters_only_waits_one_frame()
    {
        SliderScene s = WithNineLetters();
        Assert.True(s.RunToEnd(s.Slider.AddLetter('j')));
        SceneObject slider = s.Find(Constants.OBJECT_SLIDER)!;
        var before = slider.LocalPosition;
        int children = slider.Children.Count;
        s.Host.Audio.Clear();

        // An eleventh letter is refused without object, sound or move, yet the sequence still
        // takes one frame to end.
        Sequence seq = s.Driver.Run(s.Slider.AddLetter('z'));
        Assert.False(seq.IsDone);
        s.Host.Step();

        Assert.True(seq.IsDone);
        Assert.Equal(10, s.Slider.SlideLetters.Count);
        Assert.Equal(children, slider.Children.Count);
        Assert.Equal(before, slider.LocalPosition);
        Assert.Equal(WordSliderState.None, s.Slider.State);
        Assert.Empty(s.Host.Audio.Events);
    }
}
