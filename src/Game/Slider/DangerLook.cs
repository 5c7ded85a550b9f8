using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Slider;

/// <summary>
/// The animal feels the water coming: from <see cref="worriedAt"/> letters on the platform it sweats and
/// wobbles, and every letter that arrives then makes the platform creak; from <see cref="frightenedAt"/> it
/// wobbles harder and faster and a second drop shows. The wobble turns the animal only while the slider
/// stands still, so the slider's own moves and the fall keep the animal to themselves. From
/// <see cref="worriedFaceAt"/> letters the animal wears its worried face, and when the letter that leaves one
/// more before the fall arrives (<see cref="warningAt"/>) a warning ("One letter left!" in the language played)
/// springs up, shakes, holds and fades out. A letter taken back below those counts undoes them; a solved
/// word's celebration hides the warning. It only looks: no timing or state of the game depends on it.
/// </summary>
public sealed class DangerLook : Component
{
    public int worriedAt = 7;
    public int frightenedAt = 9;

    /// <summary>The sweat drops beside the animal's head: the first shows when worried, both when frightened.</summary>
    public Renderer? sweat1;
    public Renderer? sweat2;

    public int worriedFaceAt = 8;
    public int warningAt = 9;

    /// <summary>The animal's quad, whose texture is swapped for its worried look and back.</summary>
    public Renderer? playerLook;

    /// <summary>The animal textures and, at the same places, their worried looks.</summary>
    public Texture2D?[] calmLooks = [];
    public Texture2D?[] worriedLooks = [];

    public SceneObject? warning;
    public TextMesh[] warningTexts = [];
    public float warningSeconds = 2.4f;

    /// <summary>The celebration of a solved word, which the warning makes way for.</summary>
    public SolvedCelebration? celebration;

    private SceneObject? player;
    private Texture2D? calm, worried;
    private Vector3 warningScale;
    private Color4[] warningColors = [];
    private float warnedAt = float.NaN;
    private Quaternion rest;
    private int lastCount;
    private bool turned;

    protected override void OnCreate()
    {
        player = Scene.Find(Constants.OBJECT_PLAYER);
        if (player != null) rest = player.LocalRotation;
        Show(0);
        if (warning != null)
        {
            warningScale = warning.LocalScale;
            warning.ActiveSelf = false;
        }
        warningColors = new Color4[warningTexts.Length];
        for (int i = 0; i < warningTexts.Length; i++) warningColors[i] = warningTexts[i].Material.Color;
    }

    /// <summary>Whether the warning is showing.</summary>
    public bool Warns => !float.IsNaN(warnedAt);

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
            if (count >= worriedFaceAt) Worry();
            else Calm();
            if (count == warningAt && count > lastCount) Warn();
            else if (count < warningAt) HideWarning();
            lastCount = count;
            Show(count);
        }
        if (Warns && celebration != null && celebration.Playing) HideWarning();
        if (Warns) ShowWarning(Clock.Now - warnedAt);
        bool wobble = !Access.AccessSettings.CalmMotion.On && count >= worriedAt && count < Constants.SLIDE_LETTER_COUNT && slider.State == WordSliderState.None;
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
        // Calm motion: the drops stay where they stand.
        if (count < worriedAt || Access.AccessSettings.CalmMotion.On) return;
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

    private void Worry()
    {
        Material? m = playerLook?.Material;
        if (m?.MainTexture is not Texture2D current || current == worried) return;
        int i = Array.IndexOf(calmLooks, current);
        if (i < 0 || i >= worriedLooks.Length || worriedLooks[i] is not Texture2D look) return;
        calm = current;
        worried = look;
        m.MainTexture = look;
    }

    private void Calm()
    {
        Material? m = playerLook?.Material;
        if (m != null && calm != null && m.MainTexture == worried) m.MainTexture = calm;
    }

    private void Warn()
    {
        if (warning == null) return;
        warnedAt = Clock.Now;
        warning.ActiveSelf = true;
        ShowWarning(0f);
    }

    // Springs up past its size, shakes for a moment, holds and fades out over the last half second.
    private void ShowWarning(float t)
    {
        if (warning == null) return;
        if (t > warningSeconds)
        {
            HideWarning();
            return;
        }
        float grow = t < 0.25f ? 1.2f * MathF.Sin(t / 0.25f * MathF.PI * 0.5f) : t < 0.45f ? 1.2f - (t - 0.25f) : 1f;
        // Calm motion: the warning comes and fades, without springing or shaking.
        bool calm = Access.AccessSettings.CalmMotion.On;
        if (calm) grow = 1f;
        warning.LocalScale = warningScale * MathF.Max(0.01f, grow);
        float shake = t < 0.9f && !calm ? MathF.Sin(t * 38f) * (0.9f - t) * 0.12f : 0f;
        warning.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, shake);
        float alpha = t < warningSeconds - 0.5f ? 1f : Math.Clamp((warningSeconds - t) / 0.5f, 0f, 1f);
        for (int i = 0; i < warningTexts.Length; i++) warningTexts[i].Material.Color = warningColors[i].WithAlpha(warningColors[i].A * alpha);
    }

    private void HideWarning()
    {
        if (warning != null) warning.ActiveSelf = false;
        warnedAt = float.NaN;
    }
}
