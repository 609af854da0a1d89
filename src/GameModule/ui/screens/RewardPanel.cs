/*
 * Runs the reward step that follows a level summary, from RewardPanelRequested to
 * LevelSummaryFinished. Show takes the reward from LevelOutcome and settles on one subpanel;
 * OnShow then brings the buttons in one after another. A basic claim pays straight away, an ad
 * claim waits for AdFinished, and a decline pays nothing. Each of them ends in Hide, and OnHide
 * reports the summary as finished. The groups' Interactable flags also serve as the state that
 * tells whether a choice is on offer.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Opens when a summary leaves the reward meter full: empties the meter at once, picks the first
/// eligible reward, and lets the player claim it, claim it after a rewarded ad, or decline it.
/// </summary>
public sealed class RewardPanel : Panel
{
    public const string AdSourceId = "Reward";

    /// <summary>
    /// Order is priority, because Show takes the first eligible entry: one that is eligible in more
    /// cases hides those after it. At least one must be eligible at each opening, or Show throws.
    /// </summary>
    public RewardSubpanel[] subpanels = [];
    public ContentGroup claimRewardButtonGroup = null!;
    public Button claimRewardButton = null!;
    public ContentGroup claimRewardButtonBasicGroup = null!;
    public Button claimRewardBasicButton = null!;
    public ContentGroup declineRewardButtonGroup = null!;
    public Button declineRewardButton = null!;
    public TextLabel? subtitleLockedText;
    public TextLabel? subtitleUnlockedText;
    // The buttons' entrance; the show and hide animation keeps the base's.
    new Sequence? animationSequence;
    public float buttonsAnimationDuration = 0.35f;
    /// <summary>
    /// Counted from the end of the basic button's entrance. With the default values the decline
    /// starts to fade in at 0.35 + 0.35 + 2 = 2.7 seconds and can be clicked at 3.05.
    /// </summary>
    public float declineAnimationDelay = 2f;
    public RewardSubpanel? currentSubpanel;

    protected override void Awake()
    {
        RewardPanelRequested.AddListener(OnRewardPanelRequested);
        AdFinished.AddListener(OnAdFinished);
        claimRewardButton.OnClick += OnClaimRewardButtonClicked;
        claimRewardBasicButton.OnClick += OnClaimRewardBasicButtonClicked;
        declineRewardButton.OnClick += OnDeclineRewardButtonClicked;
        EscapeClicked.AddListener(OnEscapeClicked);
    }

    protected override void OnDestroy()
    {
        RewardPanelRequested.RemoveListener(OnRewardPanelRequested);
        AdFinished.RemoveListener(OnAdFinished);
        claimRewardButton.OnClick -= OnClaimRewardButtonClicked;
        claimRewardBasicButton.OnClick -= OnClaimRewardBasicButtonClicked;
        declineRewardButton.OnClick -= OnDeclineRewardButtonClicked;
        EscapeClicked.RemoveListener(OnEscapeClicked);
    }

    void OnRewardPanelRequested(RewardPanelRequested e) => Show(false);

    /// <summary>The back key leaves without the reward, as the decline does, while a choice is on offer.</summary>
    public override void OnEscapeClicked(EscapeClicked e)
    {
        // Both flags are off during the first part of the entrance (0.7 seconds by default), after
        // a click and while an ad is pending, so the key cannot drop a reward that is already
        // being claimed.
        var offering = claimRewardButtonBasicGroup.Interactable || declineRewardButtonGroup.Interactable;
        if (isShown && offering) OnDeclineRewardButtonClicked();
    }

    public override void Show(bool shouldAnimate)
    {
        base.Show(shouldAnimate);
        // From here the reward is owed only by this screen: quitting or declining loses it.
        (LevelOutcome.Instance ?? throw new InvalidOperationException("the scene has no LevelOutcome to take the reward from")).TakeReward();
        // Clears whatever an earlier opening left visible, since the choice below may fall on a
        // different subpanel.
        foreach (var subpanel in subpanels) subpanel.Hide(false);
        currentSubpanel = Array.Find(subpanels, s => s.IsEligible)
            ?? throw new InvalidOperationException("the reward screen has no eligible reward; it needs the currency reward among its subpanels");
        currentSubpanel.Show(true);
        currentSubpanel.Initialize();
        ShowSubtitle(unlocked: false);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Gives the entrance its starting point: the tweens only name their end values, so without
        // this reset a second opening would find the buttons at full size.
        HideButtons();
        ButtonsEntrance();
        new AdLureShown(AdSourceId).Invoke();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Raised here and not in the claim or decline handlers, so both ways out finish the
        // summary through one place, and a claim does so only after its animation.
        if (wasShown) new LevelSummaryFinished().Invoke();
    }

    /// <summary>
    /// Plays the ad claim, the basic claim and then the delayed decline. Each group takes clicks
    /// only from the callback after its own tween, so a button still growing does not react.
    /// </summary>
    void ButtonsEntrance()
    {
        animationSequence?.Kill();
        animationSequence = Scene.Tweens.Sequence()
            .Append(GrowIn(claimRewardButtonGroup))
            .AppendCallback(() => claimRewardButtonGroup.Interactable = true)
            .Append(GrowIn(claimRewardButtonBasicGroup))
            .AppendCallback(() => claimRewardButtonBasicGroup.Interactable = true)
            .AppendInterval(declineAnimationDelay)
            .Append(declineRewardButtonGroup.TweenAlpha(1f, buttonsAnimationDuration))
            .AppendCallback(() => declineRewardButtonGroup.Interactable = true);
    }

    Tween GrowIn(ContentGroup group) => group.Object.TweenScale(1f, buttonsAnimationDuration).SetEase(Ease.OutBack);

    void HideButtons() => SetButtons(shown: false);

    void ShowButtons() => SetButtons(shown: true);

    /// <summary>
    /// Jumps to either end state without animation; after an unwatched ad the decline is therefore
    /// back at once, without its delay.
    /// </summary>
    void SetButtons(bool shown)
    {
        // A running entrance must stop first, or its later callbacks would undo the hiding: after
        // a claim clicked at 1 second, the decline would still become clickable at 3.05.
        animationSequence?.Kill();
        animationSequence = null;
        var scale = shown ? Vector3.One : Vector3.Zero;
        claimRewardButtonGroup.Interactable = shown;
        claimRewardButtonGroup.Object.LocalScale = scale;
        claimRewardButtonBasicGroup.Interactable = shown;
        claimRewardButtonBasicGroup.Object.LocalScale = scale;
        declineRewardButtonGroup.Interactable = shown;
        declineRewardButtonGroup.Alpha = shown ? 1f : 0f;
    }

    void ShowSubtitle(bool unlocked)
    {
        subtitleLockedText?.Object.SetActive(!unlocked);
        subtitleUnlockedText?.Object.SetActive(unlocked);
    }

    void PlayClaimFeedback() => FeedbackEventManager.instance?.PlayFeedback(FeedbackEventData.FeedbackEventType.RewardClaim);

    void Claim()
    {
        ShowSubtitle(unlocked: true);
        // Needs a subpanel chosen by Show. The panel stays open until the subpanel reports that
        // its animation is over.
        currentSubpanel!.Claim(() => Hide(true));
    }

    void OnClaimRewardButtonClicked()
    {
        // Hidden before the request, so that an answer raised during Invoke can show the buttons
        // again without being overruled.
        HideButtons();
        PlayClaimFeedback();
        new AdRequested(AdType.Rewarded, AdSourceId).Invoke();
    }

    void OnClaimRewardBasicButtonClicked()
    {
        HideButtons();
        PlayClaimFeedback();
        Claim();
    }

    void OnDeclineRewardButtonClicked()
    {
        UiFeedback.ButtonClicked();
        HideButtons();
        Hide(true);
    }

    void OnAdFinished(AdFinished e)
    {
        // An answer that arrives with the screen closed has no reward left to pay.
        if (e.SourceId != AdSourceId || !isShown) return;
        // Any result but Watched pays nothing and returns the full choice, so the player can
        // retry, take the basic claim or decline.
        if (e.AdResult == AdResult.Watched) Claim();
        else ShowButtons();
    }
}
