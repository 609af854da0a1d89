using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tweens of an object's transform, aimed at the object (destroying it kills them). Positions
/// and rotations are world values unless the name says Local; scales are local.
/// </summary>
public static class SceneObjectTweens
{
    public static ValueTween<Vector3> TweenPosition(this SceneObject o, Vector3 to, float duration) =>
        ObjectTween<SceneObject, Vector3>.Make(o.Scene.Tweens, o, static s => s.Position, static (s, v) => s.Position = v, to, duration, TweenMath.Vec3).SetTarget(o);

    public static ValueTween<Vector3> TweenLocalPosition(this SceneObject o, Vector3 to, float duration) =>
        ObjectTween<SceneObject, Vector3>.Make(o.Scene.Tweens, o, static s => s.LocalPosition, static (s, v) => s.LocalPosition = v, to, duration, TweenMath.Vec3).SetTarget(o);

    public static ValueTween<float> TweenPositionX(this SceneObject o, float to, float duration) => Axis(o, 0, to, duration, local: false);
    public static ValueTween<float> TweenPositionY(this SceneObject o, float to, float duration) => Axis(o, 1, to, duration, local: false);
    public static ValueTween<float> TweenPositionZ(this SceneObject o, float to, float duration) => Axis(o, 2, to, duration, local: false);
    public static ValueTween<float> TweenLocalPositionX(this SceneObject o, float to, float duration) => Axis(o, 0, to, duration, local: true);
    public static ValueTween<float> TweenLocalPositionY(this SceneObject o, float to, float duration) => Axis(o, 1, to, duration, local: true);
    public static ValueTween<float> TweenLocalPositionZ(this SceneObject o, float to, float duration) => Axis(o, 2, to, duration, local: true);

    static ValueTween<float> Axis(SceneObject o, int axis, float to, float duration, bool local) =>
        o.Scene.Tweens.To(
            () => (local ? o.LocalPosition : o.Position)[axis],
            v =>
            {
                var p = local ? o.LocalPosition : o.Position;
                p[axis] = v;
                if (local) o.LocalPosition = p;
                else o.Position = p;
            },
            to, duration).SetTarget(o);

    public static ValueTween<Vector3> TweenScale(this SceneObject o, Vector3 to, float duration) =>
        ObjectTween<SceneObject, Vector3>.Make(o.Scene.Tweens, o, static s => s.LocalScale, static (s, v) => s.LocalScale = v, to, duration, TweenMath.Vec3).SetTarget(o);

    public static ValueTween<Vector3> TweenScale(this SceneObject o, float uniform, float duration) => o.TweenScale(new Vector3(uniform), duration);

    /// <summary>Turns the short way to the world rotation given in Euler degrees.</summary>
    public static ValueTween<Quaternion> TweenRotation(this SceneObject o, Vector3 euler, float duration) =>
        o.TweenRotation(MathEx.FromEulerDegrees(euler), duration);

    public static ValueTween<Quaternion> TweenRotation(this SceneObject o, Quaternion to, float duration) =>
        ObjectTween<SceneObject, Quaternion>.Make(o.Scene.Tweens, o, static s => s.Rotation, static (s, v) => s.Rotation = v, to, duration, TweenMath.Rotation).SetTarget(o);

    public static ValueTween<Quaternion> TweenLocalRotation(this SceneObject o, Vector3 euler, float duration) =>
        o.TweenLocalRotation(MathEx.FromEulerDegrees(euler), duration);

    public static ValueTween<Quaternion> TweenLocalRotation(this SceneObject o, Quaternion to, float duration) =>
        ObjectTween<SceneObject, Quaternion>.Make(o.Scene.Tweens, o, static s => s.LocalRotation, static (s, v) => s.LocalRotation = v, to, duration, TweenMath.Rotation).SetTarget(o);

    /// <summary>
    /// Adds <paramref name="eulerDelta"/> degrees about the world axes to the rotation the object has
    /// when the tween starts; turns beyond 360° are kept, so incremental loops spin on for ever.
    /// </summary>
    public static ValueTween<Vector3> TweenRotateBy(this SceneObject o, Vector3 eulerDelta, float duration)
    {
        var start = Quaternion.Identity;
        return o.Scene.Tweens.To(
            () =>
            {
                start = o.Rotation; // read with the start value, when the tween starts
                return Vector3.Zero;
            },
            v => o.Rotation = MathEx.FromEulerDegrees(v) * start,
            eulerDelta, duration).SetTarget(o);
    }

    /// <summary>From the world position the object has when the tween starts, through <paramref name="waypoints"/>.</summary>
    public static Tweener TweenPath(this SceneObject o, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, int samplesPerSegment = 10) =>
        o.Scene.Tweens.Add(new PathTween(o, local: false, waypoints, duration, type, samplesPerSegment));

    public static Tweener TweenLocalPath(this SceneObject o, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, int samplesPerSegment = 10) =>
        o.Scene.Tweens.Add(new PathTween(o, local: true, waypoints, duration, type, samplesPerSegment));

    /// <summary>
    /// Kicks the channel by <paramref name="punch"/> and lets it swing back to rest:
    /// <paramref name="vibrato"/> half-swings, going past rest by <paramref name="elasticity"/> (0..1) of each swing.
    /// </summary>
    public static Tweener Punch(this SceneObject o, TransformChannel channel, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        PunchTween.Make(o, channel, punch, duration, vibrato, elasticity);

    public static Tweener PunchPosition(this SceneObject o, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        o.Punch(TransformChannel.Position, punch, duration, vibrato, elasticity);

    public static Tweener PunchScale(this SceneObject o, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        o.Punch(TransformChannel.Scale, punch, duration, vibrato, elasticity);

    public static Tweener PunchRotation(this SceneObject o, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        o.Punch(TransformChannel.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Jolts the channel randomly within <paramref name="strength"/> per axis, <paramref name="vibrato"/>
    /// times; <paramref name="randomness"/> (0..180°) spreads each jolt's direction from straight back.
    /// Draws from the scene's random generator.
    /// </summary>
    public static Tweener Shake(this SceneObject o, TransformChannel channel, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        o.Scene.Tweens.Add(new ShakeTween(o, channel, duration, strength, vibrato, randomness, fadeOut));

    public static Tweener ShakePosition(this SceneObject o, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        o.Shake(TransformChannel.Position, duration, strength, vibrato, randomness, fadeOut);

    public static Tweener ShakeScale(this SceneObject o, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        o.Shake(TransformChannel.Scale, duration, strength, vibrato, randomness, fadeOut);

    public static Tweener ShakeRotation(this SceneObject o, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        o.Shake(TransformChannel.Rotation, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Kills (or completes) every tween aimed at this object or its components.</summary>
    public static int KillTweens(this SceneObject o, bool complete = false) => o.Scene.Tweens.Kill(o, complete);
}
