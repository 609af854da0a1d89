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
        Add(new DelegateTween<float>(getter, setter, endValue, duration, TweenMath.Float));

    public ValueTween<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Add(new DelegateTween<int>(getter, setter, endValue, duration, TweenMath.Int));

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new DelegateTween<Vector2>(getter, setter, endValue, duration, TweenMath.Vec2));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new DelegateTween<Vector3>(getter, setter, endValue, duration, TweenMath.Vec3));

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new DelegateTween<Color>(getter, setter, endValue, duration, TweenMath.Rgba));

    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, or of real time when ignoring the time scale.</summary>
    public Tween DelayedCall(float delay, Action action, bool ignoreTimeScale = false) =>
        Add(new CallTween(delay, action)).SetIgnoreTimeScale(ignoreTimeScale);

    internal T Add<T>(T tween) where T : Tween
    {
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

    void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
            if (running[i].IsLoose) running[kept++] = running[i];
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
