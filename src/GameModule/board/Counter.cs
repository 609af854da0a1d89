using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>An animated number: counts to a new value while its label pops.</summary>
public class Counter : Component
{
    public float animationDuration = 0.5f;
    public float scaleDuration = 0.15f;
    public float scale = 1.1f;
    public TextLabel? counter;
    public string formatString = "{0}";
    public Sequence? animationSequence;
    int animatedValue;
    // Made once: counters animate on every score, and a label is written only when its number changes.
    Func<int>? readAnimated;
    Action<int>? showValue;
    int shownValue;
    string? shownText;

    public int CurrentValue { get; private set; }

    protected override void Awake()
    {
        counter = GetComponentInChildren<TextLabel>(includeInactive: true);
        if (counter is not null) formatString = LocalizationManager.Localize(counter.Text);
        readAnimated = () => animatedValue;
        showValue = UpdateValue;
        UpdateValue(CurrentValue); // the label shows a number from the start, never its format
    }

    void UpdateValue(int value)
    {
        animatedValue = value;
        if (counter is null || (value == shownValue && ReferenceEquals(counter.Text, shownText))) return;
        shownValue = value;
        counter.Text = shownText = LocalizationManager.Format(formatString, value);
    }

    public void Initialize(int newValue)
    {
        CurrentValue = newValue;
        animationSequence?.Complete();
        UpdateValue(CurrentValue);
    }

    public void Set(int newValue)
    {
        if (newValue == CurrentValue || !Object.ActiveInHierarchy)
        {
            Initialize(newValue);
            return;
        }
        CurrentValue = newValue;
        if (animationSequence is not null)
        {
            animationSequence.Kill();
            Scene.Tweens.Release(animationSequence); // replaced just below: the next count may reuse it
            animationSequence = null;
        }
        if (counter is null) return;
        var label = counter.Object;
        animationSequence = Scene.Tweens.Sequence()
            .Append(Scene.Tweens.To(readAnimated!, showValue!, CurrentValue, animationDuration))
            .Insert(0f, label.TweenScale(scale, scaleDuration).SetEase(Ease.OutCubic))
            .Append(label.TweenScale(1f, scaleDuration).SetEase(Ease.OutCubic))
            .SetTarget(this);
    }

    /// <summary>The label's number at this moment.</summary>
    public int ShownValue => animatedValue;
}
