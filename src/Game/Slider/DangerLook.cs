using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Slider;

/// <summary>
/// The animal feels the water coming: from <see cref="worriedAt"/> letters on the platform it sweats and
/// wobbles, and every letter that arrives then makes the platform creak; from <see cref="frightenedAt"/> it
/// wobbles harder and faster and a second drop shows. The wobble turns the animal only while the slider
/// stands still, so the slider's own moves and the fall keep the animal to themselves.
/// </summary>
public sealed class DangerLook : Component
{
    public int worriedAt = 7;
    public int frightenedAt = 9;

    /// <summary>The sweat drops beside the animal's head: the first shows when worried, both when frightened.</summary>
    public Renderer? sweat1;
    public Renderer? sweat2;

    private SceneObject? player;
    private Quaternion rest;
    private int lastCount;
    private bool turned;

    protected override void OnCreate()
    {
        player = Scene.Find(Constants.OBJECT_PLAYER);
        if (player != null) rest = player.LocalRotation;
        Show(0);
    }

    protected override void OnFrame()
    {
        WordSlider? slider = WordLogic.slider;
        if (slider == null || player == null) return;
        int count = slider.SlideLetters.Count;
        if (count != lastCount)
        {
            if (count > lastCount && count >= worriedAt && count < Constants.SLIDE_LETTER_COUNT)
            {
                WordSounds? sounds = WordLogic.sounds;
                sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_CREAK), 0f);
            }
            lastCount = count;
            Show(count);
        }
        bool wobble = count >= worriedAt && count < Constants.SLIDE_LETTER_COUNT && slider.State == WordSliderState.None;
        if (wobble)
        {
            bool frightened = count >= frightenedAt;
            float degrees = frightened ? 8f : 4f, hz = frightened ? 3.2f : 1.7f;
            float angle = degrees * MathF.Sin(Clock.Now * hz * MathF.Tau) * MathF.PI / 180f;
            player.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            turned = true;
        }
        else if (turned && slider.State == WordSliderState.None && count < Constants.SLIDE_LETTER_COUNT)
        {
            player.LocalRotation = rest;
            turned = false;
        }
        BobSweat(count);
    }

    private void Show(int count)
    {
        if (sweat1 != null) sweat1.Enabled = count >= worriedAt && count < Constants.SLIDE_LETTER_COUNT;
        if (sweat2 != null) sweat2.Enabled = count >= frightenedAt && count < Constants.SLIDE_LETTER_COUNT;
    }

    // The drops slide down the animal's cheek and start again, a little out of step with each other.
    private void BobSweat(int count)
    {
        if (count < worriedAt) return;
        Slip(sweat1, 0f);
        Slip(sweat2, 0.45f);
    }

    private void Slip(Renderer? drop, float phase)
    {
        if (drop == null || !drop.Enabled) return;
        float t = (Clock.Now * 1.1f + phase) % 1f;
        Vector3 p = drop.SceneObject.LocalPosition;
        drop.SceneObject.LocalPosition = p with { Y = 0.36f - 0.16f * t };
        drop.Material.Color = drop.Material.Color.WithAlpha(t < 0.8f ? 1f : (1f - t) / 0.2f);
    }
}
