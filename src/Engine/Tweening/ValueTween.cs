namespace Engine.Tweening;

/// <summary>Tweens a value it reads and writes. The start value is read when the tween starts.</summary>
public abstract class ValueTween<T> : Tweener where T : struct
{
    TweenMath<T> math = null!;
    T endValue;
    T from, to;
    bool reversed;

    // Made empty and filled by RenewValue: the same object serves tween after tween.
    private protected ValueTween() : base(0f) { }

    private protected void RenewValue(T end, float duration, TweenMath<T> tweenMath)
    {
        RenewTweener(duration);
        endValue = end;
        math = tweenMath;
        reversed = false;
    }

    /// <summary>Plays from the given value to the value the target has when the tween starts.</summary>
    public ValueTween<T> From()
    {
        ThrowIfLocked(nameof(From));
        reversed = true;
        return this;
    }

    private protected abstract T Read();

    private protected abstract void Write(T value);

    private protected override void Capture()
    {
        var current = Read();
        (from, to) = reversed ? (endValue, current) : (current, endValue);
    }

    private protected override float Measure() => math.Distance(from, to);

    private protected override void Apply(float eased, int cycle) => Write(math.Lerp(from, to, eased + cycle));
}
