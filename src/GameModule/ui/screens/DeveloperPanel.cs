/// <summary>The developer tools screen, reached by the hidden developer-mode taps.</summary>
public sealed class DeveloperPanel : Panel
{
    /// <summary>
    /// Both subscriptions last until OnDestroy, so a hidden panel still hears the request that
    /// opens it.
    /// </summary>
    protected override void Awake()
    {
        DeveloperPanelRequested.AddListener(OnDeveloperPanelRequested);
        BackToHomeRequested.AddListener(OnBackToHomeRequested);
    }

    protected override void OnDestroy()
    {
        DeveloperPanelRequested.RemoveListener(OnDeveloperPanelRequested);
        BackToHomeRequested.RemoveListener(OnBackToHomeRequested);
    }

    void OnDeveloperPanelRequested(DeveloperPanelRequested e) => Show(true);

    /// <summary>
    /// HomePanel answers the same event by showing itself, so the two swap places without a
    /// reference to each other.
    /// </summary>
    void OnBackToHomeRequested(BackToHomeRequested e) => Hide(true);
}
