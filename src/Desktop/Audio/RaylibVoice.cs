using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// One sound source's voice. Each play takes a free copy of the clip from its pool: a sound for a
/// one-shot, a music stream for a loop (fed by the backend every frame). A copy another voice has since
/// taken is no longer this voice's to stop or turn down.
/// </summary>
internal sealed class RaylibVoice(RaylibAudio owner, ClipSound clip) : ISoundVoice
{
    private PooledSound? sound;
    private PooledLoop? loop;

    public bool IsPlaying =>
        (sound != null && sound.Owner == this && IsSoundPlaying(sound.Sound)) ||
        (loop != null && loop.Owner == this && IsMusicStreamPlaying(loop.Stream.Music));

    public void Play(float volume, bool loop)
    {
        Stop();
        if (loop)
        {
            this.loop = clip.AcquireLoop(this);
            if (this.loop == null) return;
            SetMusicVolume(this.loop.Stream.Music, volume);
            PlayMusicStream(this.loop.Stream.Music);
            owner.Feed(this.loop);
            return;
        }
        sound = clip.AcquireSound(this);
        if (sound == null) return;
        SetSoundVolume(sound.Sound, volume);
        PlaySound(sound.Sound);
    }

    public void Stop()
    {
        if (sound != null && sound.Owner == this && IsSoundPlaying(sound.Sound)) StopSound(sound.Sound);
        if (loop != null && loop.Owner == this && IsMusicStreamPlaying(loop.Stream.Music)) StopMusicStream(loop.Stream.Music);
    }

    public void SetVolume(float volume)
    {
        if (sound != null && sound.Owner == this) SetSoundVolume(sound.Sound, volume);
        if (loop != null && loop.Owner == this) SetMusicVolume(loop.Stream.Music, volume);
    }
}
