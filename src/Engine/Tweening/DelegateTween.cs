namespace Engine.Tweening;

/// <summary>Tweens a value through a getter and a setter.</summary>
sealed class DelegateTween<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
    : ValueTween<T>(endValue, duration, math) where T : struct
{
    private protected override T Read() => getter();

    private protected override void Write(T value) => setter(value);
}
