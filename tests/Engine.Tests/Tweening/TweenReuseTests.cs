/*
 * Checks that pooled tweens carry nothing over from their earlier use. A tween can be made again
 * once it has ended and was given up, by Release, by SetRecyclable or as part of an ended
 * sequence; one that was not given up keeps its ended state. The tests play a first round, let it
 * end, make new tweens that may be the same objects, and look for leftover settings, extra steps
 * or allocations.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Ended tweens that nobody holds are made again from the pool, and play as new ones.</summary>
public class TweenReuseTests
{
    readonly Stage stage = new();
    readonly List<string> log = new();

    TweenEngine Tweens => stage.Scene.Tweens;

    /// <summary>
    /// Sets a delay, an ease, loops and a callback, so that any of them left on the part would show
    /// in its next use. It lasts 0.25 + 2 * 0.5 = 1.25 s, and its callback runs at the end of that.
    /// </summary>
    Sequence Popped(SceneObject box, string name) =>
        Tweens.Sequence()
            .Append(box.TweenScale(2f, 0.5f).SetDelay(0.25f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo).OnComplete(() => log.Add($"{name} part done")))
            .AppendCallback(() => log.Add($"{name} called"));

    [Fact]
    public void A_part_made_again_after_its_sequence_ended_plays_with_fresh_settings()
    {
        var box = stage.Box();
        var first = box.TweenScale(1f, 1f);
        Popped(box, "old");
        stage.Run(1.5f);
        first.Kill(); // a held tween, ended but never released: it is never made again

        var moved = stage.Box();
        var fresh = moved.TweenPosition(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear);
        var again = Popped(box, "new");
        stage.Run(0.5f);

        // Half of 4 after half of 1 s. A leftover delay of 0.25 s would leave the box at 1.
        Assert.Equal(new Vector3(2, 0, 0), moved.Position);
        Assert.NotSame(first, fresh);
        Assert.False(first.IsActive);
        stage.Run(1f);
        Assert.Equal(["old part done", "old called", "new part done", "new called"], log);
        Assert.True(again.IsComplete);
    }

    [Fact]
    public void A_part_that_joined_a_paused_sequence_in_the_step_that_killed_it_is_not_stepped_twice_when_made_again()
    {
        var box = stage.Box();
        var paused = Tweens.Sequence();
        paused.Pause();
        // Due in the first frame, so the part is made, joined and killed while the engine is in
        // the middle of a step.
        var trigger = Tweens.DelayedCall(0.5f * Stage.Frame, () =>
        {
            paused.Append(box.TweenScale(3f, 1f));
            paused.Kill();
        });
        stage.Frames(1);

        var target = stage.Box();
        target.TweenPosition(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear);
        stage.Run(0.5f);

        Assert.False(trigger.IsActive);
        // Eight frames of a 1 s tween. Stepped twice a frame, the box would already be at 1.
        Assert.Equal(0.5f, target.Position.X, 4);
    }

    [Fact]
    public void Released_and_recyclable_tweens_are_made_again_and_an_unreleased_one_keeps_its_ended_state()
    {
        var box = stage.Box();
        var released = box.TweenScale(2f, 0.25f);
        var recyclable = box.TweenScale(2f, 0.25f).SetRecyclable();
        var held = box.TweenPosition(Vector3.One, 0.25f);
        // Released while still running: it plays to its end first and can be made again after
        // that.
        Tweens.Release(released);
        stage.Run(0.5f);

        var next = box.TweenScale(1f, 0.25f);
        var other = box.TweenPosition(Vector3.Zero, 0.25f);

        // Either object may come back first, so the test accepts both orders and only asks that
        // they differ. A scale tween can return as a position tween.
        Assert.Contains(next, new Tween[] { released, recyclable });
        Assert.Contains(other, new Tween[] { released, recyclable });
        Assert.NotSame(next, other);
        Assert.True(held.IsComplete);
        stage.Run(0.5f);
        Assert.Equal(Vector3.One, box.LocalScale);
        Assert.Equal(Vector3.Zero, box.Position);
    }

    [Fact]
    public void Effects_played_again_and_again_allocate_nothing_once_warm_and_a_sequence_only_itself()
    {
        var box = stage.Box();
        var player = box.AddComponent<Engine.Feedback.FeedbackPlayer>();
        player.Add(new Engine.Feedback.PunchEffect { Punch = Vector3.One, Duration = 0.25f });
        player.Add(new Engine.Feedback.ScaleEffect { To = new Vector3(2f), Duration = 0.125f });
        var value = new Value();
        // The delegates are made once, outside PlayBoth, so that their closures don't count as
        // allocations of the tweens.
        Func<float> read = () => value.Current;
        Action<float> write = v => value.Current = v;
        Action note = () => value.Current++;
        void PlayBoth()
        {
            player.Play();
            Tweens.Sequence().Append(Tweens.To(read, write, 5f, 0.125f)).Join(box.TweenLocalPosition(Vector3.One, 0.125f)).AppendCallback(note);
            // Outlasts the longest effect, 0.25 s, so the next round finds these tweens ended and
            // ready for reuse.
            stage.Run(0.5f);
        }
        // Fills the pools before anything is measured.
        for (var i = 0; i < 4; i++) PlayBoth();

        var sequenceOnly = SteadyAllocation.Of(() => Tweens.Sequence().Kill(), repeats: 1);
        // Ten rounds may cost just ten bare sequences; one allocation by a part or an effect
        // breaks the equality.
        Assert.Equal(sequenceOnly * 10, SteadyAllocation.Of(PlayBoth, repeats: 10));
    }

    [Fact]
    public void A_released_sequence_made_again_lays_its_new_parts_out_from_the_start()
    {
        var box = stage.Box();
        var first = Tweens.Sequence().Append(box.TweenScale(2f, 0.5f)).AppendInterval(0.5f).AppendCallback(() => log.Add("first"));
        stage.Run(1.5f);
        Tweens.Release(first);

        var again = Tweens.Sequence().Append(box.TweenPosition(Vector3.One, 0.25f)).Join(box.TweenScale(1f, 0.25f)).AppendCallback(() => log.Add("again"));
        stage.Run(0.25f);

        Assert.Same(first, again);
        // The first use was 1 s long, so any of its timeline left behind would show here.
        Assert.Equal(0.25f, again.Duration);
        Assert.Equal(["first", "again"], log);
        Assert.Equal((Vector3.One, Vector3.One), (box.Position, box.LocalScale));
    }
}
