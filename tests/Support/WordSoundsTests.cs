using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;
using WordSplash.Tests.Fixtures;

namespace WordSplash.Tests.Support;

[Collection("Slider statics")]
public sealed class WordSoundsTests
{
    private const float MusicVolume = 0.6f;

    private sealed class Fixture
    {
        public Fixture()
        {
            Globals.ResetToDefaults();
            Host = TestScene.Start(scene =>
            {
                Audio = scene.CreateObject(Constants.OBJECT_AUDIO);
                Music = TestScene.AddSound(scene, Audio, "Music", MusicVolume, seconds: 60f);
                Chime = TestScene.AddSound(scene, Audio, "Chime", 0.8f, seconds: 60f);
                scene.CreateObject("Mute", Audio);
                Sounds = scene.CreateObject("Logic").AddComponent<WordSounds>();
            });
        }

        public HeadlessHost Host { get; }
        public SceneObject Audio { get; private set; } = null!;
        public SoundSource Music { get; private set; } = null!;
        public SoundSource Chime { get; private set; } = null!;
        public WordSounds Sounds { get; private set; } = null!;
        public IReadOnlyList<SoundEvent> Events => Host.Audio.Events;
    }

    [Fact]
    public void WithSoundEffectsOffNothingIsPlayedOrStopped()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, 0f);
        Globals.SETTING_SOUND_EFFECTS = false;
        f.Host.Audio.Clear();

        f.Sounds.Play(f.Chime);
        f.Sounds.Play("Chime", 1f);
        f.Sounds.Stop(f.Music);
        f.Sounds.Stop("Music", 0.5f);
        f.Host.Run(1f);

        Assert.Empty(f.Events);
        Assert.True(f.Music.IsPlaying);
        Assert.False(f.Chime.IsPlaying);
        Assert.Equal(MusicVolume, f.Music.Volume);
    }

    [Fact]
    public void PlayingASourceAgainRestartsIt()
    {
        var f = new Fixture();
        f.Sounds.Play("Music");
        f.Host.Run(0.5f);
        f.Sounds.Play("Music");
        Assert.Equal([(true, 0f), (false, 0.5f), (true, 0.5f)], f.Events.Select(e => (e.Started, MathF.Round(e.Time, 2))));
        Assert.True(f.Music.IsPlaying);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void NoFadeActsAtOnce(float fade)
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, fade);
        Assert.True(f.Music.IsPlaying);
        Assert.Equal(MusicVolume, f.Music.Volume);
        f.Sounds.Stop(f.Music, fade);
        Assert.False(f.Music.IsPlaying);
        Assert.Equal(0, f.Host.Scene!.Sequences.Count);
    }

    [Fact]
    public void FadeInRisesToTheSourcesOwnVolume()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, 3f);
        Assert.True(f.Music.IsPlaying);
        Assert.Equal(0f, f.Music.Volume);
        f.Host.Run(1.5f);
        Assert.Equal(MusicVolume / 2f, f.Music.Volume, 2);
        f.Host.Run(2f);
        Assert.Equal(MusicVolume, f.Music.Volume);
    }

    [Fact]
    public void FadingStopDuringAFadeInFadesOutFromTheVolumeReached()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, 3f);
        f.Host.Run(1.5f);
        float reached = f.Music.Volume;

        f.Sounds.Stop(f.Music, 0.9f);
        Assert.Equal(reached, f.Music.Volume);
        f.Host.Run(0.45f);
        Assert.Equal(reached / 2f, f.Music.Volume, 2);
        Assert.True(f.Music.IsPlaying);
        f.Host.Run(0.5f);
        Assert.False(f.Music.IsPlaying);
    }

    [Fact]
    public void FadingStopCancelsTheFadesOfEverySource()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music, 3f);
        f.Sounds.Play(f.Chime, 3f);
        f.Host.Run(1f);
        float chime = f.Chime.Volume;

        f.Sounds.Stop(f.Music, 0.5f);
        f.Host.Run(1f);

        Assert.Equal(chime, f.Chime.Volume);
        Assert.True(f.Chime.IsPlaying);
    }

    [Fact]
    public void AfterAFadingStopTheSourceIsHeardAtItsOwnVolumeAgain()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music);
        f.Sounds.Stop(f.Music, 0.5f);
        f.Host.Run(1f);
        Assert.False(f.Music.IsPlaying);

        f.Host.Audio.Clear();
        f.Sounds.Play(f.Music);
        Assert.Equal(MusicVolume, Assert.Single(f.Events).Volume);
    }

    [Fact]
    public void PlayDuringAFadingStopIsNotCutOff()
    {
        var f = new Fixture();
        f.Sounds.Play(f.Music);
        f.Sounds.Stop(f.Music, 0.9f);
        f.Host.Run(0.3f);

        f.Sounds.Play(f.Music);
        f.Host.Run(1.5f);

        Assert.True(f.Music.IsPlaying);
        Assert.Equal(MusicVolume, f.Music.Volume);
    }

    [Fact]
    public void SoundObjectsAreSearchedUntilFoundAndThenRemembered()
    {
        var f = new Fixture();
        Assert.Same(f.Music, f.Sounds.GetSoundSource("Music"));
        Assert.Null(f.Sounds.GetSoundSource("music"));

        // An object without a source stays silent, even once it gets one.
        Assert.Null(f.Sounds.GetSoundSource("Mute"));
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
