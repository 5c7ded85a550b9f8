using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Slider;

/// <summary>
/// What the water does when the animal meets it: the "Splash" sound, a burst of white spray, a ring that
/// spreads over the surface and foam that stays about a second. The slider starts it with the fall;
/// <see cref="contactDelay"/> is the moment of the fall clip at which the animal reaches the water.
/// Each part is optional scene data; a missing one is passed over.
/// </summary>
public sealed class SplashEffect : Component
{
    /// <summary>Seconds from the start of the fall to the animal's meeting the water.</summary>
    public float contactDelay = 1.65f;
    public ParticleEmitter? spray;
    public Renderer? ring;
    public Renderer? foam;

    /// <summary>How long the ring spreads and the foam stays, in seconds.</summary>
    public float ringSeconds = 1.1f;
    public float foamSeconds = 1.4f;

    private Vector3 ringScale, foamScale;
    private Color4 ringColor, foamColor;
    private float contactAt = float.NaN;
    private bool contacted;

    protected override void OnCreate()
    {
        if (ring != null)
        {
            ringScale = ring.SceneObject.LocalScale;
            ringColor = ring.Material.Color;
            ring.Enabled = false;
        }
        if (foam != null)
        {
            foamScale = foam.SceneObject.LocalScale;
            foamColor = foam.Material.Color;
            foam.Enabled = false;
        }
    }

    /// <summary>The fall has begun: the splash comes <see cref="contactDelay"/> seconds from now.</summary>
    public void Fall()
    {
        contactAt = Clock.Now + contactDelay;
        contacted = false;
    }

    /// <summary>Whether the animal has reached the water.</summary>
    public bool Contacted => contacted;

    protected override void OnFrame()
    {
        if (float.IsNaN(contactAt) || Clock.Now < contactAt) return;
        if (!contacted) Contact();
        float t = Clock.Now - contactAt;
        if (ring != null) Spread(ring, ringScale, ringColor, t / ringSeconds, 0.35f, 2.6f);
        if (foam != null) Settle(foam, foamScale, foamColor, t / foamSeconds);
        if (t > MathF.Max(ringSeconds, foamSeconds)) contactAt = float.NaN;
    }

    private void Contact()
    {
        contacted = true;
        WordSounds? sounds = WordLogic.sounds;
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_SPLASH), 0f);
        if (spray != null)
        {
            spray.Enabled = true;
            spray.EmitBurst();
        }
    }

    // The ring widens fast at first and thins out as it goes.
    private static void Spread(Renderer r, Vector3 scale, Color4 color, float t, float from, float to)
    {
        r.Enabled = t < 1f;
        if (t >= 1f) return;
        float e = 1f - (1f - t) * (1f - t);
        r.SceneObject.LocalScale = scale * (from + (to - from) * e);
        r.Material.Color = color.WithAlpha(color.A * (1f - t));
    }

    // The foam swells a little, holds, and fades in its last third.
    private static void Settle(Renderer r, Vector3 scale, Color4 color, float t)
    {
        r.Enabled = t < 1f;
        if (t >= 1f) return;
        float grow = 0.6f + 0.5f * MathF.Min(1f, t * 3f);
        r.SceneObject.LocalScale = scale with { X = scale.X * grow, Y = scale.Y * (0.7f + 0.3f * MathF.Min(1f, t * 3f)) };
        r.Material.Color = color.WithAlpha(color.A * (t < 0.66f ? 1f : (1f - t) / 0.34f));
    }
}
