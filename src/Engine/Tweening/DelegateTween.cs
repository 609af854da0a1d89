/*
 * Connects a value tween to any value reachable through two delegates: Make takes a pooled
 * instance or creates one, renews it, and hands it to the engine.
 */
namespace Engine.Tweening;

/// <summary>Tweens a value through a getter and a setter.</summary>
sealed class DelegateTween<T> : ValueTween<T> where T : struct
{
    /// <summary>
    /// Null in a spare; Make sets both delegates before the engine gets the tween.
    /// </summary>
    Func<T> getter = null!;
    Action<T> setter = null!;

    DelegateTween() { }

    internal static DelegateTween<T> Spare() => new();

    internal override bool Poolable => true;

    internal static DelegateTween<T> Make(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
    {
        var tween = engine.Pool.Take<DelegateTween<T>>() ?? new DelegateTween<T>();
        tween.RenewValue(endValue, duration, math);
        (tween.getter, tween.setter) = (getter, setter);
        return engine.Add(tween);
    }

    private protected override T Read() => getter();

    private protected override void Write(T value) => setter(value);
}
