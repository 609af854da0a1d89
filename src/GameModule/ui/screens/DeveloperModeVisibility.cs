/*
 * Copies the stored developer-mode value to its object's active state at Start and on every
 * SavableChanged; the subscription lasts until OnDestroy, so a hidden object can reappear.
 */
using Engine;

/// <summary>Shows its object only while developer mode is on.</summary>
public sealed class DeveloperModeVisibility : Component
{
    protected override void Awake() => SavableChanged.AddListener(OnSavableChanged);

    protected override void Start() => Refresh();

    protected override void OnDestroy() => SavableChanged.RemoveListener(OnSavableChanged);

    void OnSavableChanged(SavableChanged e) => Refresh();

    void Refresh() => Object.SetActive(GameSettings.Default.Get<DeveloperModeSavable>().Value);
}
