/*
 * Checks the particle simulation by stepping a scene in fixed tenths of a second and reading the
 * particles back. Still builds a motionless emitter with a known seed and lets each test change
 * what it needs; Run then advances the scene. Tests either call Emit for an exact number of
 * particles or let the system play so that rate, bursts and duration decide. Particle age moves on
 * only with scene steps, so the expected values follow from the number of steps taken.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    const float Step = 0.1f;
    readonly Scene scene = new();

    /// <summary>
    /// Zero speed and zero radius keep particles where they are emitted, and a lifetime of 1 makes
    /// elapsed seconds equal the fraction of life used. The configure callback runs last so that it
    /// can override these values, and before any scene step, so PlayOnAwake can still be turned
    /// back on there.
    /// </summary>
    ParticleSystem Still(Action<ParticleSystem>? configure = null)
    {
        var o = scene.CreateObject("splash");
        o.Position = new Vector3(1, 2, 3);
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.StartSpeed = 0;
        ps.ShapeRadius = 0;
        ps.StartLifetime = 1f;
        ps.RandomSeed = 7;
        configure?.Invoke(ps);
        return ps;
    }

    void Run(float seconds)
    {
        // The small slack stops rounding in the summed time from adding a step: Run(0.5f) takes 5
        // steps and Run(0.2f) takes 2.
        for (var t = 0f; t < seconds - 1e-4f; t += Step) scene.Step(Step);
    }

    [Theory]
    [InlineData(false, 15)] // burst of 5 plus a second at 10 per second, then it stops
    [InlineData(true, 25)]  // and once more from the start of the second cycle
    public void A_cycle_emits_its_rate_and_its_bursts(bool looping, int emitted)
    {
        var ps = Still(p =>
        {
            p.StartLifetime = 100f;
            p.Duration = 1f;
            p.Looping = looping;
            p.EmissionRate = 10;
            p.Bursts.Add(new ParticleBurst(0, 5));
            p.PlayOnAwake = true;
        });

        Run(1.5f);

        // The lifetime of 100 outlasts the run, so the live count equals the number emitted. One
        // fewer is accepted for a particle due right at the end of an interval.
        Assert.InRange(ps.ParticleCount, emitted - 1, emitted);
        Assert.Equal(looping, ps.IsEmitting);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_then_the_system_is_no_longer_alive()
    {
        var ps = Still(p => p.EmissionRate = 0);
        ps.Emit(4);
        Assert.True(ps.IsAlive);

        Run(0.5f);
        Assert.Equal(4, ps.ParticleCount);
        // The total is now 1.1 seconds, past the lifetime of 1.
        Run(0.6f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void A_stopped_system_with_a_destroy_action_removes_its_object_once_its_particles_are_gone()
    {
        var ps = Still(p =>
        {
            p.Looping = false;
            p.Duration = 0.2f;
            p.EmissionRate = 0;
            p.Bursts.Add(new ParticleBurst(0, 3));
            p.StopAction = ParticleStopAction.Destroy;
        });
        ps.Play();

        Run(0.5f);
        // Emission ended at 0.2 seconds, but the burst's particles live for a second, so the
        // object has to stay until they are gone.
        Assert.False(ps.Object.IsDestroyed);
        Run(1f);
        Assert.True(ps.Object.IsDestroyed);
    }

    [Fact]
    public void Gravity_pulls_particles_down_the_world()
    {
        var ps = Still(p => p.GravityModifier = 0.5f);
        ps.Object.EulerAngles = new Vector3(0, 0, 180); // upside down: local gravity points up
        ps.Emit(1);

        Run(0.5f);

        // Velocity is held in the object's local space here, so it is rotated into the world
        // before checking. The expected fall speed is 9.81 * 0.5 modifier * 0.5 seconds, about
        // 2.45.
        var world = Vector3.Transform(ps.Particles[0].Velocity, ps.Object.Rotation);
        Assert.Equal(-9.81f * 0.5f * 0.5f, world.Y, 3);
        Assert.Equal(0f, world.X, 3);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 0, 0, 0)]
    [InlineData(SimulationSpace.World, 1, 2, 3)]
    public void Local_particles_move_with_their_object_and_world_particles_stay(SimulationSpace space, float x, float y, float z)
    {
        var ps = Still(p => p.SimulationSpace = space);
        ps.Emit(1);

        // The move comes after the emission. A local particle keeps its offset of zero from the
        // object, while a world particle keeps the (1, 2, 3) where it was emitted.
        ps.Object.Position = new Vector3(6, 0, 0);
        Run(0.2f);

        Assert.Equal(new Vector3(x, y, z), ps.Particles[0].Position);
    }

    [Fact]
    public void Colour_over_life_tints_the_start_colour()
    {
        var ps = Still(p =>
        {
            p.StartColor = new Color(1, 0.5f, 0, 1);
            p.ColorOverLifetime = Gradient.Fade(Color.White, Color.White.WithAlpha(0));
        });
        ps.Emit(1);

        Run(0.5f);

        // Halfway through life the gradient is white with alpha 0.5; multiplied by the start
        // colour it leaves red, green and blue unchanged and halves the alpha.
        var c = ps.Particles[0].Color;
        Assert.Equal((1f, 0.5f, 0f), (c.R, c.G, c.B));
        Assert.Equal(0.5f, c.A, 3);
    }

    [Fact]
    public void Emission_never_passes_the_particle_limit()
    {
        var ps = Still(p => p.MaxParticles = 20);
        ps.Emit(50);
        Assert.Equal(20, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Sphere)]
    public void Emitted_particles_start_inside_their_shape_and_at_their_speed(ParticleShape shape)
    {
        var ps = Still(p =>
        {
            p.Shape = shape;
            p.ShapeRadius = 2;
            p.ShapeAngle = 30;
            p.StartSpeed = new FloatRange(1, 3);
        });
        ps.Emit(200);

        foreach (var p in ps.Particles)
        {
            // Positions are relative to the object; its own offset of (1, 2, 3) could otherwise
            // push them beyond the radius of 2. The extra 0.0001 allows for rounding.
            Assert.InRange(p.Position.Length(), 0f, 2.0001f);
            Assert.InRange(p.Velocity.Length(), 0.999f, 3.001f);
            // The cone opens along +Y, so a velocity within 30 degrees of the axis has a Y of at
            // least cos 30, about 0.866, times its speed. At speed 2 that is about 1.73.
            if (shape == ParticleShape.Cone)
                Assert.True(p.Velocity.Y >= p.Velocity.Length() * MathF.Cos(30 * MathEx.Deg2Rad) - 1e-4f, $"{p.Velocity} leaves the cone");
        }
    }

    [Fact]
    public void A_play_on_awake_effect_plays_from_its_first_frame_and_again_when_shown_again()
    {
        var ps = Still(p =>
        {
            p.PlayOnAwake = true;
            p.Looping = false;
            p.Duration = 0.3f;
            p.EmissionRate = 0;
            p.Bursts.Add(new ParticleBurst(0, 2));
        });
        // Setting PlayOnAwake does not start the system by itself; it begins with the first scene
        // step.
        Assert.False(ps.IsEmitting);

        Run(0.1f);
        Assert.Equal(2, ps.ParticleCount);
        Run(1f);
        Assert.False(ps.IsAlive);

        // Deactivating and reactivating the object arms play on awake again, so the burst repeats
        // although the system does not loop.
        ps.Object.SetActive(false);
        ps.Object.SetActive(true);
        Run(0.1f);
        Assert.Equal(2, ps.ParticleCount);
    }
}
