/*
 * Covers single tweens: start values, loops, callbacks, completion and killing, time scale,
 * targets, the types that can be tweened, and allocation. Nearly every test starts a tween on a
 * fresh Stage, steps it by whole frames of 1/16 s and then reads the tweened value, the box or the
 * log. A tween reads its start value when its delay is over, and its callbacks run in the order
 * start, step, complete, kill. Kill leaves the value where it is, while Complete moves it to the
 * end.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    readonly Stage stage = new();
    readonly Value value = new();
    readonly List<string> log = new();

    /// <summary>
    /// Runs from whatever the value holds at the start, 0 unless a test sets it, and eases out
    /// unless told otherwise. The numbers in the tests count on both.
    /// </summary>
    ValueTween<float> TweenValue(float to = 10f, float duration = 1f) =>
        stage.Scene.Tweens.To(() => value.Current, v => value.Current = v, to, duration);

    /// <summary>
    /// Each setter holds one callback, so a test that sets OnStart or OnStepComplete again replaces
    /// the logging one and has to log for itself.
    /// </summary>
    ValueTween<float> Logged(ValueTween<float> tween) => tween
        .OnStart(() => log.Add("start"))
        .OnStepComplete(() => log.Add("step"))
        .OnComplete(() => log.Add("complete"))
        .OnKill(() => log.Add("kill"));

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over_as_OnStart_runs()
    {
        var box = stage.Box();
        var seenAtStart = float.NaN;
        box.TweenPositionX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => seenAtStart = box.Position.X);

        stage.Run(0.25f);
        box.Position = new Vector3(4f, 0, 0); // moved while the tween waits
        // Ends exactly on the delay. The start value is read in this frame, but no time is left
        // over to move the box, so it still stands at 4.
        stage.Run(0.25f);
        Assert.Equal(4f, seenAtStart);
        Assert.Equal(4f, box.Position.X);

        stage.Run(0.5f);
        // Halfway from 4 to 10. Had the start been read at creation, this would be 5.
        Assert.Equal(7f, box.Position.X, 4);
        stage.Run(0.5f);
        Assert.Equal(10f, box.Position.X);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        TweenValue(1f);
        stage.Run(0.5f);
        Assert.Equal(0.75f, value.Current, 5);
    }

    [Fact]
    public void From_plays_from_the_given_value_to_where_the_target_stood()
    {
        var box = stage.Box(new Vector3(5f, 0, 0));
        box.TweenPositionX(0f, 1f).From().SetEase(Ease.Linear);

        stage.Frames(1);
        // One sixteenth of the way from 0 up to 5. Without From the box would be on its way from 5
        // down to 0.
        Assert.Equal(5f * Stage.Frame, box.Position.X, 4);
        stage.Run(2f);
        Assert.Equal(5f, box.Position.X);
    }

    /// <summary>
    /// Each loop lasts 1 s and covers 10. At 3.25 s a yoyo is a quarter into its fourth pass, a
    /// backward one, so it shows 7.5; two yoyo loops end where they began, at 0. An incremental
    /// tween at 7.25 s has 7 full loops behind it and shows 70 + 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 3, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3, 2.25f, 2.5f)]
    [InlineData(LoopType.Restart, 3, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2, 5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 5f, 10f)]
    [InlineData(LoopType.Yoyo, -1, 3.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, -1, 4.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, -1, 10.5f, 5f)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 3, 5f, 30f)]
    [InlineData(LoopType.Incremental, -1, 7.25f, 72.5f)]
    public void Loops_restart_swing_back_or_carry_on(LoopType type, int loops, float seconds, float expected)
    {
        TweenValue().SetEase(Ease.Linear).SetLoops(loops, type);
        stage.Run(seconds);
        Assert.Equal(expected, value.Current, 3);
    }

    [Fact]
    public void Callbacks_run_start_then_each_loop_then_complete_then_kill()
    {
        var updates = 0;
        var tween = Logged(TweenValue().SetLoops(2)).OnUpdate(() => updates++);

        stage.Run(3f);

        Assert.Equal(["start", "step", "step", "complete", "kill"], log);
        // Two loops of 16 frames; the last frame of the tween counts as an update too.
        Assert.Equal(32, updates); // one per frame of the two loops
        Assert.Equal(10f, value.Current);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// The delay takes half of the 0.5 s, so the tween has played for 0.25 s and stands at 2.5 when
    /// the control is used. A silent completion writes the end value but runs only the kill
    /// callback.
    /// </summary>
    [Theory]
    [InlineData("complete", 10f, new[] { "start", "step", "complete", "kill" })]
    [InlineData("complete silently", 10f, new[] { "start", "kill" })]
    [InlineData("kill", 2.5f, new[] { "start", "kill" })]
    [InlineData("kill completing", 10f, new[] { "start", "step", "complete", "kill" })]
    public void Complete_runs_what_is_pending_and_kill_stops_where_it_stands(string control, float expected, string[] expectedLog)
    {
        var tween = Logged(TweenValue().SetEase(Ease.Linear).SetDelay(0.25f));
        stage.Run(0.5f);

        switch (control)
        {
            case "complete": tween.Complete(); break;
            case "complete silently": tween.Complete(withCallbacks: false); break;
            case "kill": tween.Kill(); break;
            default: tween.Kill(complete: true); break;
        }
        stage.Run(1f);

        Assert.Equal(expected, value.Current);
        Assert.Equal(expectedLog, log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_tween_that_has_not_started_reads_its_start_value_and_runs_OnStart_first()
    {
        value.Current = 4f;
        var seenAtStart = float.NaN;
        var tween = Logged(TweenValue().SetDelay(1f)).OnStart(() => seenAtStart = value.Current);
        // Changed after the tween was made but before it starts, so the probe tells a start value
        // read late, 6, from one read at creation, 4.
        value.Current = 6f;

        // No frame is stepped in this test: the start, the jump to the end and the callbacks all
        // happen inside this call.
        tween.Complete();

        Assert.Equal(6f, seenAtStart);
        Assert.Equal(10f, value.Current);
        Assert.Equal(["step", "complete", "kill"], log); // OnStart was replaced by the probe above
    }

    [Fact]
    public void Completing_an_endless_loop_ends_it_at_the_end_of_the_current_loop()
    {
        var tween = Logged(TweenValue(20f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental));
        stage.Run(1.5f);

        tween.Complete();

        // At 1.5 s the value is 30, halfway through the second loop, which ends at 40. The log has
        // one step from the first loop and one from the completion.
        Assert.Equal(40f, value.Current);
        Assert.Equal(["start", "step", "step", "complete", "kill"], log);
    }

    /// <summary>
    /// The argument 3 is a speed here: 6 units take 2 s, 3 units take 1 s. A box already at its
    /// goal gives a duration of 0, and the tween ends in the frame it starts.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(6f, 0f)]
    public void A_speed_based_tween_takes_its_duration_from_the_distance_at_start(float startX, float expectedDuration)
    {
        var box = stage.Box();
        var tween = box.TweenPositionX(6f, 3f).SetSpeedBased().SetEase(Ease.Linear).SetDelay(0.5f);
        stage.Run(0.25f);
        // Moved during the delay, so the duration has to come from the distance at the start and
        // not from the one at creation.
        box.Position = new Vector3(startX, 0, 0);

        stage.Run(0.25f);
        Assert.Equal(expectedDuration, tween.Duration, 5);

        // Stops one frame short of the end, where the tween must still be active. For a duration
        // of 0 this comes to -1 frames, so nothing is stepped.
        stage.Run(expectedDuration - Stage.Frame);
        Assert.Equal(expectedDuration > 0f, tween.IsActive);
        stage.Frames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(6f, box.Position.X);
    }

    /// <summary>
    /// The value equals the seconds the tween has counted: 0.5 s of real time at scale 0.5 gives
    /// 0.25, and 0.5 at any scale if the scale is ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 0.5f, 0.25f)]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(true, 2f, 0.5f)]
    public void Ignoring_the_time_scale_keeps_the_pace_of_real_time(bool ignoreTimeScale, float timeScale, float expected)
    {
        stage.Scene.Time.TimeScale = timeScale;
        TweenValue(1f).SetEase(Ease.Linear).SetIgnoreTimeScale(ignoreTimeScale);
        stage.Run(0.5f);
        Assert.Equal(expected, value.Current, 5);
    }

    /// <summary>
    /// Two real seconds at scale 0.25 are only 0.5 s of game time, short of the 1 s wait. In real
    /// time the call comes even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0.25f, false)]
    [InlineData(true, 0.25f, true)]
    [InlineData(true, 0f, true)]
    public void A_delayed_call_runs_in_game_or_real_time(bool realTime, float timeScale, bool expectedCalled)
    {
        stage.Scene.Time.TimeScale = timeScale;
        var called = 0;
        stage.Scene.Tweens.DelayedCall(1f, () => called++, ignoreTimeScale: realTime);

        stage.Run(2f);

        // A count and not a flag, so a call that ran twice would fail as well.
        Assert.Equal(expectedCalled ? 1 : 0, called);
    }

    [Fact]
    public void A_delayed_call_runs_in_the_first_frame_its_time_has_come()
    {
        var calledAt = float.NaN;
        stage.Scene.Tweens.DelayedCall(0.5f, () => calledAt = stage.Now);
        stage.Run(1f);
        Assert.Equal(0.5f, calledAt);
    }

    [Fact]
    public void A_paused_tween_holds_still_until_played_again()
    {
        var tween = TweenValue().SetEase(Ease.Linear);
        stage.Run(0.25f);
        tween.Pause();
        stage.Run(1f);
        // A quarter of 10, unchanged by the paused second. A paused tween stays active, and only
        // IsPlaying turns false.
        Assert.Equal(2.5f, value.Current);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        stage.Run(0.25f);
        Assert.Equal(5f, value.Current);
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("component")]
    public void Destroying_the_target_kills_its_tweens(string destroyed)
    {
        var parent = stage.Box(name: "parent");
        var box = parent.AddChild("box");
        var marker = box.AddComponent<Marker>();
        var move = box.TweenPositionX(10f, 1f).OnComplete(() => log.Add("move complete")).OnKill(() => log.Add("move kill"));
        // This tween writes a plain number and knows nothing of the scene; SetTarget is what ties
        // its life to the component.
        var fade = TweenValue().SetTarget(marker).OnKill(() => log.Add("fade kill"));
        stage.Run(0.25f);

        stage.Scene.Destroy(destroyed == "parent" ? parent : box);
        stage.Frames(1);
        // Taken after the destruction, so the later check shows that nothing moved the box from
        // then on.
        var x = box.LocalPosition.X;
        stage.Run(1f);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(x, box.LocalPosition.X);
        Assert.Equal(["move kill", "fade kill"], log);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = stage.Box(name: "a");
        var b = stage.Box(name: "b");
        a.TweenPositionX(10f, 1f);
        a.TweenScale(2f, 1f);
        var other = b.TweenPositionX(10f, 1f);
        stage.Run(0.25f);

        // The result is the number of tweens killed: the position and the scale tween of a, but
        // not the one on b.
        Assert.Equal(2, a.KillTweens());
        Assert.False(stage.Scene.Tweens.IsTweening(a));
        Assert.True(stage.Scene.Tweens.IsTweening(b));
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_callback_that_kills_a_later_tween_stops_it_before_it_moves_again()
    {
        var other = new Value();
        Tween? victim = null;
        // Fires from the eighth frame until this tween ends, so it calls Kill on the victim again
        // and again; the log shows that the kill callback still runs once.
        TweenValue().OnUpdate(() => { if (stage.Now >= 0.5f) victim!.Kill(); });
        victim = stage.Scene.Tweens.To(() => other.Current, v => other.Current = v, 10f, 1f).OnKill(() => log.Add("victim kill"));
        stage.Run(0.5f - Stage.Frame);
        var before = other.Current;

        stage.Run(1f);

        // This tween was made before the victim and is stepped before it, so the victim dies in
        // the eighth frame without moving and keeps its value from the seventh.
        Assert.Equal(before, other.Current);
        Assert.Equal(["victim kill"], log);
    }

    [Fact]
    public void A_tween_started_from_a_callback_begins_with_the_next_frame()
    {
        var box = stage.Box();
        Tween? second = null;
        TweenValue(1f, 0.5f).OnComplete(() => second = box.TweenPositionX(1f, 1f).SetEase(Ease.Linear));

        stage.Run(0.5f);
        Assert.NotNull(second);
        // The second tween was made during the step that ended the first, and that step must not
        // move it. The next frame takes it one sixteenth of the way.
        Assert.Equal(0f, box.Position.X);
        stage.Frames(1);
        Assert.Equal(Stage.Frame, box.Position.X, 5);
    }

    [Fact]
    public void A_tween_that_completes_itself_from_its_own_callback_completes_once()
    {
        ValueTween<float>? tween = null;
        tween = Logged(TweenValue()).OnUpdate(() => tween!.Complete());

        // Complete is called in the first of these frames; the other two would show a callback
        // that ran again.
        stage.Frames(3);

        Assert.Equal(10f, value.Current);
        Assert.Equal(["start", "step", "complete", "kill"], log);
    }

    /// <summary>
    /// The tween lasts 0.5 s, and the named callback ends it from inside. A kill in the step
    /// callback still prevents complete, while Complete called from within complete adds nothing.
    /// </summary>
    [Theory]
    [InlineData("update", "kill", new[] { "start", "kill" })]
    [InlineData("update", "complete", new[] { "start", "step", "complete", "kill" })]
    [InlineData("step", "complete", new[] { "start", "step", "complete", "kill" })]
    [InlineData("step", "kill", new[] { "start", "step", "kill" })]
    [InlineData("complete", "complete", new[] { "start", "step", "complete", "kill" })]
    [InlineData("start", "complete", new[] { "start", "step", "complete", "kill" })]
    public void A_callback_that_ends_its_own_tween_on_the_last_frame_runs_each_callback_at_most_once(string callback, string control, string[] expectedLog)
    {
        ValueTween<float>? tween = null;
        tween = Logged(TweenValue(10f, 0.5f));
        void End()
        {
            if (control == "kill") tween!.Kill();
            else tween!.Complete();
        }
        switch (callback)
        {
            // The value is exactly 10 only on the last frame, so the tween is ended just as it
            // would end by itself.
            case "update": tween.OnUpdate(() => { if (value.Current == 10f) End(); }); break;
            case "step": tween.OnStepComplete(() => { log.Add("step"); End(); }); break;
            case "complete": tween.OnComplete(() => { log.Add("complete"); End(); }); break;
            default: tween.OnStart(() => { log.Add("start"); End(); }); break;
        }

        stage.Run(1f);

        Assert.Equal(expectedLog, log);
        Assert.Equal(10f, value.Current);
    }

    [Fact]
    public void Int_tweens_show_whole_numbers_on_the_way_and_land_on_the_end()
    {
        var shown = new List<int>();
        var current = 0;
        stage.Scene.Tweens.To(() => current, v => { current = v; shown.Add(v); }, 7, 1f).SetEase(Ease.Linear);

        stage.Run(1f);

        Assert.Equal(7, current);
        // Sorting changes nothing, so the numbers never go back. A frame adds 7/16, less than one,
        // so each whole number from 0 to 7 has to appear.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.Equal(Enumerable.Range(0, 8), shown.Distinct());
    }

    [Fact]
    public void Colour_tweens_blend_every_channel_and_land_on_the_end()
    {
        var colour = new Color(0.1f, 0.2f, 0.3f, 1f);
        var end = new Color(0.7f, 0.9f, 0.35f, 0f);
        stage.Scene.Tweens.To(() => colour, v => colour = v, end, 1f).SetEase(Ease.Linear);

        stage.Run(0.5f);
        Assert.Equal(0.4f, colour.R, 5);
        Assert.Equal(0.5f, colour.A, 5);
        stage.Run(0.5f);
        // Exact, unlike the midpoint: the last frame has to give the end colour itself and not a
        // blend with rounding error.
        Assert.Equal(end, colour);
    }

    [Fact]
    public void A_rotation_turns_the_short_way()
    {
        var box = stage.Box();
        // From 170 to -170 degrees is 20 degrees through 180, or 340 the other way through 0. The
        // midpoint tells the two apart.
        box.EulerAngles = new Vector3(0, 0, 170f);
        box.TweenRotation(new Vector3(0, 0, -170f), 1f).SetEase(Ease.Linear);

        stage.Run(0.5f);
        Assert.Equal(180f, box.EulerAngles.Z, 2);
        stage.Run(0.5f);
        Assert.Equal(190f, box.EulerAngles.Z, 2);
    }

    [Fact]
    public void Rotating_by_an_angle_with_incremental_loops_spins_on_past_a_full_turn()
    {
        var box = stage.Box();
        box.TweenRotateBy(new Vector3(0, 90f, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        stage.Run(4.5f);

        // Four and a half loops of 90 degrees are 405, a full turn and 45 more. Turned vectors are
        // compared because a quaternion and its negative stand for the same rotation.
        var expected = Vector3.Transform(Vector3.UnitX, MathEx.FromEulerDegrees(new Vector3(0, 405f, 0)));
        var actual = Vector3.Transform(Vector3.UnitX, box.Rotation);
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
    }

    [Fact]
    public void Single_axis_tweens_leave_the_other_axes_alone()
    {
        var parent = stage.Box(new Vector3(0, 10f, 0), "parent");
        var box = parent.AddChild("box");
        box.LocalPosition = new Vector3(1f, 2f, 3f);
        // Two tweens write the same position at once, so each must keep what the other wrote. The
        // parent is at height 10, so a Y of 5 is reached only if the goal is taken as local.
        box.TweenLocalPositionY(5f, 0.5f);
        box.TweenPositionZ(-1f, 0.5f);

        stage.Run(0.5f);

        Assert.Equal(new Vector3(1f, 5f, -1f), box.LocalPosition);
    }

    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        // Every tween here loops without end, so the measured frames hold only stepping and
        // looping, not the making or ending of tweens.
        var box = stage.Box();
        var other = stage.Box(name: "other");
        var count = 0;
        box.TweenPosition(new Vector3(3, 2, 1), 0.7f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => count++);
        box.TweenRotation(new Vector3(0, 0, 90f), 0.3f).SetLoops(-1, LoopType.Incremental);
        box.TweenScale(2f, 0.4f).SetEase(Ease.OutElastic).SetLoops(-1);
        other.TweenPath([new Vector3(1, 1, 0), new Vector3(2, 0, 0)], 0.9f).SetLoops(-1, LoopType.Yoyo);
        other.PunchScale(Vector3.One, 0.5f).SetLoops(-1);
        other.ShakeRotation(0.6f, new Vector3(10f), 8).SetLoops(-1);
        TweenValue().SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
        stage.Scene.Tweens.Sequence()
            .Append(TweenValue(3f, 0.2f))
            .AppendCallback(() => count++)
            .Join(box.TweenLocalPositionX(2f, 0.3f))
            .AppendInterval(0.1f)
            .SetLoops(-1, LoopType.Yoyo);
        var clock = stage.Scene.Time;
        // 60 frames are 3.75 s, so each of these tweens has started and looped at least once
        // before the measurement.
        for (var i = 0; i < 60; i++) Frame();

        var allocated = SteadyAllocation.Of(Frame, repeats: 120);

        Assert.Equal(0, allocated);
        // Tweens that stood still would allocate nothing either; the count shows that callbacks
        // really ran.
        Assert.True(count > 600);

        // Moves the clock and steps the tweens directly, which keeps the rest of the scene's work
        // out of the measurement.
        void Frame()
        {
            clock.Advance(Stage.Frame);
            stage.Scene.Tweens.Step();
        }
    }

    sealed class Marker : Component;
}
