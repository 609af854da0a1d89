/// <summary>Opens the settings screen.</summary>
public sealed class SettingsButton : ButtonReaction
{
    /// <summary>
    /// Asks for the screen by event, so it needs no panel reference.
    /// </summary>
    protected override void OnClicked()
    {
        UiFeedback.ButtonClicked();
        new SettingsPanelRequested().Invoke();
    }
}
