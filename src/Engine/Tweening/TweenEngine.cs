using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Runs every tween and sequence of a scene, once per frame after routines and timers. A tween plays
/// from the frame it is created in: made before this frame's step it already advances by this
/// frame's time; made during the step (in a callback) it starts with the next frame. Tweens of
/// transforms are made with the extensions in <see cref="SceneObjectTweens"/>; everything else
/// tweens its own values through <see cref="To(Func{float}, Action{float}, float, float)"/> and friends.
/// </summary>
public sealed class TweenEngine
{
    readonly GameClock clock;
    readonly List<Tween> running = new();
    readonly List<Tween> arriving = new();
    bool stepping;

    internal TweenPool Pool { get; } = new();

    internal TweenEngine(GameClock clock) => this.clock = clock;

    /// <summary>Tweens and sequences playing on their own (parts of sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < running.Count; i++) if (running[i].IsLoose) n++;
            for (var i = 0; i < arriving.Count; i++) if (arriving[i].IsLoose) n++;
            return n;
        }
    }

    // ---- making tweens ------------------------------------------------------------------------

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        DelegateTween<float>.Make(this, getter, setter, endValue, duration, TweenMath.Float);

    public ValueTween<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        DelegateTween<int>.Make(this, getter, setter, endValue, duration, TweenMath.Int);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        DelegateTween<Vector2>.Make(this, getter, setter, endValue, duration, TweenMath.Vec2);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        DelegateTween<Vector3>.Make(this, getter, setter, endValue, duration, TweenMath.Vec3);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        DelegateTween<Color>.Make(this, getter, setter, endValue, duration, TweenMath.Rgba);

    /// <summary>Tweens a value of <paramref name="obj"/> through accessors that take it: with static lambdas, no closure is made.</summary>
    public ValueTween<float> To<TObject>(TObject obj, Func<TObject, float> read, Action<TObject, float> write, float endValue, float duration)
        where TObject : class =>
        ObjectTween<TObject, float>.Make(this, obj, read, write, endValue, duration, TweenMath.Float);

    /// <inheritdoc cref="To{TObject}(TObject, Func{TObject, float}, Action{TObject, float}, float, float)"/>
    public ValueTween<Vector2> To<TObject>(TObject obj, Func<TObject, Vector2> read, Action<TObject, Vector2> write, Vector2 endValue, float duration)
        where TObject : class =>
        ObjectTween<TObject, Vector2>.Make(this, obj, read, write, endValue, duration, TweenMath.Vec2);

    public Sequence Sequence() => Add(Tweening.Sequence.Make(Pool));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, or of real time when ignoring the time scale.</summary>
    public Tween DelayedCall(float delay, Action action, bool ignoreTimeScale = false) =>
        Add(CallTween.Make(Pool, delay, action)).SetIgnoreTimeScale(ignoreTimeScale);

    // ---- warming ------------------------------------------------------------------------------

    /// <summary>
    /// Keeps <paramref name="count"/> spare tweens of each kind the engine pools (sequences, calls,
    /// punches, transform moves and scales, turns, and delegate tweens of plain values), so the first
    /// busy moments of a scene, its first clears, make none.
    /// </summary>
    public void Reserve(int count)
    {
        Pool.Reserve(count, () => Tweening.Sequence.Spare(Pool));
        Pool.ReservePartLists(count);
        Pool.Reserve(count, CallTween.Spare);
        Pool.Reserve(count, PunchTween.Spare);
        Reserve<SceneObject, Vector3>(count);
        Reserve<SceneObject, Quaternion>(count);
        Pool.Reserve(count, DelegateTween<float>.Spare);
        Pool.Reserve(count, DelegateTween<int>.Spare);
        Pool.Reserve(count, DelegateTween<Vector2>.Spare);
        Pool.Reserve(count, DelegateTween<Vector3>.Spare);
        Pool.Reserve(count, DelegateTween<Color>.Spare);
    }

    /// <summary>Keeps <paramref name="count"/> spare tweens of one value of one kind of object, as <c>To(obj, read, write, ...)</c> makes.</summary>
    public void Reserve<TObject, T>(int count) where TObject : class where T : struct =>
        Pool.Reserve(count, ObjectTween<TObject, T>.Spare);

    /// <summary>
    /// Tells the engine that nobody will touch <paramref name="tween"/> after it has ended, so it
    /// may be reused for a tween made later. Keep no reference to it after this call.
    /// </summary>
    public void Release(Tween tween)
    {
        if (tween.Released || tween.Parent is not null) return;
        tween.Released = true;
        if (!tween.IsLiveState && !tween.Listed) Pool.Retire(tween);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Listed = true;
        (stepping ? arriving : running).Add(tween);
        return tween;
    }

    // ---- by target ----------------------------------------------------------------------------

    /// <summary>
    /// Kills (or completes) every tween aimed at <paramref name="target"/> (for an object, also those
    /// aimed at its components); parts of sequences aimed at it fall silent while the rest plays on.
    /// Returns how many were stopped.
    /// </summary>
    public int Kill(object target, bool complete = false) => Kill(running, target, complete) + Kill(arriving, target, complete);

    public bool IsTweening(object target)
    {
        for (var i = 0; i < running.Count; i++) if (running[i].IsLoose && running[i].Targets(target)) return true;
        for (var i = 0; i < arriving.Count; i++) if (arriving[i].IsLoose && arriving[i].Targets(target)) return true;
        return false;
    }

    static int Kill(List<Tween> tweens, object target, bool complete)
    {
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsLoose) continue;
            if (t.Targets(target))
            {
                t.Kill(complete);
                n++;
            }
            else if (t is Sequence s) n += s.KillPartsTargeting(target);
        }
        return n;
    }

    // ---- the frame ----------------------------------------------------------------------------

    internal void Step()
    {
        stepping = true;
        try
        {
            float scaled = clock.DeltaTime, unscaled = clock.UnscaledDeltaTime;
            for (var i = 0; i < running.Count; i++)
            {
                var t = running[i];
                if (!t.IsLoose || t.IsPaused) continue;
                if (t.HasDeadTarget) t.Kill();
                else t.Advance(t.ignoreTimeScale ? unscaled : scaled);
            }
        }
        finally
        {
            stepping = false;
            RemoveFinished();
            running.AddRange(arriving);
            arriving.Clear();
        }
    }

    // Also where every tween that played on its own passes once when it has ended; a tween that
    // only joined a sequence leaves here too, and goes back to the pool with the sequence.
    void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsLoose)
            {
                running[kept++] = t;
                continue;
            }
            t.Listed = false;
            if (t.AwaitsPool) Pool.Give(t);
            else if (t.Parent is null) Pool.Retire(t);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    internal void KillAll()
    {
        for (var i = 0; i < running.Count; i++) if (running[i].IsLoose) running[i].Kill();
        for (var i = 0; i < arriving.Count; i++) if (arriving[i].IsLoose) arriving[i].Kill();
        if (stepping) return; // the step tidies up
        running.Clear();
        arriving.Clear();
    }

    internal void KillTargetsOf(SceneObject o) => Kill(o);
}
