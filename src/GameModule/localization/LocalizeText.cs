using Engine;
using Engine.UI;

/// <summary>
/// Localises the text label on its object: the label's authored text is the key. It follows
/// language changes while enabled.
/// </summary>
public sealed class LocalizeText : Component
{
    TextLabel? label;
    string key = "";
    string shown = "";
    // Subscribed once for the component's life: pop-ups and panels switch their labels on and off
    // all the time, and every subscription copies the bus's list of listeners.
    Action<LocalizationChanged>? listener;

    protected override void OnEnable()
    {
        LocalizeLabel();
        if (listener is not null) return;
        listener = OnLocalizationChanged;
        LocalizationChanged.AddListener(listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) LocalizationChanged.RemoveListener(listener);
    }

    // Disabled, the label is brought up to date when it is enabled again.
    void OnLocalizationChanged(LocalizationChanged e)
    {
        if (IsActiveAndEnabled) LocalizeLabel();
    }

    void LocalizeLabel()
    {
        if (label is null)
        {
            label = GetComponent<TextLabel>();
            if (label is null)
            {
                Log.Warning($"LocalizeText on \"{Object.Name}\" has no text label on its object; nothing to localise");
                return;
            }
        }
        if (label.Text.Length == 0) return;
        // The label still showing our own translation keeps its key, so a language change
        // translates the key again; any other text was written since and is the new key.
        if (label.Text != shown) key = label.Text;
        shown = LocalizationManager.Localize(key);
        label.Text = shown;
    }
}
