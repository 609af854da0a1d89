using System.Numerics;
using Engine.Tweening;

namespace Engine.Bench;

/// <summary>
/// A scene shaped like a busy board: groups of objects that turn every frame, swing on endless
/// tweens and run looping routines of every kind of wait; each group spins on an incremental
/// tween, beats on a looping sequence with a callback and keeps a repeating timer.
/// </summary>
public static class BusyScene
{
    public const int GroupSize = 5;

    public static void Build(Scene scene, int objects)
    {
        scene.Build(() =>
        {
            for (var g = 0; g < objects / GroupSize; g++)
            {
                var group = scene.CreateObject($"group {g}");
                group.Position = new Vector3(g % 8, g / 8, 0);
                group.AddComponent<Pulse>();
                for (var i = 1; i < GroupSize; i++)
                {
                    var child = group.AddChild($"cell {g}.{i}");
                    child.LocalPosition = new Vector3(i, 0, 0);
                    child.AddComponent<Spinner>().Phase = (g * GroupSize + i) * 0.01f;
                }
            }
        });
    }
}

/// <summary>Turns its object a little every frame, swings it on a yoyo tween and bobs it in a routine.</summary>
public sealed class Spinner : Component
{
    static readonly Quaternion Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);

    public float Phase { get; set; }

    bool raised;
    Func<bool>? raisedLongEnough;

    protected override void Start()
    {
        raisedLongEnough = () => Time.Time - Phase > 0.05f;
        StartRoutine(Bob());
        Object.TweenLocalPositionZ(0.5f, 0.6f + Phase).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update() => Object.LocalRotation *= Turn;

    IEnumerator<Wait> Bob()
    {
        yield return Wait.Seconds(Phase);
        while (true)
        {
            raised = !raised;
            Object.LocalPosition += raised ? Vector3.UnitY * 0.1f : -Vector3.UnitY * 0.1f;
            yield return Wait.Seconds(0.25f);
            yield return Wait.NextFrame;
            yield return Wait.RealSeconds(0.1f);
            yield return Wait.Until(raisedLongEnough!);
            yield return Wait.Seconds(0f);
        }
    }
}

/// <summary>Spins its group, scales it on a looping sequence, and counts beats on a repeating timer.</summary>
public sealed class Pulse : Component
{
    int beats, swells;

    protected override void Start()
    {
        InvokeRepeating(Beat, 0.5f, 0.5f);
        Object.TweenRotateBy(new Vector3(0, 90, 0), 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Scene.Tweens.Sequence()
            .Append(Object.TweenScale(1.05f, 0.3f))
            .AppendInterval(0.1f)
            .Append(Object.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
            .AppendCallback(Swell)
            .SetTarget(Object)
            .SetLoops(-1);
    }

    void Beat() => beats++;

    void Swell() => swells++;
}
