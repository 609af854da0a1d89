/// <summary>Opens the developer screen.</summary>
public sealed class DeveloperButton : ButtonReaction
{
    protected override void OnClicked() => new DeveloperPanelRequested().Invoke();
}
