using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

/// <summary>
/// The tension as the water comes close: from <see cref="worriedAt"/> letters on the platform the animal
/// wears its worried face, and when the letter that leaves one more before the fall arrives
/// (<see cref="warningAt"/>), a warning ("One letter left!" in the language played) springs up, shakes, holds
/// and fades out. A letter taken back below those counts undoes them; a solved word's celebration hides the
/// warning. It only looks: no timing or state of the game depends on it.
/// </summary>
public sealed class TensionLook : Component
{
    public int worriedAt = 8;
    public int warningAt = 9;

    /// <summary>The animal's quad, whose texture is swapped for its worried look and back.</summary>
    public Renderer? player;

    /// <summary>The animal textures and, at the same places, their worried looks.</summary>
    public Texture2D?[] calmLooks = [];
    public Texture2D?[] worriedLooks = [];

    public SceneObject? warning;
    public TextMesh[] warningTexts = [];
    public float warningSeconds = 2.4f;

    /// <summary>The celebration of a solved word, which the warning makes way for.</summary>
    public SolvedCelebration? celebration;

    private Texture2D? calm, worried;
    private int lastCount;
    private Vector3 warningScale;
    private Color4[] warningColors = [];
    private float warnedAt = float.NaN;

    protected override void OnCreate()
    {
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
        int count = WordLogic.slider?.SlideLetters.Count ?? 0;
        if (count != lastCount)
        {
            if (count >= worriedAt) Worry();
            else Calm();
            if (count == warningAt && count > lastCount) Warn();
            else if (count < warningAt) HideWarning();
            lastCount = count;
        }
        if (Warns && celebration != null && celebration.Playing) HideWarning();
        if (Warns) ShowWarning(Clock.Now - warnedAt);
    }

    private void Worry()
    {
        Material? m = player?.Material;
        if (m?.MainTexture is not Texture2D current || current == worried) return;
        int i = Array.IndexOf(calmLooks, current);
        if (i < 0 || i >= worriedLooks.Length || worriedLooks[i] is not Texture2D look) return;
        calm = current;
        worried = look;
        m.MainTexture = look;
    }

    private void Calm()
    {
        Material? m = player?.Material;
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
        warning.LocalScale = warningScale * MathF.Max(0.01f, grow);
        float shake = t < 0.9f ? MathF.Sin(t * 38f) * (0.9f - t) * 0.12f : 0f;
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
