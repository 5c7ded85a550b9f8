using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>Starts the sound source on its object at the first frame, and says whether it plays.</summary>
internal sealed class PlayOnStart : Component
{
    protected override void OnFirstFrame()
    {
        SoundSource? source = GetComponent<SoundSource>();
        if (source == null) return;
        source.Play();
        Engine.Log.Info("RenderCheck: " + SceneObject.Name + (source.IsPlaying ? " is playing" : " is not playing"));
    }
}
