/*
 * Moves scene objects along paths and shakes or punches them, then compares their transform with
 * positions worked out by hand. Each test puts a box on a fresh Stage, starts a tween on it and
 * steps the scene in frames of 1/16 s, so 16 frames make one second. Most tests set a linear ease,
 * so that progress equals elapsed time over duration. End positions that must be hit without drift
 * are compared exactly, points on the way with a tolerance.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Paths, punches and shakes.</summary>
public class MotionTests
{
    readonly Stage stage = new();

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{actual} is not {expected}");

    /// <summary>
    /// The path from the origin is 2 units long and lasts 2 s, so it covers one unit a second. At
    /// 1.5 s the box has passed the corner at (1, 0, 0) and stands half a unit up the second leg.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    public void A_linear_path_runs_from_the_start_through_each_point_at_an_even_pace(float seconds, float x, float y)
    {
        var box = stage.Box();
        box.TweenPath([new Vector3(1, 0, 0), new Vector3(1, 1, 0)], 2f, PathType.Linear).SetEase(Ease.Linear);
        stage.Run(seconds);
        Near(new Vector3(x, y, 0), box.Position);
    }

    [Fact]
    public void A_curved_path_passes_through_its_waypoints_and_ends_exactly_on_the_last()
    {
        var box = stage.Box(new Vector3(0, 0, 1));
        var waypoint = new Vector3(1, 1, 1);
        var end = new Vector3(2, 0, 3);
        box.TweenPath([waypoint, end], 1f).SetEase(Ease.Linear);

        // The box is seen only once a frame, so it may step over the waypoint; the closest of the
        // 16 sightings has to come within 0.1.
        var closest = float.MaxValue;
        for (var i = 0; i < 16; i++)
        {
            stage.Frames(1);
            closest = MathF.Min(closest, Vector3.Distance(waypoint, box.Position));
        }

        Assert.True(closest < 0.1f, $"closest approach {closest}");
        Assert.Equal(end, box.Position);
    }

    [Fact]
    public void A_speed_based_path_lasts_its_length_over_the_speed()
    {
        var box = stage.Box();
        // The legs measure 3 and 4 from the origin, so 7 units at 2 units a second give 3.5 s,
        // although the second argument would otherwise be the duration.
        var tween = box.TweenLocalPath([new Vector3(3, 0, 0), new Vector3(3, 4, 0)], 2f, PathType.Linear).SetSpeedBased();
        stage.Frames(1);
        Assert.Equal(3.5f, tween.Duration, 4);
    }

    [Fact]
    public void A_path_with_incremental_loops_carries_on_from_its_end()
    {
        var box = stage.Box();
        box.TweenPath([new Vector3(1, 1, 0), new Vector3(2, 0, 0)], 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Incremental);
        // The first loop ends at (2, 0, 0) and the second adds the same offset to that, which
        // gives (4, 0, 0).
        stage.Run(2f);
        Near(new Vector3(4, 0, 0), box.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_punch_kicks_towards_the_punch_swings_by_its_elasticity_and_settles_at_rest(float elasticity)
    {
        var rest = new Vector3(1, 2, 3);
        var box = stage.Box(rest);
        box.PunchPosition(new Vector3(0, 1, 0), 1f, vibrato: 6, elasticity).SetEase(Ease.Linear);

        float highest = float.MinValue, lowest = float.MaxValue;
        for (var i = 0; i < 16; i++)
        {
            stage.Frames(1);
            highest = MathF.Max(highest, box.Position.Y - rest.Y);
            lowest = MathF.Min(lowest, box.Position.Y - rest.Y);
            // The punch has no X part, so X must not change by even a rounding error.
            Assert.Equal(rest.X, box.Position.X);
        }

        // Elasticity sets the swing to the far side of rest: at 0 the box may not dip below it, at
        // 1 it must go more than 0.3 below.
        Assert.InRange(highest, 0.5f, 1f);
        if (elasticity == 0f) Assert.True(lowest >= 0f, $"went {lowest} past rest");
        else Assert.True(lowest < -0.3f, $"only went {lowest} past rest");
        Assert.Equal(rest, box.Position);
    }

    [Fact]
    public void A_rotation_punch_comes_back_to_the_rest_rotation()
    {
        var box = stage.Box();
        box.EulerAngles = new Vector3(0, 30f, 0);
        // Read back from the box and not rebuilt from the angles, so the exact comparison at the
        // end is free of conversion error.
        var rest = box.Rotation;
        box.PunchRotation(new Vector3(0, 0, 45f), 0.5f);

        stage.Run(0.25f);
        Assert.NotEqual(rest, box.Rotation);
        stage.Run(0.25f);
        Assert.Equal(rest, box.Rotation);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_on_each_axis_and_ends_at_rest()
    {
        // A fixed seed gives the same shake on each run.
        stage.Scene.Random = new Random(7);
        var box = stage.Box();
        box.LocalScale = new Vector3(2f);
        var strength = new Vector3(0.5f, 0.25f, 0f);
        box.ShakeScale(1f, strength, vibrato: 12).SetEase(Ease.Linear);

        var moved = false;
        for (var i = 0; i < 16; i++)
        {
            stage.Frames(1);
            var offset = box.LocalScale - new Vector3(2f);
            Assert.InRange(MathF.Abs(offset.X), 0f, strength.X + 1e-5f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, strength.Y + 1e-5f);
            Assert.Equal(0f, offset.Z);
            // Without this, a shake that did nothing would pass the range checks.
            moved |= offset.LengthSquared() > 1e-4f;
        }

        Assert.True(moved);
        Assert.Equal(new Vector3(2f), box.LocalScale);
    }

    [Fact]
    public void Punches_and_shakes_have_no_distance_to_be_speed_based()
    {
        var box = stage.Box();
        Assert.Throws<NotSupportedException>(() => box.PunchScale(Vector3.One, 1f).SetSpeedBased());
        Assert.Throws<NotSupportedException>(() => box.ShakePosition(1f, Vector3.One).SetSpeedBased());
    }
}
