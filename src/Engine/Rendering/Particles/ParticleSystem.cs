using System.Buffers;
using System.Numerics;

namespace Engine.Rendering;

public enum ParticleShape { Cone, Sphere }

public enum SimulationSpace { Local, World }

/// <summary>What a system does to its object once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction { None, Disable, Destroy }

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// Simple particles, simulated here in game time so every host shows the same thing. A cycle of
/// <see cref="Duration"/> seconds emits at <see cref="EmissionRate"/> per second plus its bursts,
/// and repeats while <see cref="Looping"/>. A cone emits from a disc in the object's XZ plane into
/// <see cref="ShapeAngle"/> degrees around its up axis (+Y); a sphere emits outwards from a ball.
/// Particles in local space move with the object; in world space they stay where they were emitted.
/// </summary>
public sealed class ParticleSystem : Component
{
    const float Gravity = 9.81f;
    static readonly Comparison<ParticleBurst> ByTime = static (a, b) => a.Time.CompareTo(b.Time);

    Particle[] particles = Array.Empty<Particle>();
    int count;
    Random? random;
    bool emitting;
    bool stopPending;
    float cycleTime;
    float emissionCarry;
    int nextBurst;

    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    /// <summary>Starts playing before its first frame, and again whenever it is enabled after that.</summary>
    public bool PlayOnAwake { get; set; } = true;
    public FloatRange StartLifetime { get; set; } = 5f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Tints the start colour over each particle's life, when set.</summary>
    public Gradient? ColorOverLifetime { get; set; }
    /// <summary>Multiplies the world's gravity (9.81 down the world's Y).</summary>
    public float GravityModifier { get; set; }
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeAngle { get; set; } = 25f;
    public float ShapeRadius { get; set; } = 1f;
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;
    public int MaxParticles { get; set; } = 1000;
    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;
    /// <summary>Seeds the system's own random draws when set; unset, draws come from the runtime's shared generator, never the game's.</summary>
    public int? RandomSeed { get; set; }

    public bool IsEmitting => emitting;
    public bool IsAlive => emitting || count > 0;
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        if (emitting) return;
        Bursts.Sort(ByTime);
        Reserve(ExpectedPeak());
        emitting = true;
        stopPending = false;
        cycleTime = 0;
        emissionCarry = 0;
        nextBurst = 0;
    }

    /// <summary>Rents the buffer a play needs now, so a system made ahead (a pooled splash) rents nothing when it first plays.</summary>
    public void Prepare() => Reserve(ExpectedPeak());

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        if (emitting) stopPending = true;
        emitting = false;
        if (clear) count = 0;
    }

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n && count < MaxParticles; i++) Spawn();
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        Scene.Rendering.Add(this);
        if (Started && PlayOnAwake) Play(); // an effect shown again plays again
    }

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);

    protected internal override void OnDestroy() => Reserve(0);

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        Simulate(dt);
        if (emitting) AdvanceEmission(dt);
        if (stopPending && !emitting && count == 0) Finish();
    }

    void Simulate(float dt)
    {
        var gravity = new Vector3(0, -Gravity * GravityModifier, 0);
        if (SimulationSpace == SimulationSpace.Local) gravity = Vector3.Transform(gravity, Quaternion.Inverse(Object.Rotation));
        var tint = ColorOverLifetime;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            if (tint is not null) p.Color = Multiply(p.StartColor, tint.Evaluate(p.NormalizedAge));
        }
    }

    void AdvanceEmission(float dt)
    {
        emissionCarry += EmissionRate * dt;
        var due = (int)emissionCarry;
        emissionCarry -= due;
        Emit(due);

        cycleTime += dt;
        while (true)
        {
            var reached = MathF.Min(cycleTime, Duration);
            while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= reached) Emit(Bursts[nextBurst++].Count);
            if (cycleTime < Duration) return;
            if (!Looping || Duration <= 0)
            {
                emitting = false;
                stopPending = true;
                return;
            }
            cycleTime -= Duration;
            nextBurst = 0;
        }
    }

    void Finish()
    {
        stopPending = false;
        switch (StopAction)
        {
            case ParticleStopAction.Disable: Object.SetActive(false); break;
            case ParticleStopAction.Destroy: Scene.Destroy(Object); break;
        }
    }

    void Spawn()
    {
        random ??= RandomSeed is { } seed ? new Random(seed) : Random.Shared;
        if (count == particles.Length) Reserve(Math.Max(16, particles.Length * 2));

        var (position, direction) = Shape == ParticleShape.Cone ? FromCone(random) : FromSphere(random);
        var velocity = direction * StartSpeed.Sample(random);
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Object.TransformPoint(position);
            velocity = Object.TransformDirection(velocity);
        }
        ref var p = ref particles[count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0;
        p.Lifetime = MathF.Max(StartLifetime.Sample(random), 1e-4f);
        p.Size = StartSize.Sample(random);
        p.StartColor = StartColor;
        p.Color = ColorOverLifetime is null ? StartColor : Multiply(StartColor, ColorOverLifetime.Evaluate(0));
    }

    // A lifetime's emission and a cycle's bursts can all be alive at once: the buffer is sized for
    // them when play starts, so an effect does not grow it step by step.
    int ExpectedPeak()
    {
        var n = (int)MathF.Ceiling(EmissionRate * StartLifetime.Max) + 1;
        foreach (var burst in Bursts) n += burst.Count;
        return n;
    }

    // Buffers are rented: a splash a bubble makes and destroys a system each time. Zero gives the buffer back.
    void Reserve(int wanted)
    {
        wanted = Math.Min(wanted, MaxParticles);
        if (wanted > 0 && wanted <= particles.Length) return;
        var next = wanted > 0 ? ArrayPool<Particle>.Shared.Rent(wanted) : Array.Empty<Particle>();
        Array.Copy(particles, next, Math.Min(count, next.Length));
        if (particles.Length > 0) ArrayPool<Particle>.Shared.Return(particles);
        particles = next;
        count = Math.Min(count, next.Length);
    }

    (Vector3 Position, Vector3 Direction) FromCone(Random r)
    {
        var radius = ShapeRadius * MathF.Sqrt(r.NextSingle());
        var around = r.NextSingle() * MathF.Tau;
        var position = new Vector3(radius * MathF.Cos(around), 0, radius * MathF.Sin(around));
        // Uniform over the cap of the cone.
        var cos = 1f - r.NextSingle() * (1f - MathF.Cos(ShapeAngle * MathEx.Deg2Rad));
        var sin = MathF.Sqrt(MathF.Max(0, 1f - cos * cos));
        var turn = r.NextSingle() * MathF.Tau;
        return (position, new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn)));
    }

    (Vector3 Position, Vector3 Direction) FromSphere(Random r)
    {
        var z = r.NextSingle() * 2f - 1f;
        var around = r.NextSingle() * MathF.Tau;
        var ring = MathF.Sqrt(1f - z * z);
        var direction = new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
        return (direction * ShapeRadius * MathF.Cbrt(r.NextSingle()), direction);
    }

    static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
