/*
 * Tests the small looping animations on a bare scene, without a game world. Frames steps the scene
 * by 0.1 seconds at a time, so each expected angle is speed x 0.1 x frames, up to the shake's
 * limit. Add builds one object with the component under test, and the test sets its fields before
 * the first step.
 */
using Engine;

namespace GameModule.Tests.Screens;

public sealed class UiAnimationTests : IDisposable
{
    readonly Scene scene = new();

    T Add<T>(string name, SceneObject? parent = null) where T : Component, new()
    {
        T component = null!;
        // Creates the object inside Build, under the parent if there is one and otherwise at the
        // top of the scene. Build runs the action before it returns, so the component is set by
        // then.
        scene.Build(() => component = (parent?.AddChild(name) ?? scene.CreateObject(name)).AddComponent<T>());
        return component;
    }

    void Frames(int n)
    {
        for (var i = 0; i < n; i++) scene.Step(0.1f);
    }

    /// <summary>
    /// Turns an angle between 0 and 360 into a signed one, so that 330 reads as -30 and can be
    /// compared with currentRotation.
    /// </summary>
    static float AngleZ(SceneObject o) => o.EulerAngles.Z > 180f ? o.EulerAngles.Z - 360f : o.EulerAngles.Z;

    [Fact]
    public void Shake_is_clamped_at_the_limit_and_turns_back_on_that_frame()
    {
        var shake = Add<UIShakeAnimation>("Icon");
        shake.autoPlay = true;
        shake.speed = 1000f; // 100 degrees per frame: past the limit in one step

        Frames(1);
        Assert.Equal(30f, shake.currentRotation);
        Assert.Equal(-1f, shake.direction);
        Assert.Equal(30f, AngleZ(shake.Object), 3);

        // From 30 the next step would reach 30 - 100 = -70, which is cut to the other limit while
        // the direction flips again.
        Frames(1);
        Assert.Equal(-30f, shake.currentRotation);
        Assert.Equal(1f, shake.direction);
    }

    [Fact]
    public void Stopped_shake_stands_straight_and_resumes_from_its_last_angle()
    {
        var shake = Add<UIShakeAnimation>("Icon");
        shake.autoPlay = true;
        shake.speed = 50f;
        Frames(2);
        // 50 degrees per second make 5 per frame, hence 10 after two.
        Assert.Equal(10f, shake.currentRotation, 3);

        shake.Stop();
        Frames(3);
        Assert.Equal(0f, AngleZ(shake.Object), 3);

        // Stopping straightens the object but keeps currentRotation at 10, so the next frame gives
        // 15 and not 5.
        shake.Play();
        Frames(1);
        Assert.Equal(15f, shake.currentRotation, 3);
    }

    [Fact]
    public void Rotation_keeps_turning_when_the_game_is_slowed()
    {
        var rotate = Add<UIRotateAnimation>("Glow");
        rotate.autoPlay = true;
        rotate.speed = 90f;
        // Scaled time now stands still, so the 45 degrees (90 x 0.1 x 5) can only come from
        // unscaled time.
        scene.Time.TimeScale = 0f;

        Frames(5);

        Assert.Equal(45f, rotate.currentRotation, 3);
        Assert.Equal(45f, AngleZ(rotate.Object), 2);
    }

    [Fact]
    public void Composite_drives_every_animation_below_it_inactive_ones_too_but_not_itself()
    {
        UICompositeAnimation composite = null!;
        scene.Build(() =>
        {
            var group = scene.CreateObject("Group");
            group.AddChild("Shake").AddComponent<UIShakeAnimation>();
            var hidden = group.AddChild("Hidden");
            hidden.SetActive(false);
            hidden.AddComponent<UIRotateAnimation>();
            composite = group.AddComponent<UICompositeAnimation>();
        });
        Frames(1);

        composite.Play();

        // Two and not three: the shake and the rotation on the inactive child count, but the
        // composite on the group does not.
        Assert.Equal(2, composite.animations.Length);
        Assert.All(composite.animations, a => Assert.True(a.IsPlaying));
        Assert.False(composite.IsPlaying);
    }

    public void Dispose() => scene.Clear();
}
