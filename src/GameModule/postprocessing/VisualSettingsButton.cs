using Engine;

/// <summary>Opens or closes the visual tuning screen.</summary>
public class VisualSettingsButton : ButtonReaction
{
    public SceneObject settingsPanel = null!;
    public bool open = true;

    protected override void OnClicked() => settingsPanel.SetActive(open);
}
