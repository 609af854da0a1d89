using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>An animated bar over a slider, with an optional percentage label.</summary>
public class ProgressBar : Component
{
    public float animationDuration = 0.5f;
    public TextLabel? labelCompleted;
    public Slider? slider;
    protected Sequence? animationSequence;
    public float animatedValue;
    public float currentValue;
    // Made once: the bar animates on every bubble, and a label is written only when its number changes.
    Func<float>? readAnimated;
    Action<float>? showValue;
    Action? finished;
    int shownPercent = -1;
    string? shownFormat;

    protected override void Awake()
    {
        slider = GetComponentInChildren<Slider>(includeInactive: true);
        readAnimated = () => animatedValue;
        showValue = UpdateValue;
        finished = OnAnimationFinished;
    }

    protected override void OnDestroy() { }

    protected virtual void OnAnimationFinished() { }

    void UpdateValue(float value)
    {
        animatedValue = value;
        if (slider is null) return;
        slider.Value = value;
        if (labelCompleted is null) return;
        var percent = (int)(value * 100f / slider.MaxValue);
        var format = LocalizationManager.Localize("CompletedPctFormat");
        if (percent == shownPercent && ReferenceEquals(format, shownFormat)) return;
        // A new format (the first, or another language) makes all its percentages at once, not one a bubble in play.
        if (!ReferenceEquals(format, shownFormat)) LocalizationManager.WarmNumbers(format, 100);
        (shownPercent, shownFormat) = (percent, format);
        labelCompleted.Text = LocalizationManager.Format(format, percent);
    }

    public void Initialize(float newValue)
    {
        currentValue = newValue;
        var running = animationSequence;
        animationSequence = null;
        running?.Complete();
        UpdateValue(currentValue);
    }

    public void Set(float newValue)
    {
        if (newValue == currentValue || !Object.ActiveInHierarchy)
        {
            Initialize(newValue);
            OnAnimationFinished();
            return;
        }
        currentValue = newValue;
        if (animationSequence is not null)
        {
            animationSequence.Kill();
            Scene.Tweens.Release(animationSequence); // replaced just below: the next move may reuse it
        }
        animationSequence = Scene.Tweens.Sequence()
            .Append(Scene.Tweens.To(readAnimated!, showValue!, currentValue, animationDuration).SetTarget(this))
            .AppendCallback(finished!);
    }
}
