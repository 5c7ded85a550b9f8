using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>Makes the emitter on its object burst at once and then every <see cref="Interval"/> seconds.</summary>
internal sealed class BurstEvery : Component
{
    public float Interval { get; set; } = 2f;

    protected override void OnFirstFrame() => StartSequence(Bursts());

    private IEnumerator<Wait> Bursts()
    {
        ParticleEmitter? emitter = GetComponent<ParticleEmitter>();
        if (emitter == null) yield break;
        while (true)
        {
            emitter.EmitBurst();
            yield return Wait.Seconds(Interval);
        }
    }
}
