/*
 * Pauses the game and opens when a level ends as failed, then waits for one of three answers.
 * Paying charges the wallet at once, while the ad button only sends a request whose answer comes
 * back through AdFinished; both ways end by unpausing, raising ReviveUsed and hiding. Declining
 * raises ReviveDeclined and invokes the restart action instead.
 */
using Engine;
using Engine.UI;

/// <summary>Offers to continue a failed level once, for currency or a rewarded ad; declining restarts it.</summary>
public sealed class RevivePanel : Panel
{
    /// <summary>
    /// Sent with the ad request and compared when the answer returns, so an ad asked for under
    /// another id, such as "Reward", does not revive the player.
    /// </summary>
    public const string AdSourceId = "Revive";

    public IntVariable reviveCost = null!;
    public Button declineReviveButtonBasic = null!;
    public Button reviveButton = null!;
    public Button reviveButtonCurrency = null!;
    public Button declineReviveButton = null!;
    public ContentGroup buttonGroup = null!;

    protected override void Awake()
    {
        LevelFinished.AddListener(OnLevelFinished);
        AdFinished.AddListener(OnAdFinished);
        declineReviveButtonBasic.OnClick += OnDeclineReviveButtonClicked;
        reviveButton.OnClick += OnReviveButtonClicked;
        reviveButtonCurrency.OnClick += OnReviveButtonCurrencyClicked;
        declineReviveButton.OnClick += OnDeclineReviveButtonClicked;
    }

    protected override void OnDestroy()
    {
        LevelFinished.RemoveListener(OnLevelFinished);
        AdFinished.RemoveListener(OnAdFinished);
        declineReviveButtonBasic.OnClick -= OnDeclineReviveButtonClicked;
        reviveButton.OnClick -= OnReviveButtonClicked;
        reviveButtonCurrency.OnClick -= OnReviveButtonCurrencyClicked;
        declineReviveButton.OnClick -= OnDeclineReviveButtonClicked;
    }

    void OnLevelFinished(LevelFinished e)
    {
        if (e.LevelResult != LevelResult.Failed) return;
        new PauseToggled(true).Invoke();
        Show(true);
    }

    public override void Show(bool shouldAnimate)
    {
        base.Show(shouldAnimate);
        // The ad path leaves the buttons hidden when it closes the panel, so each opening has to
        // bring them back.
        SetButtonsShown(true);
    }

    public override void OnShow()
    {
        base.OnShow();
        new AdLureShown(AdSourceId).Invoke();
    }

    void OnReviveButtonClicked()
    {
        // Comes before the request, so the player cannot pay or ask again while the ad is pending,
        // and an answer raised during Invoke can still restore the buttons.
        SetButtonsShown(false);
        new AdRequested(AdType.Rewarded, AdSourceId).Invoke();
    }

    void OnReviveButtonCurrencyClicked()
    {
        new PauseToggled(false).Invoke();
        Wallet.Charge(reviveCost.Value);
        new ReviveUsed().Invoke();
        Hide(true);
    }

    void OnDeclineReviveButtonClicked()
    {
        new ReviveDeclined().Invoke();
        GameManager.instance?.gameActions.m_OnClickRestart.Invoke();
        Hide(true);
    }

    void OnAdFinished(AdFinished e)
    {
        if (e.SourceId != AdSourceId) return;
        // An ad that was not watched leaves the game paused and the panel open, with the choices
        // back on offer.
        if (e.AdResult != AdResult.Watched)
        {
            SetButtonsShown(true);
            return;
        }
        new PauseToggled(false).Invoke();
        new ReviveUsed().Invoke();
        Hide(true);
        Log.Info("Rewarded ads completed");
    }

    void SetButtonsShown(bool shown)
    {
        buttonGroup.Alpha = shown ? 1f : 0f;
        buttonGroup.Interactable = shown;
    }
}
