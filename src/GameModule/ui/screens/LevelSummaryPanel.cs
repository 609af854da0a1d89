/*
 * Runs the screen between a completed level and whatever follows it. LevelFinished leads to Show,
 * which hides the buttons and sets the counter; OnShow starts the timed conversion and advances
 * the level. The conversion pays through LevelOutcome, then brings the buttons in one by one.
 * Declining goes straight to Transition, while multiplying requests an ad and waits for
 * AdFinished, which pays again before Transition. The scene must hold a LevelOutcome, since
 * amounts, payments and the reward decision come from it.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// After a completed level: shows the currency the score earned, has the level's outcome advance
/// the stored level index and pay currency and reward progress, and offers to pay the currency
/// again for a rewarded ad.
/// </summary>
public sealed class LevelSummaryPanel : Panel
{
    public const string AdSourceId = "MultiplyCurrency";

    public ContentGroup nextLevelButtonBasicGroup = null!;
    public Button nextLevelButtonBasic = null!;
    public ContentGroup multiplyCurrencyButtonGroup = null!;
    public Button multiplyCurrencyButton = null!;
    public ContentGroup declineCurrencyButtonGroup = null!;
    public Button declineCurrencyButton = null!;
    public CurveVariable scoreToRewardProgressMultiplierCurve = null!;
    public FloatVariable scoreToCurrencyMultiplier = null!;
    public Counter currencyCounter = null!;
    public UIAnimation currencyAnimation = null!;
    // The conversion's own sequence; the show and hide animation keeps the base's.
    new Sequence? animationSequence;
    public float conversionAnimationDelay = 0.5f;
    public float conversionAnimationDuration = 1f;
    public float buttonsAnimationDuration = 0.35f;
    public float declineAnimationDelay = 2f;

    static LevelOutcome Outcome => LevelOutcome.Instance ?? throw new InvalidOperationException("the scene has no LevelOutcome for the summary");

    /// <summary>The currency a level pays: the score times the multiplier, truncated toward zero.</summary>
    public int CurrencyAmount => Outcome.CurrencyAmount(scoreToCurrencyMultiplier.Value);

    protected override void Awake()
    {
        LevelFinished.AddListener(OnLevelFinished);
        AdFinished.AddListener(OnAdFinished);
        // The basic next button shares the decline handler: both leave without an ad.
        nextLevelButtonBasic.OnClick += OnDeclineCurrencyClicked;
        multiplyCurrencyButton.OnClick += OnMultiplyCurrencyButtonClicked;
        declineCurrencyButton.OnClick += OnDeclineCurrencyClicked;
    }

    protected override void OnDestroy()
    {
        LevelFinished.RemoveListener(OnLevelFinished);
        AdFinished.RemoveListener(OnAdFinished);
        nextLevelButtonBasic.OnClick -= OnDeclineCurrencyClicked;
        multiplyCurrencyButton.OnClick -= OnMultiplyCurrencyButtonClicked;
        declineCurrencyButton.OnClick -= OnDeclineCurrencyClicked;
    }

    void OnLevelFinished(LevelFinished e)
    {
        // LevelExit raises this event with Exited when a level is abandoned; that must not open
        // the summary or pay.
        if (e.LevelResult != LevelResult.Completed) return;
        new PauseToggled(true).Invoke();
        Show(true);
    }

    public override void Show(bool shouldAnimate)
    {
        base.Show(shouldAnimate);
        HideButtons();
        currencyCounter.Initialize(CurrencyAmount);
        new LevelSummaryStarted().Invoke();
        new VibrationRequested(VibrationType.Success).Invoke();
    }

    public override void OnShow()
    {
        base.OnShow();
        // This only schedules the payment: Convert waits for conversionAnimationDelay, so
        // AdvanceLevel below is called first.
        StartConversion();
        Outcome.AdvanceLevel(scoreToCurrencyMultiplier.Value, scoreToRewardProgressMultiplierCurve.Value);
        new AdLureShown(AdSourceId).Invoke();
    }

    void StartConversion()
    {
        animationSequence?.Kill();
        // With the default durations Convert runs at 0.5 s, the next button grows from 1.5 to 1.85
        // s, the multiply button until 2.2 s, and the decline button fades in from 4.2 to 4.55 s.
        // Each takes input only once its entrance has ended.
        animationSequence = Scene.Tweens.Sequence()
            .AppendInterval(conversionAnimationDelay)
            .AppendCallback(Convert)
            .AppendInterval(conversionAnimationDuration)
            .Append(GrowIn(nextLevelButtonBasicGroup))
            .AppendCallback(() => GiveInput(nextLevelButtonBasicGroup))
            .Append(GrowIn(multiplyCurrencyButtonGroup))
            .AppendCallback(() => GiveInput(multiplyCurrencyButtonGroup))
            .AppendInterval(declineAnimationDelay)
            .Append(declineCurrencyButtonGroup.TweenAlpha(1f, buttonsAnimationDuration))
            .AppendCallback(() => GiveInput(declineCurrencyButtonGroup));
    }

    void Convert()
    {
        Outcome.PayOwed();
        currencyAnimation.Play();
    }

    public void OnMultiplyCurrencyButtonClicked()
    {
        HideButtons();
        new AdRequested(AdType.Rewarded, AdSourceId).Invoke();
    }

    public void OnDeclineCurrencyClicked()
    {
        HideButtons();
        Transition();
    }

    void OnAdFinished(AdFinished e)
    {
        // AdFinished carries the results of other ad placements too; only this panel's own source
        // may pay here.
        if (e.SourceId != AdSourceId) return;
        if (e.AdResult != AdResult.Watched)
        {
            // An ad not watched to the end pays nothing and gives all three buttons back at once,
            // so the player can retry or decline.
            ShowButtons();
            return;
        }
        // The multiply button takes input before the decline button fades in, so the first
        // sequence may still be running; its remaining steps must not bring a button up during
        // this payout.
        animationSequence?.Kill();
        Outcome.PayCurrencyAgain();
        currencyAnimation.Play();
        animationSequence = Scene.Tweens.Sequence()
            .AppendInterval(conversionAnimationDuration)
            .AppendCallback(Transition);
    }

    void Transition()
    {
        // On the reward branch LevelSummaryFinished is not raised here, so its listeners,
        // RatePanel among them, do not react at this point.
        if (!Outcome.RewardDue)
        {
            Hide(true);
            new LevelSummaryFinished().Invoke();
        }
        else
        {
            Hide(false);
            new RewardPanelRequested().Invoke();
        }
    }

    void HideButtons() => SetButtons(shown: false);

    void ShowButtons() => SetButtons(shown: true);

    void SetButtons(bool shown)
    {
        // Each button is hidden through the property its entrance animates: scale for the two that
        // grow in, alpha for the decline button that fades. Interactable is switched as well, so a
        // hidden button takes no clicks.
        var scale = shown ? Vector3.One : Vector3.Zero;
        nextLevelButtonBasicGroup.Interactable = shown;
        nextLevelButtonBasicGroup.Object.LocalScale = scale;
        multiplyCurrencyButtonGroup.Interactable = shown;
        multiplyCurrencyButtonGroup.Object.LocalScale = scale;
        declineCurrencyButtonGroup.Interactable = shown;
        declineCurrencyButtonGroup.Alpha = shown ? 1f : 0f;
    }

    /// <summary>
    /// Grows from the current scale, which HideButtons has set to zero; OutBack overshoots 1
    /// slightly before settling.
    /// </summary>
    Tween GrowIn(ContentGroup group) => group.Object.TweenScale(1f, buttonsAnimationDuration).SetEase(Ease.OutBack);

    static void GiveInput(ContentGroup group) => group.Interactable = true;
}
