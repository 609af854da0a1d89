namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Parts at the same moment run in the order of
/// their start time, then in the order they were added, so a part appended after another reads its
/// start value once the other has finished. The parts belong to the sequence: they are controlled
/// through it, except that killing a part (or destroying its target) silences just that part.
/// Incremental loops of a sequence restart it; a yoyo's backward passes run no callbacks.
/// </summary>
public sealed class Sequence : Tween
{
    // Read-only stand-in while the sequence has no parts of its own: lists come from the pool.
    static readonly List<Part> None = new();

    readonly TweenPool pool;
    List<Part> parts = None;
    double lastStart, playhead;
    int renderedLoop;

    internal readonly record struct Part(double At, double Length, Tween Tween);

    Sequence(TweenPool pool) : base(0f) => this.pool = pool;

    internal static Sequence Spare(TweenPool pool) => new(pool);

    internal override bool Poolable => true;

    /// <summary>An empty sequence, from the pool when one is there; the caller adds it to the engine.</summary>
    internal static Sequence Make(TweenPool pool)
    {
        var sequence = pool.Take<Sequence>();
        if (sequence is null) return new Sequence(pool);
        sequence.Renew(0f);
        sequence.lastStart = sequence.playhead = 0;
        sequence.renderedLoop = 0;
        return sequence;
    }

    /// <summary>Adds a tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(loopDuration, tween);

    /// <summary>Adds a tween at the start time of the last tween added.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    public Sequence Insert(float at, Tween tween) => Place(CheckTime(at), tween);

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfFrozen();
        loopDuration += CheckTime(seconds);
        return this;
    }

    /// <summary>Pushes everything already in the sequence back by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        ThrowIfFrozen();
        var shift = CheckTime(seconds);
        for (var i = 0; i < parts.Count; i++) parts[i] = parts[i] with { At = parts[i].At + shift };
        loopDuration += shift;
        lastStart += shift;
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(loopDuration, callback);

    public Sequence InsertCallback(float at, Action callback) => PlaceCallback(CheckTime(at), callback);

    Sequence Place(double at, Tween tween)
    {
        ThrowIfFrozen();
        if (tween == this) throw new InvalidOperationException("a sequence cannot contain itself");
        tween.ThrowIfNotPlaceable();
        Add(at, tween);
        lastStart = at;
        return this;
    }

    Sequence PlaceCallback(double at, Action callback)
    {
        ThrowIfFrozen();
        Add(at, CallTween.Make(pool, 0f, callback));
        return this;
    }

    void Add(double at, Tween tween)
    {
        tween.Parent = this;
        if (ReferenceEquals(parts, None)) parts = pool.TakePartList();
        var length = tween.FullDuration;
        var index = parts.Count;
        while (index > 0 && parts[index - 1].At > at) index--;
        parts.Insert(index, new Part(at, length, tween));
        loopDuration = Math.Max(loopDuration, at + length);
    }

    void ThrowIfFrozen()
    {
        if (HasReached) throw new InvalidOperationException("a sequence cannot change once it has started playing");
        if (Parent is not null) throw new InvalidOperationException("a sequence cannot change once it is part of another sequence");
    }

    static double CheckTime(float seconds) =>
        seconds >= 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a time in a sequence cannot be negative");

    // ---- playback -----------------------------------------------------------------------------

    private protected override void Render(int loop, double loopTime, bool callbacks)
    {
        var backward = loopType == LoopType.Yoyo && (loop & 1) == 1;
        if (loop != renderedLoop)
        {
            // A new forward pass plays every part, callbacks included, from the start again.
            if (!backward) RewindParts();
            renderedLoop = loop;
        }
        MoveTo(backward ? loopDuration - loopTime : loopTime, callbacks);
    }

    void MoveTo(double target, bool callbacks)
    {
        var v = Version;
        if (target < playhead)
        {
            for (var i = parts.Count - 1; i >= 0; i--)
            {
                var p = parts[i];
                if (!p.Tween.IsLiveState) continue;
                var local = target - p.At;
                if (local < 0) p.Tween.Rewind();
                else p.Tween.RenderAt(Math.Min(local, p.Length), callbacks: false);
                if (Interrupted(v)) return;
            }
            playhead = target;
            return;
        }
        // Forward, stopping at every part's start and end, so callbacks of different parts run in time order.
        while (true)
        {
            var stop = NextBoundary(playhead, target);
            for (var i = 0; i < parts.Count; i++)
            {
                var p = parts[i];
                var local = stop - p.At;
                if (local < 0) break;
                if (!p.Tween.IsLiveState) continue;
                p.Tween.RenderAt(Math.Min(local, p.Length), callbacks);
                if (Interrupted(v)) return;
            }
            playhead = stop;
            if (stop >= target) return;
        }
    }

    double NextBoundary(double after, double limit)
    {
        var next = limit;
        for (var i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            if (p.At >= next) break;
            if (p.At > after) next = p.At;
            var end = p.At + p.Length;
            if (end > after && end < next) next = end;
        }
        return next;
    }

    internal override void Rewind()
    {
        if (!HasReached) return;
        base.Rewind();
        RewindParts();
    }

    void RewindParts()
    {
        for (var i = parts.Count - 1; i >= 0; i--) parts[i].Tween.Rewind();
        playhead = 0;
        renderedLoop = 0;
    }

    private protected override void EndParts(TweenState final)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var t = parts[i].Tween;
            if (t.IsLiveState) t.End(final);
        }
    }

    /// <summary>Once the sequence has ended: its parts, and theirs, go back to the pool with its list of them.</summary>
    internal void GiveBackParts(TweenPool into)
    {
        if (ReferenceEquals(parts, None)) return;
        foreach (var part in parts)
        {
            if (part.Tween is Sequence inner) inner.GiveBackParts(into);
            into.Give(part.Tween);
        }
        into.GiveBack(parts);
        parts = None;
    }

    /// <summary>Kills (silences) the parts aimed at <paramref name="target"/>; the rest plays on.</summary>
    internal int KillPartsTargeting(object target)
    {
        var killed = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            var t = parts[i].Tween;
            if (!t.IsLiveState) continue;
            if (t.Targets(target))
            {
                t.End(TweenState.Killed);
                killed++;
            }
            else if (t is Sequence inner) killed += inner.KillPartsTargeting(target);
        }
        return killed;
    }
}
