namespace Engine.Tweening;

/// <summary>
/// Tweens a value of an object through accessors that take the object, so a transform tween needs
/// no closure: with static lambdas and a pooled tween, it allocates nothing.
/// </summary>
sealed class ObjectTween<TObject, T> : ValueTween<T> where TObject : class where T : struct
{
    TObject obj = null!;
    Func<TObject, T> read = null!;
    Action<TObject, T> write = null!;

    ObjectTween() { }

    internal static ObjectTween<TObject, T> Spare() => new();

    internal override bool Poolable => true;

    internal static ObjectTween<TObject, T> Make(TweenEngine engine, TObject obj, Func<TObject, T> read, Action<TObject, T> write,
        T endValue, float duration, TweenMath<T> math)
    {
        var tween = engine.Pool.Take<ObjectTween<TObject, T>>() ?? new ObjectTween<TObject, T>();
        tween.RenewValue(endValue, duration, math);
        (tween.obj, tween.read, tween.write) = (obj, read, write);
        return engine.Add(tween);
    }

    private protected override T Read() => read(obj);

    private protected override void Write(T value) => write(obj, value);
}
