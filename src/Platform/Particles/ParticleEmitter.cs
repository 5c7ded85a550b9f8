using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// Emits billboard particles from its object's position: bursts of <see cref="BurstCount"/>, or a steady
/// <see cref="Rate"/> while <see cref="Emitting"/>. Particles fly in a cone around <see cref="Direction"/>,
/// fall with <see cref="Gravity"/>, and change size and colour over their life; the material's texture is
/// drawn for each. The pool is allocated once, so emitting makes no garbage.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] pool = new Particle[64];
    private float rateCarry;

    public int BurstCount { get; set; } = 30;
    public bool Emitting { get; set; }
    public float Rate { get; set; } = 10f;
    public float LifeMin { get; set; } = 0.8f;
    public float LifeMax { get; set; } = 1.4f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 3f;
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the cone of directions, in degrees.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Particles start anywhere in a sphere of this radius around the emitter.</summary>
    public float StartRadius { get; set; }
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Velocity kept per second (1 = no drag).</summary>
    public float Damping { get; set; } = 1f;
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Color4 StartColor { get; set; } = Color4.White;
    public Color4 EndColor { get; set; } = Color4.White.WithAlpha(0f);

    public int MaxParticles
    {
        get => pool.Length;
        set
        {
            Array.Resize(ref pool, Math.Max(1, value));
            LiveCount = Math.Min(LiveCount, pool.Length);
        }
    }

    public int LiveCount { get; private set; }

    /// <summary>The live particles, 0 to <see cref="LiveCount"/> − 1.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, LiveCount);

    public void EmitBurst() => Emit(BurstCount);

    public void Emit(int count)
    {
        Vector3 origin = SceneObject.WorldPosition;
        IRandomSource rnd = Engine.Random;
        for (int n = 0; n < count && LiveCount < pool.Length; n++)
        {
            ref Particle p = ref pool[LiveCount++];
            p.Position = origin + (StartRadius > 0f ? RandomInSphere(rnd) * StartRadius : Vector3.Zero);
            p.Velocity = RandomInCone(rnd) * rnd.Range(SpeedMin, SpeedMax);
            p.Age = 0f;
            p.Life = rnd.Range(LifeMin, LifeMax);
            p.SizeScale = rnd.Range(0.7f, 1.3f);
        }
    }

    public void Clear()
    {
        LiveCount = 0;
        rateCarry = 0f;
    }

    public float SizeAt(in Particle p) => RayMath.Lerp(StartSize, EndSize, p.Progress) * p.SizeScale;

    public Color4 ColorAt(in Particle p)
    {
        float t = p.Progress;
        return new Color4(RayMath.Lerp(StartColor.R, EndColor.R, t), RayMath.Lerp(StartColor.G, EndColor.G, t),
            RayMath.Lerp(StartColor.B, EndColor.B, t), RayMath.Lerp(StartColor.A, EndColor.A, t));
    }

    protected internal override void OnFrame()
    {
        float dt = Clock.FrameTime;
        if (Emitting && Rate > 0f)
        {
            rateCarry += Rate * dt;
            int n = (int)rateCarry;
            rateCarry -= n;
            Emit(n);
        }
        if (LiveCount == 0) return;
        float keep = Damping >= 1f ? 1f : MathF.Pow(Math.Max(Damping, 0f), dt);
        int i = 0;
        while (i < LiveCount)
        {
            ref Particle p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pool[i] = pool[--LiveCount];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private Vector3 RandomInCone(IRandomSource rnd)
    {
        Vector3 axis = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        float cosMax = MathF.Cos(Spread * MathF.PI / 180f);
        float z = rnd.Range(cosMax, 1f);
        float phi = rnd.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        // Rotate +z onto the axis.
        Vector3 from = Vector3.UnitZ;
        float d = Vector3.Dot(from, axis);
        if (d > 0.9999f) return local;
        if (d < -0.9999f) return -local;
        Vector3 cross = Vector3.Normalize(Vector3.Cross(from, axis));
        return Vector3.Transform(local, Quaternion.CreateFromAxisAngle(cross, MathF.Acos(d)));
    }

    private static Vector3 RandomInSphere(IRandomSource rnd)
    {
        for (int i = 0; i < 16; i++)
        {
            var v = new Vector3(rnd.Range(-1f, 1f), rnd.Range(-1f, 1f), rnd.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vector3.Zero;
    }
}
