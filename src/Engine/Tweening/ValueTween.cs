namespace Engine.Tweening;

/// <summary>Tweens a value through a getter and a setter. The start value is read when the tween starts.</summary>
public sealed class ValueTween<T> : Tweener where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly TweenMath<T> math;
    readonly T endValue;
    T from, to;
    bool reversed;

    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.math = math;
    }

    /// <summary>Plays from the given value to the value the target has when the tween starts.</summary>
    public ValueTween<T> From()
    {
        ThrowIfLocked(nameof(From));
        reversed = true;
        return this;
    }

    private protected override void Capture()
    {
        var current = getter();
        (from, to) = reversed ? (endValue, current) : (current, endValue);
    }

    private protected override float Measure() => math.Distance(from, to);

    private protected override void Apply(float eased, int cycle) => setter(math.Lerp(from, to, eased + cycle));
}
