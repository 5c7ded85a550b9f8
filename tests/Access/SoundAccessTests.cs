/*
 * Checks what the player hears, or reads instead, by way of the host's audio record and the
 * caption label. Start stores the given settings before the host is built, so the scene comes up
 * with them. The volume test goes from the title into the game to cover both a music source and a
 * single effect; the caption tests start in the game.
 */
using WordSplash.Game.Access;
using WordSplash.Game.Content.Scenes;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Access;

/// <summary>The player's music and effects volumes, and captions that tell every sound in words.</summary>
[Collection(GameStaticsCollection.Name)]
public class SoundAccessTests
{
    private static GameHost Start(string scene, params (string key, int value)[] stored)
    {
        var settings = new MemorySettings();
        foreach ((string key, int value) in stored) settings.SetInt(key, value);
        return new GameHost(GameHost.OneWord("dog", "Pets"), settings, scene: scene);
    }

    /// <summary>
    /// The scene's own volumes are 0.55 and 0.7: music at 25 % gives 0.55 × 0.25 = 0.1375, and
    /// effects at 0 give silence.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.55f, 0.7f)]
    [InlineData(25, 100, 0.1375f, 0.7f)]
    [InlineData(100, 0, 0.55f, 0f)]
    [InlineData(140, -3, 0.55f, 0.7f)] // out of range: the defaults
    public void Music_and_effects_play_at_the_scenes_volume_times_the_players(int music, int effects, float titleMusic, float keypress)
    {
        GameHost g = Start(Constants.SCENE_TITLE, (AccessSettings.MusicVolume.Key, music), (AccessSettings.EffectsVolume.Key, effects));
        // Once the music has faded in.
        g.Host.Run(3.5f);
        SoundSource title = g.Scene.Find(Constants.OBJECT_AUDIO + "/" + Constants.AUDIO_TITLE_MUSIC)!.GetComponent<SoundSource>()!;
        Assert.Equal(titleMusic, title.HeardVolume, 4);

        g.Host.Tap(400f, 200f);
        g.WaitForScene(Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        g.Press('x');
        SoundEvent click = g.Host.Audio.Events.Last(e => e.Started && e.Clip == Constants.AUDIO_KEYPRESS);
        Assert.Equal(keypress, click.Volume, 4);
    }

    [Fact]
    public void Captions_name_each_sound_even_with_sound_off_and_go_after_two_seconds()
    {
        GameHost g = Start(Constants.SCENE_GAME, (AccessSettings.Captions.Key, 1), (Constants.PREF_SOUND_EFFECTS, 0));
        Globals.SETTING_SOUND_EFFECTS = false;
        g.WaitUntilPlaying();
        ScreenLabel line = g.Scene.Find(CaptionParts.Path)!.GetComponent<ScreenLabel>()!;
        // The label exists from the start when captions are on, but stays disabled until there is
        // a sound to name.
        Assert.False(line.Enabled);
        g.Press('x');
        Assert.Equal("[tick]", line.PlainText);
        Assert.True(line.Enabled);
        g.Host.Run(0.5f);
        // The first caption is still up when the second sound comes, so both share the line.
        Assert.Equal("[tick]   [scrape]", line.PlainText);
        // Three seconds after the key press in all, which is past the two seconds of either
        // caption.
        g.Host.Run(2.5f);
        Assert.False(line.Enabled);
        // No sound was played at all, so the captions cannot depend on playback.
        Assert.Empty(g.Sounds);
    }

    [Fact]
    public void Without_captions_no_screen_has_a_caption_line_and_every_sound_has_a_caption()
    {
        GameHost g = Start(Constants.SCENE_GAME);
        Assert.Null(g.Scene.Find(CaptionParts.Path));
        // Goes through the whole list of generated sounds, so a sound added without a caption
        // fails here by name.
        var line = new CaptionLine();
        foreach (string sound in Game.Content.GeneratedContent.SoundNames)
            Assert.False(line.CaptionOf(sound) == null, sound + " has no caption");
    }
}
