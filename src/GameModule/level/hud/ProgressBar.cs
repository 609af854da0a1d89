using System.Globalization;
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

    protected override void Awake()
    {
        slider = GetComponentInChildren<Slider>(includeInactive: true);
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
        labelCompleted.Text = LocalizationManager.LocalizeFormat("CompletedPctFormat", percent.ToString(CultureInfo.InvariantCulture));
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
        animationSequence?.Kill();
        animationSequence = Scene.Tweens.Sequence()
            .Append(Scene.Tweens.To(() => animatedValue, UpdateValue, currentValue, animationDuration).SetTarget(this))
            .AppendCallback(OnAnimationFinished);
    }
}
