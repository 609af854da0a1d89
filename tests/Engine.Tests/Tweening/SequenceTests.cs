/*
 * Tests how sequences lay out tweens, intervals, callbacks and other sequences on one timeline,
 * and how they play, loop, complete and die. A test builds a sequence on the scene's TweenEngine,
 * steps the Stage and compares the shared log, which the helpers fill with named entries, or the
 * tweened value. The log keeps order, so it also proves what ran first and what did not run. A
 * sequence can be changed until its first step; after that it is fixed.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    readonly Stage stage = new();
    readonly Value value = new();
    readonly List<string> log = new();

    TweenEngine Tweens => stage.Scene.Tweens;

    /// <summary>
    /// Logs its own start, completion and kill under the given name. All parts of a test write the
    /// same value, which therefore shows the part that wrote last.
    /// </summary>
    ValueTween<float> Part(string name, float duration, float to = 10f) =>
        Tweens.To(() => value.Current, v => value.Current = v, to, duration)
            .SetEase(Ease.Linear)
            .OnStart(() => log.Add($"{name} start"))
            .OnComplete(() => log.Add($"{name} done"))
            .OnKill(() => log.Add($"{name} kill"));

    Action Note(string name) => () => log.Add(name);

    /// <summary>
    /// Reads the clock when the callback runs, not when it is made. Times are multiples of 1/16 s,
    /// so they print the same as the expected numbers.
    /// </summary>
    Action NoteTime(string name) => () => log.Add($"{name}@{stage.Now}");

    /// <summary>
    /// Before the prepend, a spans 0 to 1, b 1.5 to 2.5, c starts with b and ends at 2, d spans
    /// 0.25 to 0.75, e sits at 2.5 and f at 0.5. PrependInterval then moves all of them 0.25 later,
    /// which gives the numbers below.
    /// </summary>
    [Theory]
    [InlineData("a", 0.25f, 1.25f)]
    [InlineData("b", 1.75f, 2.75f)]
    [InlineData("c", 1.75f, 2.25f)]
    [InlineData("d", 0.5f, 1f)]
    [InlineData("e", 2.75f, 2.75f)]
    [InlineData("f", 0.75f, 0.75f)]
    public void Append_join_insert_intervals_and_callbacks_lay_out_the_timeline(string name, float start, float end)
    {
        var sequence = Tweens.Sequence()
            .Append(Timed("a", 1f))
            .AppendInterval(0.5f)
            .Append(Timed("b", 1f))
            .Join(Timed("c", 0.5f))
            .Insert(0.25f, Timed("d", 0.5f))
            .AppendCallback(NoteTime("e start"))
            .InsertCallback(0.5f, NoteTime("f start"))
            .PrependInterval(0.25f);
        sequence.InsertCallback(0, () => { }); // still building: allowed
        Assert.Equal(2.75f, sequence.Duration);

        stage.Run(3f);

        Assert.Contains($"{name} start@{start}", log);
        if (name is not ("e" or "f")) Assert.Contains($"{name} done@{end}", log);
    }

    ValueTween<float> Timed(string name, float duration) =>
        Tweens.To(() => 0f, _ => { }, 1f, duration).OnStart(NoteTime($"{name} start")).OnComplete(NoteTime($"{name} done"));

    [Fact]
    public void An_appended_tween_reads_its_start_value_when_the_playhead_reaches_it()
    {
        var box = stage.Box();
        var seenAtStart = Vector3.Zero;
        Tweens.Sequence()
            .Append(box.TweenPositionX(5f, 1f).SetEase(Ease.Linear))
            .Append(box.TweenPosition(new Vector3(5f, 5f, 0), 1f).SetEase(Ease.Linear).OnStart(() => seenAtStart = box.Position));

        stage.Run(1.5f);

        // The first tween has brought X to 5 by the time the second starts. Had the second read
        // its start while being built, at the origin, X would be back at 2.5 here.
        Assert.Equal(new Vector3(5f, 0, 0), seenAtStart);
        Assert.Equal(new Vector3(5f, 2.5f, 0), box.Position);
    }

    [Fact]
    public void Parts_that_meet_in_one_frame_run_their_callbacks_in_time_order()
    {
        Tweens.Sequence()
            .Append(Part("a", 0.25f))
            .InsertCallback(0.125f, Note("early"))
            .AppendCallback(Note("between"))
            .Append(Part("b", 0.25f));
        // One step of 1 s covers the whole 0.5 s timeline, so the order must come from the
        // positions on it and not from separate frames.
        stage.Scene.Step(1f);

        Assert.Equal(["a start", "early", "a done", "between", "b start", "b done", "a kill", "b kill"], log);
    }

    [Fact]
    public void Complete_runs_every_pending_callback_in_order_including_those_ahead_of_the_playhead()
    {
        var sequence = Tweens.Sequence()
            .Append(Part("a", 1f, 5f))
            .InsertCallback(0.25f, Note("passed"))
            .InsertCallback(0.5f, Note("half"))
            .AppendCallback(Note("between"))
            .Append(Part("b", 1f))
            .OnComplete(Note("sequence done"))
            .OnKill(Note("sequence kill"));
        // Brings the playhead exactly onto "passed", which therefore runs now and must not run
        // again on Complete.
        stage.Run(0.25f);
        log.Clear();

        sequence.Complete();

        Assert.Equal(["half", "a done", "between", "b start", "b done", "sequence done", "a kill", "b kill", "sequence kill"], log);
        Assert.Equal(10f, value.Current);
        stage.Run(1f);
        // Still the nine entries from Complete: stepping on after the end adds nothing.
        Assert.Equal(9, log.Count);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// Part a is a quarter of the way from 0 to 10 in value when killed: 0.5 s of a 1 s climb to 5
    /// is 2.5. A silent completion still writes the end value 10. In both cases b logs its kill
    /// although it never started.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 2.5f)]
    public void Completing_silently_or_killing_runs_only_the_kill_callbacks(bool kill, float expected)
    {
        var sequence = Tweens.Sequence()
            .Append(Part("a", 1f, 5f))
            .AppendCallback(Note("between"))
            .Append(Part("b", 1f))
            .OnComplete(Note("sequence done"))
            .OnKill(Note("sequence kill"));
        stage.Run(0.5f);
        log.Clear();

        if (kill) sequence.Kill();
        else sequence.Complete(withCallbacks: false);
        stage.Run(2f);

        Assert.Equal(["a kill", "b kill", "sequence kill"], log);
        Assert.Equal(expected, value.Current);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// Each pass lasts 1 s. A yoyo at 1.25 s is a quarter into its way back, so the value is 7.5;
    /// at 2.5 s it is halfway through its third pass, going forward again, with the callback run on
    /// passes one and three.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f, 2)]
    [InlineData(LoopType.Restart, 4f, 10f, 3)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f, 1)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f, 2)]
    [InlineData(LoopType.Yoyo, 4f, 10f, 2)]
    public void A_looping_sequence_replays_or_swings_its_parts(LoopType type, float seconds, float expected, int callbacks)
    {
        var calls = 0;
        Tweens.Sequence()
            .InsertCallback(0f, () => calls++)
            .Append(Tweens.To(() => value.Current, v => value.Current = v, 10f, 1f).SetEase(Ease.Linear))
            .SetLoops(3, type);

        stage.Run(seconds);

        Assert.Equal(expected, value.Current, 4);
        Assert.Equal(callbacks, calls); // a yoyo's backward passes run no callbacks
        Assert.Equal(seconds < 3f ? 1 : 0, Tweens.ActiveCount); // the sequence alone, not its parts
    }

    [Fact]
    public void An_endless_yoyo_sequence_swings_back_and_forth()
    {
        var box = stage.Box();
        Tweens.Sequence()
            .Append(box.TweenPositionX(2f, 0.5f).SetEase(Ease.Linear))
            .Append(box.TweenPositionY(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);

        // A pass lasts 1 s, so 1.25 s is the timeline point 0.75 on the way back: X still full, Y
        // half. At 1.875 s the point is 0.125, where X is 0.5 and Y is back at 0.
        stage.Run(1.25f);
        Assert.Equal(new Vector3(2f, 1f, 0), box.Position);
        stage.Run(0.625f);
        Assert.Equal(new Vector3(0.5f, 0, 0), box.Position);
        stage.Run(0.875f);
        Assert.Equal(new Vector3(2f, 1f, 0), box.Position);
    }

    [Fact]
    public void A_sequence_inside_a_sequence_keeps_its_own_timeline()
    {
        var inner = Tweens.Sequence().AppendInterval(0.5f).AppendCallback(NoteTime("inner"));
        Tweens.Sequence().AppendInterval(0.25f).Append(inner).AppendCallback(NoteTime("outer")).SetDelay(0.25f);

        stage.Run(2f);

        // Delay 0.25, interval 0.25 and the inner interval 0.5 add up to 1. Both callbacks fall on
        // that moment, and the inner one goes first.
        Assert.Equal(["inner@1", "outer@1"], log);
    }

    [Fact]
    public void Destroying_the_target_of_one_part_silences_it_and_the_rest_plays_on()
    {
        var doomed = stage.Box(name: "doomed");
        var survivor = stage.Box(name: "survivor");
        var sequence = Tweens.Sequence()
            .Append(doomed.TweenPositionX(4f, 1f).OnKill(Note("doomed kill")))
            .Join(survivor.TweenPositionX(4f, 1f))
            .OnComplete(Note("sequence done"));
        stage.Run(0.5f);

        stage.Scene.Destroy(doomed);
        stage.Run(1f);

        // The kill is logged once, at the destruction, and not a second time when the sequence
        // ends.
        Assert.Equal(["doomed kill", "sequence done"], log);
        Assert.Equal(4f, survivor.Position.X);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_everything_after_it()
    {
        // Declared first so that the callback can capture it; it is assigned by the time a step
        // runs the callback.
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .AppendCallback(() => sequence!.Kill())
            .AppendCallback(Note("after"))
            .Append(Part("a", 0f))
            .OnComplete(Note("sequence done"));

        stage.Run(1f);

        // Part a logs its kill but no start, as it was still ahead of the playhead.
        Assert.Equal(["a kill"], log);
    }

    [Fact]
    public void A_callback_that_completes_its_sequence_finishes_the_rest_once()
    {
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .Append(Part("a", 0.5f))
            .AppendCallback(() => sequence!.Complete())
            .AppendCallback(Note("after"))
            .Append(Part("b", 0.5f))
            .OnComplete(Note("sequence done"));

        stage.Run(2f);

        // The Complete call inside the callback plays the remaining parts, and the step that was
        // under way does not play them again.
        Assert.Equal(["a start", "a done", "after", "b start", "b done", "sequence done", "a kill", "b kill"], log);
    }

    [Fact]
    public void Tweens_that_cannot_be_laid_out_are_refused()
    {
        var sequence = Tweens.Sequence();
        var started = Part("started", 1f);
        stage.Frames(1);

        Assert.Throws<InvalidOperationException>(() => sequence.Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Part("endless", 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(stage.Box().TweenPositionX(1f, 2f).SetSpeedBased()));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
    }

    [Fact]
    public void A_sequence_and_its_parts_are_fixed_once_it_plays()
    {
        // A part is taken over at Append, before any frame: from then on its own settings and
        // controls throw. The sequence itself stays open until the first step.
        var part = Part("a", 1f);
        var sequence = Tweens.Sequence().Append(part);
        Assert.Throws<InvalidOperationException>(() => part.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => part.Complete());
        Assert.Throws<InvalidOperationException>(() => part.Pause());
        stage.Frames(1);

        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => sequence.SetLoops(2));
    }
}
