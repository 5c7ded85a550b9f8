/*
 * Checks how WordSounds starts, stops and fades SoundSource objects, given directly or by name.
 * Fixture resets Globals, builds an audio object with two sounds and a silent child, and adds
 * WordSounds on an object beside it. The tests call Play or Stop, let the host run for part or all
 * of a fade, and then read the source or the recorded events. Volume is the source's own level,
 * while HeardVolume is that level with the fade applied.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Support;

[Collection(GameStaticsCollection.Name)]
public sealed class WordSoundsTests
{
    private const float MusicVolume = 0.6f;

    private sealed class Fixture
    {
        public Fixture()
        {
            // The flags in Globals are static and outlive a test, so they are put back before the
            // scene starts.
            Globals.ResetToDefaults();
            Host = TestScene.Start(scene =>
            {
                Audio = scene.CreateObject(Constants.OBJECT_AUDIO);
                // A clip of 60 s outlasts every run in these tests, so a source that is no longer
                // playing was stopped and did not just end.
                Music = TestScene.AddSound(scene, Audio, "Music", MusicVolume, seconds: 60f);
                Chime = TestScene.AddSound(scene, Audio, "Chime", 0.8f, seconds: 60f);
                scene.CreateObject("Mute", Audio);
                Sounds = scene.CreateObject("Logic").AddComponent<WordSounds>();
            }).Host;
        }

        public HeadlessHost Host { get; }
        public SceneObject Audio { get; private set; } = null!;
        public SoundSource Music { get; private set; } = null!;
        public SoundSource Chime { get; private set; } = null!;
        public WordSounds Sounds { get; private set; } = null!;
        public IReadOnlyList<SoundEvent> Events => Host.Audio.Events;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_sound_effects_off_or_a_muted_run_nothing_is_played_or_stopped(bool mutedRun)
    {
        var f = new Fixture();
        // The music has to start before sound is switched off; otherwise the test could not show
        // that Stop is ignored as well. Clearing the events afterwards leaves only what the calls
        // under test cause.
        f.Sounds.Play(f.Music, 0f);
        if (mutedRun) Globals.RUN_MUTED = true;
        else Globals.SETTING_SOUND_EFFECTS = false;
        f.Host.Audio.Clear();

        f.Sounds.Play(f.Chime);
        f.Sounds.Play("Chime", 1f);
        f.Sounds.Stop(f.Music);
        f.Sounds.Stop("Music", 0.5f);
        f.Host.Run(1f);

        Assert.Empty(f.Events);
        Assert.True(f.Music.IsPlaying);
        Assert.False(f.Chime.IsPlaying);
        Assert.Equal(MusicVolume, f.Music.HeardVolume);
        Globals.ResetToDefaults();
    }

    [Fact]
    public void Playing_a_source_again_restarts_it()
    {
        var f = new Fixture();
        f.Sounds.Play("Music");
        f.Host.Run(0.5f);
        f.Sounds.Play("Music");
        // A restart shows up as a stop and a start at the same moment, 0.5 s.
        Assert.Equal([(true, 0f), (false, 0.5f), (true, 0.5f)], f.Events.Select(e => (e.Started, MathF.Round(e.Time, 2))));
        Assert.True(f.Music.IsPlaying);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void No_fade_acts_at_once(float fade)
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, fade);
        Assert.True(f.Music.IsPlaying);
        Assert.Equal(MusicVolume, f.Music.Volume);
        f.Sounds.Stop(f.Music, fade);
        Assert.False(f.Music.IsPlaying);
        // Neither call may leave a sequence running in the scene, since there is nothing to fade.
        Assert.Equal(0, f.Host.Scene!.Sequences.Count);
    }

    [Fact]
    public void Fade_in_rises_to_the_sources_own_volume_which_no_fade_changes()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, 3f);
        Assert.True(f.Music.IsPlaying);
        Assert.Equal(0f, f.Music.HeardVolume);
        // The start itself is recorded at volume 0, so the fade is in place before the source
        // starts and no full-volume moment can be heard.
        Assert.Equal(0f, Assert.Single(f.Events).Volume);
        f.Host.Run(1.5f);
        // Half of the 3 s fade gives half of 0.6, that is 0.3. The next run brings the total to
        // 3.5 s, past the end, so the full volume can be compared exactly.
        Assert.Equal(MusicVolume / 2f, f.Music.HeardVolume, 2);
        Assert.Equal(MusicVolume, f.Music.Volume);
        f.Host.Run(2f);
        Assert.Equal(MusicVolume, f.Music.HeardVolume);
    }

    [Fact]
    public void Fading_stop_during_a_fade_in_fades_out_from_the_volume_reached()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, 3f);
        f.Host.Run(1.5f);
        float reached = f.Music.HeardVolume;

        f.Sounds.Stop(f.Music, 0.9f);
        // No jump when the stop begins: it fades from the level reached, about 0.3, and not from
        // the full 0.6. After 0.45 of its 0.9 s about 0.15 is left, and the last run passes the
        // end, where the source stops.
        Assert.Equal(reached, f.Music.HeardVolume);
        f.Host.Run(0.45f);
        Assert.Equal(reached / 2f, f.Music.HeardVolume, 2);
        Assert.Equal(MusicVolume, f.Music.Volume);
        Assert.True(f.Music.IsPlaying);
        f.Host.Run(0.5f);
        Assert.False(f.Music.IsPlaying);
    }

    [Fact]
    public void The_volume_the_scene_set_last_is_what_fades_rise_to()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, 1f);
        f.Host.Run(0.5f);
        // The scene turns the music down in the middle of its fade-in: the fade goes on towards the new level.
        f.Music.Volume = 0.3f;
        // Half of the fade has passed and half of 0.3 is 0.15. No frame runs after the volume is
        // set, so the heard level follows a change of Volume at once.
        Assert.Equal(0.15f, f.Music.HeardVolume, 2);
        f.Host.Run(1f);
        Assert.Equal(0.3f, f.Music.HeardVolume);

        f.Sounds.Stop(f.Music, 0.5f);
        f.Host.Run(1f);
        Assert.Equal(0.3f, f.Music.Volume);
        // The new level is set while the source is silent, and the next fade-in must rise to it
        // and not to a level remembered from the earlier fade.
        f.Music.Volume = 0.5f;
        f.Sounds.Play(f.Music, 1f);
        f.Host.Run(1.5f);
        Assert.Equal(0.5f, f.Music.HeardVolume);
    }

    [Fact]
    public void A_fade_in_started_during_a_fade_in_ends_at_the_own_volume()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, 3f);
        f.Host.Run(0.5f);
        f.Music.Volume = 0.4f;
        f.Sounds.Play(f.Music, 1f);
        // Unlike a fading stop, a new fade-in starts from silence and not from the level reached.
        Assert.Equal(0f, f.Music.HeardVolume);
        f.Host.Run(0.5f);
        Assert.Equal(0.2f, f.Music.HeardVolume, 2);
        // This runs past the point where the first fade, 3 s long, would have ended. No sequence
        // may be left, so the second fade must have replaced the first.
        f.Host.Run(3f);
        Assert.Equal(0.4f, f.Music.HeardVolume);
        Assert.Equal(0, f.Host.Scene!.Sequences.Count);
    }

    public enum Act { FadingStop, Play, FadeIn, Stop }

    [Theory]
    [InlineData(Act.FadingStop)]
    [InlineData(Act.Play)]
    [InlineData(Act.FadeIn)]
    [InlineData(Act.Stop)]
    public void Plays_and_stops_of_one_source_leave_the_fades_of_every_other_running(Act act)
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music);
        f.Sounds.Stop(f.Music, 0.9f);
        f.Sounds.Play(f.Chime, 2f);
        // At this point both fades are under way, the music's fade-out at 0.3 of 0.9 s and the
        // chime's fade-in at 0.3 of 2 s.
        f.Host.Run(0.3f);

        switch (act)
        {
            case Act.FadingStop: f.Sounds.Stop(f.Music, 0.5f); break;
            case Act.Play: f.Sounds.Play(f.Music); break;
            case Act.FadeIn: f.Sounds.Play(f.Music, 0.5f); break;
            case Act.Stop: f.Sounds.Stop(f.Music); break;
        }
        f.Host.Run(2f);

        Assert.True(f.Chime.IsPlaying);
        // The chime's fade ends 2 s after its start and 2.3 s have passed. Had the act on the
        // music ended it, the chime would be stuck near 0.8 * 0.15 = 0.12.
        Assert.Equal(0.8f, f.Chime.HeardVolume);
    }

    [Fact]
    public void After_a_fading_stop_the_source_is_heard_at_its_own_volume_again()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music);
        f.Sounds.Stop(f.Music, 0.5f);
        f.Host.Run(1f);
        Assert.False(f.Music.IsPlaying);

        f.Host.Audio.Clear();
        f.Sounds.Play(f.Music);
        // The start event already carries 0.6, so the silence at the end of the fade-out must not
        // linger in the source.
        Assert.Equal(MusicVolume, Assert.Single(f.Events).Volume);
    }

    [Fact]
    public void Play_during_a_fading_stop_is_not_cut_off()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music);
        f.Sounds.Stop(f.Music, 0.9f);
        f.Host.Run(0.3f);

        f.Sounds.Play(f.Music);
        Assert.Equal(MusicVolume, f.Music.HeardVolume);
        // The dropped fade-out would have stopped the music 0.6 s into this run.
        f.Host.Run(1.5f);

        Assert.True(f.Music.IsPlaying);
        Assert.Equal(MusicVolume, f.Music.HeardVolume);
    }

    [Fact]
    public void Sound_objects_are_searched_until_found_and_then_remembered()
    {
        var f = new Fixture();
        Assert.Same(f.Music, f.Sounds.GetSoundSource("Music"));
        // Names are matched with their case.
        Assert.Null(f.Sounds.GetSoundSource("music"));

        // An object without a source stays silent, even once it gets one.
        Assert.Null(f.Sounds.GetSoundSource("Mute"));
        // The new source has a clip, so the Play call below would leave an event if the source
        // were picked up.
        f.Host.Scene!.Find("Audio/Mute")!.AddComponent(new SoundSource { Clip = new AudioClip("Mute", 100, new float[100]) });
        Assert.Null(f.Sounds.GetSoundSource("Mute"));
        f.Sounds.Play("Mute");

        // A missing object is looked for again on the next call.
        f.Sounds.Play("Later");
        Assert.Null(f.Sounds.GetSoundSource("Later"));
        SoundSource later = TestScene.AddSound(f.Host.Scene, f.Audio, "Later");
        Assert.Same(later, f.Sounds.GetSoundSource("Later"));

        Assert.Empty(f.Events);
    }
}
