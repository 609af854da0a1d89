using System.Numerics;
using Engine;

namespace BoardStandIns;

/// <summary>
/// Steps the board's tweens in its per-frame step. It is the scene's first component, so a tween
/// that ends in a frame has ended before any routine waiting the same time resumes.
/// </summary>
public sealed class TweenRunner : Component
{
    readonly List<Tween> tweens = new();

    protected override void Awake() => Scene.ObjectDestroyed += KillTargetsOf;

    protected override void OnDestroy() => Scene.ObjectDestroyed -= KillTargetsOf;

    public static TweenRunner Of(Scene scene) =>
        scene.FindFirst<TweenRunner>(includeInactive: true) ?? throw new InvalidOperationException("the scene has no TweenRunner");

    public Tween Start(SceneObject? target, float duration, Action<float> apply, Action? readStart = null)
    {
        var tween = new Tween(Scene.Time, target, duration, apply, readStart);
        tweens.Add(tween);
        return tween;
    }

    public Tween Move(SceneObject target, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Start(target, duration, t => target.Position = Vector3.Lerp(from, to, t), () => from = target.Position);
    }

    public Tween Scale(SceneObject target, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Start(target, duration, t => target.LocalScale = Vector3.Lerp(from, to, t), () => from = target.LocalScale);
    }

    public Tween Rotate(SceneObject target, Vector3 toEuler, float duration)
    {
        var from = Quaternion.Identity;
        var to = MathEx.FromEulerDegrees(toEuler);
        return Start(target, duration, t => target.Rotation = Quaternion.Slerp(from, to, t), () => from = target.Rotation);
    }

    public Tween Float(float from, float to, float duration, Action<float> set, SceneObject? target = null) =>
        Start(target, duration, t => set(from + (to - from) * t));

    /// <summary>Kills every live tween of an object; with complete, jumps them to their ends first.</summary>
    public void KillTweensOf(SceneObject target, bool complete = false)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Target != target) continue;
            if (complete) t.Complete();
            else t.Kill();
        }
    }

    public bool IsTweening(SceneObject target)
    {
        for (var i = 0; i < tweens.Count; i++)
            if (tweens[i].IsAlive && tweens[i].Target == target) return true;
        return false;
    }

    protected override void Update()
    {
        var count = tweens.Count; // tweens made in this pass start next frame
        for (var i = 0; i < count; i++) tweens[i].Step();
        tweens.RemoveAll(static t => !t.IsAlive);
    }

    void KillTargetsOf(SceneObject o) => KillTweensOf(o);
}
