namespace Engine.Tweening;

/// <summary>
/// Tweens a value of an object through accessors that take the object, so a transform tween needs
/// no closure: with static lambdas, the tween is its only allocation.
/// </summary>
sealed class ObjectTween<T>(SceneObject o, Func<SceneObject, T> read, Action<SceneObject, T> write, T endValue, float duration, TweenMath<T> math)
    : ValueTween<T>(endValue, duration, math) where T : struct
{
    private protected override T Read() => read(o);

    private protected override void Write(T value) => write(o, value);
}
