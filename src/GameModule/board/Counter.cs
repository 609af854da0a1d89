using System.Numerics;
using BoardStandIns;
using Engine;
using Engine.UI;

/// <summary>An animated number: counts to a new value while its label pops.</summary>
public class Counter : Component
{
    public float animationDuration = 0.5f;
    public float scaleDuration = 0.15f;
    public float scale = 1.1f;
    public TextLabel? counter;
    public string formatString = "{0}";
    int animatedValue;
    readonly List<Tween> animationSequence = new();

    public int CurrentValue { get; private set; }

    protected override void Awake()
    {
        counter = GetComponentInChildren<TextLabel>(includeInactive: true);
        if (counter is not null) formatString = LocalizationManager.Localize(counter.Text);
    }

    void UpdateValue(int value)
    {
        animatedValue = value;
        if (counter is not null) counter.Text = string.Format(formatString, value);
    }

    public void Initialize(int newValue)
    {
        CurrentValue = newValue;
        for (var i = 0; i < animationSequence.Count; i++) animationSequence[i].Complete();
        animationSequence.Clear();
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
        for (var i = 0; i < animationSequence.Count; i++) animationSequence[i].Kill();
        animationSequence.Clear();
        if (counter is null) return;
        var label = counter.Object;
        var tweens = TweenRunner.Of(Scene);
        var from = 0;
        var to = CurrentValue;
        animationSequence.Add(tweens.Start(label, animationDuration, t => UpdateValue((int)MathF.Round(from + (to - from) * t)), () => from = animatedValue));
        animationSequence.Add(tweens.Scale(label, new Vector3(scale), scaleDuration).SetEase(Ease.OutCubic));
        animationSequence.Add(tweens.Scale(label, Vector3.One, scaleDuration).SetEase(Ease.OutCubic).SetDelay(animationDuration));
    }

    /// <summary>The label's number at this moment.</summary>
    public int ShownValue => animatedValue;
}
