using System.Diagnostics.CodeAnalysis;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>
/// A looping flip-book on the main texture of its object's renderer. Phase 0 is shown before the first
/// frame; while playing, each frame step adds the frame time to the phase's timer, and once the timer
/// reaches the phase's time the next phase is shown and the timer starts again from 0 (the excess is dropped).
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "isPlaying is the published field scenes set, IsPlaying() the query; both are the game's names")]
public sealed class TextureAnimation : Component
{
    public bool isPlaying;
    public bool playAutomatically = true;
    public TextureAnimationPhase[] animationPhases = [];

    private float animationTimer;
    private int animationPhase;
    private TextureAnimationState state = TextureAnimationState.Stopped;

    /// <summary>Goes on from the phase and time where it stands.</summary>
    public void Play()
    {
        state = TextureAnimationState.Playing;
        isPlaying = true;
    }

    public void Pause()
    {
        state = TextureAnimationState.Paused;
        isPlaying = false;
    }

    /// <summary>Back to phase 0, its texture shown again.</summary>
    public void Stop()
    {
        ResetAnimation();
        isPlaying = false;
        state = TextureAnimationState.Stopped;
    }

    public TextureAnimationState GetState() => state;

    public bool IsPlaying() => state == TextureAnimationState.Playing;

    protected override void OnFirstFrame()
    {
        ResetAnimation();
        if (playAutomatically) Play();
    }

    protected override void OnFrame()
    {
        TextureAnimationPhase[]? phases = animationPhases;
        if (phases == null || phases.Length == 0 || state != TextureAnimationState.Playing) return;
        animationTimer += Clock.FrameTime;
        if (animationTimer >= PhaseTime(phases, animationPhase))
        {
            animationPhase = (animationPhase + 1) % phases.Length;
            SetTexture(phases[animationPhase]?.texture);
            animationTimer = 0f;
        }
    }

    private void ResetAnimation()
    {
        animationTimer = 0f;
        animationPhase = 0;
        TextureAnimationPhase[]? phases = animationPhases;
        SetTexture(phases != null && phases.Length > 0 ? phases[0]?.texture : null);
    }

    private void SetTexture(Texture2D? texture)
    {
        Material? material = GetComponent<Renderer>()?.Material;
        if (material != null && texture != null) material.MainTexture = texture;
    }

    // A missing phase entry counts as a phase without texture that passes at once.
    private static float PhaseTime(TextureAnimationPhase[] phases, int index) => phases[index]?.time ?? 0f;
}
