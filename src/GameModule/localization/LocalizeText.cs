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

    protected override void OnEnable()
    {
        LocalizeLabel();
        LocalizationChanged.AddListener(OnLocalizationChanged);
    }

    protected override void OnDisable() => LocalizationChanged.RemoveListener(OnLocalizationChanged);

    void OnLocalizationChanged(LocalizationChanged e) => LocalizeLabel();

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
