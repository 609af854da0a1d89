/*
 * Ties four toggles to their stored settings on Awake, then opens on SettingsPanelRequested and
 * closes on BackToHomeRequested. A toggle change is stored, clicks, and has the SettingsManager
 * play its feedbacks. Escape goes to the handler inherited from Panel.
 */
using Engine.UI;

/// <summary>The switches (music, sound effects, vibrations, colour-blind symbols), each bound to its stored setting.</summary>
public sealed class SettingsPanel : Panel
{
    public Toggle musicSettingToggle = null!;
    public Toggle audioSettingToggle = null!;
    public Toggle vibrationsSettingToggle = null!;
    public Toggle colorBlindSettingToggle = null!;
    public SettingsManager? sm;

    protected override void Awake()
    {
        Bind<MusicSettingSavable>(musicSettingToggle);
        Bind<AudioSettingSavable>(audioSettingToggle);
        Bind<VibrationsSettingSavable>(vibrationsSettingToggle);
        Bind<ColorBlindSettingSavable>(colorBlindSettingToggle);
        BackToHomeRequested.AddListener(OnBackToHomeRequested);
        SettingsPanelRequested.AddListener(OnSettingsPanelRequested);
        EscapeClicked.AddListener(OnEscapeClicked);
        // May follow the bindings because their handlers read the field only when a toggle
        // changes; with no manager found, changes are still stored.
        sm = FindFirst<SettingsManager>();
    }

    protected override void OnDestroy()
    {
        BackToHomeRequested.RemoveListener(OnBackToHomeRequested);
        SettingsPanelRequested.RemoveListener(OnSettingsPanelRequested);
        EscapeClicked.RemoveListener(OnEscapeClicked);
    }

    void Bind<T>(Toggle toggle) where T : SingleValueSavable<bool>, new()
    {
        // Set before the handler is attached, so loading the stored value causes no click or
        // feedback.
        toggle.IsOn = GameSettings.Default.Get<T>().Value;
        toggle.OnValueChanged += isOn =>
        {
            // Must precede ReceiveSettings, which rereads the store and would otherwise play the
            // old state.
            GameSettings.Default.Get<T>().Value = isOn;
            UiFeedback.ButtonClicked();
            sm?.ReceiveSettings();
        };
    }

    void OnSettingsPanelRequested(SettingsPanelRequested e) => Show(true);

    void OnBackToHomeRequested(BackToHomeRequested e)
    {
        UiFeedback.ButtonClicked();
        Hide(true);
    }
}
