/*
 * Shows the combo multiplier by switching its own object on and off, so it listens from Awake to
 * OnDestroy and still hears the event that brings it back while hidden.
 */
using Engine;

/// <summary>The combo multiplier display; shown only above 1.</summary>
public sealed class ComboMultiplierCounter : Component
{
    public Counter? counter;

    protected override void Awake()
    {
        counter = GetComponentInChildren<Counter>(includeInactive: true);
        ComboMultiplierChanged.AddListener(OnComboMultiplierChanged);
        LevelStarted.AddListener(OnLevelStarted);
    }

    protected override void OnDestroy()
    {
        ComboMultiplierChanged.RemoveListener(OnComboMultiplierChanged);
        LevelStarted.RemoveListener(OnLevelStarted);
    }

    void SetVisible(int multiplier) => Object.SetActive(multiplier > 1);

    void OnComboMultiplierChanged(ComboMultiplierChanged e)
    {
        // Visibility goes first: Counter.Set animates only on an active object and otherwise jumps
        // straight to the number.
        SetVisible(e.ComboMultiplier);
        counter?.Set(e.ComboMultiplier);
    }

    void OnLevelStarted(LevelStarted e)
    {
        SetVisible(1);
        counter?.Set(0);
    }
}
