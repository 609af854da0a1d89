using Engine;
using Engine.UI;

/// <summary>Switches the collection to the section of its type when its toggle turns on.</summary>
public sealed class CollectionTab : Component
{
    public CollectibleType type;
    public Toggle? toggle;

    protected override void Awake()
    {
        toggle = GetComponentInChildren<Toggle>(includeInactive: true);
        if (toggle is null) return;
        // Set before the handler is attached, so the first state announces nothing.
        toggle.SetIsOnWithoutNotify(type == CollectibleType.Currency);
        toggle.OnValueChanged += OnToggleChanged;
    }

    protected override void OnDestroy()
    {
        if (toggle is not null) toggle.OnValueChanged -= OnToggleChanged;
    }

    void OnToggleChanged(bool isOn)
    {
        if (!isOn) return;
        UiFeedback.ButtonClicked();
        new CollectionSectionChanged(type).Invoke();
    }
}
