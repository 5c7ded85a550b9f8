/*
 * Checks an emitter's pool limit, motion, lifetime and per-frame allocations in a headless scene.
 * Each test hands its settings to WithEmitter, which builds the scene, then fires a burst or steps
 * the host and reads the particles back. Bursts and pool changes show at once, while movement and
 * death need host.Step.
 */
using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class ParticleEmitterTests
{
    private static (HeadlessHost Host, ParticleEmitter Emitter) WithEmitter(Action<ParticleEmitter> setup)
    {
        // Assigned inside the scene callback, which must have run by the time Start returns, or
        // the emitter handed back would be null.
        ParticleEmitter? emitter = null;
        HeadlessHost host = TestScene.Start(scene =>
        {
            SceneObject o = scene.CreateObject("Splash");
            o.LocalPosition = new Vector3(1f, 2f, 3f);
            emitter = o.AddComponent<ParticleEmitter>();
            setup(emitter);
        }).Host;
        return (host, emitter!);
    }

    /// <summary>
    /// A pool of 8 cuts a burst of 12 to 8, and a burst of 0 is valid and emits nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 64, 12)]
    [InlineData(12, 8, 8)]
    [InlineData(0, 64, 0)]
    public void Burst_emits_its_count_up_to_the_pool(int burst, int pool, int live)
    {
        (_, ParticleEmitter emitter) = WithEmitter(e =>
        {
            e.BurstCount = burst;
            e.MaxParticles = pool;
        });

        emitter.EmitBurst();

        Assert.Equal(live, emitter.LiveCount);
        Assert.Equal(live, emitter.Particles.Length);
        emitter.Clear();
        Assert.Equal(0, emitter.LiveCount);
    }

    [Fact]
    public void Shrinking_the_pool_drops_the_particles_that_no_longer_fit()
    {
        (_, ParticleEmitter emitter) = WithEmitter(e => e.BurstCount = 12);
        emitter.EmitBurst();

        emitter.MaxParticles = 5;

        Assert.Equal(5, emitter.LiveCount);
        Assert.Equal(5, emitter.Particles.Length);
    }

    [Fact]
    public void Particles_fly_along_their_direction_and_die_after_their_life()
    {
        (HeadlessHost host, ParticleEmitter emitter) = WithEmitter(e =>
        {
            e.LifeMin = e.LifeMax = 0.5f;
            e.SpeedMin = e.SpeedMax = 2f;
            e.Spread = 0f;
            e.Direction = Vector3.UnitX;
            e.Gravity = Vector3.Zero;
            e.BurstCount = 6;
        });
        emitter.EmitBurst();

        // Three steps make 0.375 s, short of the 0.5 s life. At speed 2 that is 0.75 along X, so x
        // goes from 1 to 1.75.
        for (int i = 0; i < 3; i++) host.Step(0.125f);
        Assert.Equal(6, emitter.LiveCount);
        foreach (Particle p in emitter.Particles)
            Assert.True(Vector3.Distance(new Vector3(1.75f, 2f, 3f), p.Position) < 1e-4f, p.Position.ToString());

        // Brings the age to exactly 0.5 s, which already counts as dead.
        host.Step(0.125f);
        Assert.Equal(0, emitter.LiveCount);
    }

    [Fact]
    public void Steady_emitting_allocates_nothing_per_frame()
    {
        (HeadlessHost host, ParticleEmitter emitter) = WithEmitter(e =>
        {
            e.Emitting = true;
            e.Rate = 40f;
            e.LifeMin = 0.3f;
            e.LifeMax = 0.6f;
            e.StartRadius = 0.5f;
        });
        // Warms up so that first-time work stays out of the measurement. The live count matters
        // too: with no particles to update, zero allocations would prove nothing.
        for (int i = 0; i < 120; i++) host.Step();
        Assert.True(emitter.LiveCount > 5);

        long allocated = Allocations.Least(() =>
        {
            for (int i = 0; i < 100; i++) host.Step();
        });

        Assert.Equal(0, allocated);
        Assert.True(emitter.LiveCount > 5);
    }
}
