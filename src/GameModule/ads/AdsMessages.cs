using Engine;

/// <summary>Tells the player briefly why a rewarded ad did not play: no connection, or no ad ready.</summary>
public sealed class AdsMessages : Panel
{
    public SceneObject notReadyMessage = null!;
    public SceneObject noConnectionMessage = null!;
    /// <summary>Seconds the message stays up between showing and hiding, so it can be read.</summary>
    public float visibleDuration = 1.6f;

    protected override void Awake() => AdFinished.AddListener(OnAdFinished);

    protected override void OnDestroy() => AdFinished.RemoveListener(OnAdFinished);

    void OnAdFinished(AdFinished e)
    {
        if (e.AdType != AdType.Rewarded || e.AdResult is not (AdResult.NoConnection or AdResult.NotReady)) return;
        noConnectionMessage.SetActive(e.AdResult == AdResult.NoConnection);
        notReadyMessage.SetActive(e.AdResult == AdResult.NotReady);
        CancelInvokes();
        Show(true);
    }

    public override void OnShow()
    {
        base.OnShow();
        Invoke(() => Hide(true), visibleDuration);
    }
}
