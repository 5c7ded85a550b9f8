using System.Numerics;
using WordSplash.Game.Letters;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

/// <summary>
/// Fills the wait after a solved word with a celebration: the word's letters hop one after another in a
/// wave, a banner ("Solved!" in the language played) springs up, holds and fades out, and behind it a burst
/// of rays fills the window while confetti rains down across it, all within the first few seconds of the wait. It changes no timing of the game: the
/// controller starts it with <see cref="Play"/> at the start of its solved sequence and does not wait for it.
/// </summary>
public sealed class SolvedCelebration : Component
{
    public SceneObject? banner;
    public TextMesh[] bannerTexts = [];
    public ParticleEmitter[] confetti = [];

    /// <summary>The rays behind the banner, a quad as large as the window or larger; turned and faded with the banner.</summary>
    public MeshRenderer? burst;
    public float burstTurnsPerSecond = 0.06f;

    public float hopHeight = 0.22f;
    public float hopSeconds = 0.42f;
    public float hopStagger = 0.07f;
    public float bannerSeconds = 2.6f;

    private readonly List<(SceneObject slot, Vector3 home)> hopping = [];
    private Vector3 bannerScale, burstScale;
    private Color4 burstColor;
    private Color4[] bannerColors = [];
    private float startedAt = float.NaN;

    protected override void OnCreate()
    {
        if (banner != null)
        {
            bannerScale = banner.LocalScale;
            banner.ActiveSelf = false;
        }
        if (burst != null)
        {
            burstScale = burst.SceneObject.LocalScale;
            burstColor = burst.Material.Color;
            burst.Enabled = false;
        }
        bannerColors = new Color4[bannerTexts.Length];
        for (int i = 0; i < bannerTexts.Length; i++) bannerColors[i] = bannerTexts[i].Material.Color;
    }

    /// <summary>Whether a celebration is running.</summary>
    public bool Playing => !float.IsNaN(startedAt);

    /// <summary>Starts the celebration for the slots of the solved word.</summary>
    public void Play(IReadOnlyList<WordLetter?> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        Settle();
        startedAt = Clock.Now;
        // Calm motion: the banner comes and fades, and nothing hops, turns or rains.
        bool calm = Access.AccessSettings.CalmMotion.On;
        for (int i = 0; i < slots.Count && !calm; i++)
        {
            WordLetter? slot = slots[i];
            if (slot != null && !slot.IsDestroyed) hopping.Add((slot.SceneObject, slot.SceneObject.LocalPosition));
        }
        foreach (ParticleEmitter e in confetti)
        {
            if (calm) break;
            e.Enabled = true;
            e.EmitBurst();
        }
        if (banner != null) banner.ActiveSelf = true;
        if (burst != null) burst.Enabled = !calm;
    }

    protected override void OnFrame()
    {
        if (float.IsNaN(startedAt)) return;
        float t = Clock.Now - startedAt;
        for (int i = 0; i < hopping.Count; i++)
        {
            (SceneObject slot, Vector3 home) = hopping[i];
            if (slot.IsDestroyed) continue;
            float u = (t - i * hopStagger) / hopSeconds;
            float lift = u is > 0f and < 1f ? MathF.Sin(u * MathF.PI) * hopHeight : 0f;
            slot.LocalPosition = home with { Y = home.Y + lift };
        }
        ShowBanner(t);
        ShowBurst(t);
        float hopsEnd = (hopping.Count - 1) * hopStagger + hopSeconds;
        if (t > MathF.Max(hopsEnd, bannerSeconds)) Settle();
    }

    // Springs up past its size in the first 0.3 s, holds, and fades out over the last 0.5 s.
    private void ShowBanner(float t)
    {
        if (banner == null) return;
        float grow = t < 0.3f ? 1.15f * MathF.Sin(t / 0.3f * MathF.PI * 0.5f) : t < 0.45f ? 1.15f - (t - 0.3f) : 1f;
        if (Access.AccessSettings.CalmMotion.On) grow = 1f;
        banner.LocalScale = bannerScale * MathF.Max(0.01f, grow);
        float alpha = t < bannerSeconds - 0.5f ? 1f : Math.Clamp((bannerSeconds - t) / 0.5f, 0f, 1f);
        for (int i = 0; i < bannerTexts.Length; i++) bannerTexts[i].Material.Color = bannerColors[i].WithAlpha(bannerColors[i].A * alpha);
    }

    // Opens out from the middle with the banner, turning slowly, and fades with it.
    private void ShowBurst(float t)
    {
        if (burst == null || !burst.Enabled) return;
        float open = t < 0.4f ? 1f - (1f - t / 0.4f) * (1f - t / 0.4f) : 1f;
        burst.SceneObject.LocalScale = burstScale * MathF.Max(0.01f, open);
        burst.SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * burstTurnsPerSecond * MathF.Tau);
        float alpha = t < bannerSeconds - 0.7f ? 1f : Math.Clamp((bannerSeconds - t) / 0.7f, 0f, 1f);
        burst.Material.Color = burstColor.WithAlpha(burstColor.A * alpha);
    }

    /// <summary>Ends a running celebration at once, as a skip does: the slots back home, banner and burst gone.</summary>
    public void Stop() => Settle();

    /// <summary>Puts every slot back in its place and hides the banner.</summary>
    private void Settle()
    {
        foreach ((SceneObject slot, Vector3 home) in hopping)
            if (!slot.IsDestroyed) slot.LocalPosition = home;
        hopping.Clear();
        if (banner != null) banner.ActiveSelf = false;
        if (burst != null) burst.Enabled = false;
        startedAt = float.NaN;
    }
}
