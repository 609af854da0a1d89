using Engine;
using Engine.UI;

/// <summary>A switch bound to one stored setting: set from it when created, and stored on every change.</summary>
public abstract class SavableToggle<T> : Component where T : SingleValueSavable<bool>, new()
{
    public Toggle toggle = null!;

    protected override void Awake()
    {
        toggle.IsOn = GameSettings.Default.Get<T>().Value;
        toggle.OnValueChanged += OnValueChanged;
    }

    protected override void OnDestroy() => toggle.OnValueChanged -= OnValueChanged;

    void OnValueChanged(bool isOn) => GameSettings.Default.Get<T>().Value = isOn;
}
