namespace WordSplash.Platform;

/// <summary>
/// Audio without a device: nothing is heard, but a voice counts as playing for its clip's length of game
/// time (for ever when it loops), so the game behaves as it does with sound.
/// </summary>
public class SilentAudio : IAudioBackend
{
    private readonly Clock? clock;

    public SilentAudio(Clock? clock = null) => this.clock = clock;

    public virtual ISoundVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    public virtual void Update() { }

    /// <summary>Nothing is heard, and a voice's time runs on game time, which stands still while paused.</summary>
    public virtual void SetPaused(bool paused) { }

    /// <summary>Told of every start and stop, for tests that listen.</summary>
    protected virtual void OnPlay(AudioClip clip, float volume, bool loop) { }

    protected virtual void OnStop(AudioClip clip) { }

    private sealed class Voice(SilentAudio owner, AudioClip clip) : ISoundVoice
    {
        private bool playing;
        private bool loop;
        private double startedAt;

        public bool IsPlaying
        {
            get
            {
                if (!playing) return false;
                if (loop || owner.clock == null) return true;
                if (owner.clock.NowPrecise - startedAt < clip.Length) return true;
                playing = false;
                return false;
            }
        }

        public void Play(float volume, bool loop)
        {
            playing = true;
            this.loop = loop;
            startedAt = owner.clock?.NowPrecise ?? 0;
            owner.OnPlay(clip, volume, loop);
        }

        public void Stop()
        {
            if (!playing) return;
            playing = false;
            owner.OnStop(clip);
        }

        public void SetVolume(float volume) { }
    }
}
