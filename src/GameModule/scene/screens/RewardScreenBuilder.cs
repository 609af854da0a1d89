/*
 * Builds the reward screen and, separately, the reward meter. Build makes the panel and card, then
 * two alternative subpanels in the same place, then the claim and decline buttons, storing each in
 * the RewardPanel that runs the screen. The currency target passed to Build goes through
 * CurrencyReward to the coin animation borrowed from SummaryScreenBuilder, so coins fly from the
 * heap to that rectangle. ProgressBar stands apart from Build: it returns a finished meter for
 * whichever parent its caller gives.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The reward screen: a won collectible or a heap of coins, claim, claim for an ad, or no thanks.</summary>
public static class RewardScreenBuilder
{
    /// <summary>Degrees per second of the full meter's rocking, and how far it rocks.</summary>
    const float ShakeSpeed = 60f;
    const float ShakeLimit = 4f;

    public static void Build(SceneObject canvas, RectTransform currencyTarget)
    {
        var root = UiKit.Stretch(canvas, "Reward Panel");
        var panel = root.AddComponent<RewardPanel>();
        panel.content = UiKit.Content(root);
        UiKit.Backdrop(panel.content.Object);

        var card = UiKit.Card(panel.content.Object, "Card", new Vector2(0f, 100f), new Vector2(UiStyle.CardWidth, 1220f));
        UiKit.Ribbon(card, "RewardTitle");
        // Both subtitles take the same spot and are left active here; the panel holds a reference
        // to each, and showing the two together would print one over the other.
        panel.subtitleLockedText = UiKit.Label(card, "Subtitle Locked", "RewardSubtitleLocked", UiKit.Top, new Vector2(0f, -190f), new Vector2(760f, 80f), UiStyle.BodySize, UiStyle.Body);
        panel.subtitleUnlockedText = UiKit.Label(card, "Subtitle Unlocked", "RewardSubtitleUnlocked", UiKit.Top, new Vector2(0f, -190f), new Vector2(760f, 80f), UiStyle.BodySize, UiStyle.Body);

        // In priority order: a collectible while one is left to win, else the coins.
        panel.subpanels = [CollectibleReward(card), CurrencyReward(card, currencyTarget)];

        // The with expression copies the vector, so only the width changes here; the height still
        // follows UiStyle.BigButton, and the shared style is untouched.
        var adButton = UiStyle.BigButton with { X = 700f };
        // The group has the same size as its button, so the button can sit at its centre and the
        // panel can treat the pair as one unit.
        var adGroup = Group(card, "Claim With Ad", new Vector2(0f, -850f), adButton);
        panel.claimRewardButtonGroup = adGroup;
        panel.claimRewardButton = UiKit.Button(adGroup.Object, "Claim With Ad Button", "ClaimWithAd", UiKit.Center, Vector2.Zero, adButton, UiStyle.Reward);
        UiKit.Image(panel.claimRewardButton.Object, "Video", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(80f), UiStyle.OnButton, UiSprites.IconVideo);

        var basicGroup = Group(card, "Claim", new Vector2(0f, -1045f), UiStyle.Button);
        panel.claimRewardButtonBasicGroup = basicGroup;
        panel.claimRewardBasicButton = UiKit.Button(basicGroup.Object, "Claim Button", "Claim", UiKit.Center, Vector2.Zero, UiStyle.Button, UiStyle.Primary);

        // Decline hangs from the panel's content, not the card. At its authored size the card ends
        // at 100 - 610 = -510, and this rectangle starts at -640 + 55 = -585, so there is a gap of
        // 75. Moving or resizing the card means checking this position too. Being on the dark
        // backdrop, its caption uses the button text colour instead of the card's body colour.
        var declineGroup = UiKit.Rect(panel.content.Object, "Decline", UiKit.Center, new Vector2(0f, -640f), new Vector2(500f, 110f)).AddComponent<ContentGroup>();
        panel.declineRewardButtonGroup = declineGroup;
        var decline = UiKit.Rect(declineGroup.Object, "Reward Decline Button", UiKit.Center, Vector2.Zero, new Vector2(500f, 110f));
        UiKit.Image(decline, Color.Clear, raycastTarget: true);
        UiKit.Label(UiKit.Stretch(decline, "Label"), "NoThanks", UiStyle.BodySize, UiStyle.OnButton.WithAlpha(0.85f));
        panel.declineRewardButton = decline.AddComponent<Button>();
    }

    /// <summary>
    /// Positions are measured from the card's top edge, so a larger negative y is further down.
    /// </summary>
    static ContentGroup Group(SceneObject card, string name, Vector2 position, Vector2 size) =>
        UiKit.Rect(card, name, UiKit.Top, position, size).AddComponent<ContentGroup>();

    /// <summary>
    /// The slot spans 220 to 720 below the card's top, above the ad button, which begins near 780
    /// or lower. CurrencyReward uses an identical slot, so keep the two in step.
    /// </summary>
    static CollectibleRewardSubpanel CollectibleReward(SceneObject card)
    {
        var o = UiKit.Rect(card, "Collectible Reward", UiKit.Top, new Vector2(0f, -470f), new Vector2(660f, 500f));
        var subpanel = o.AddComponent<CollectibleRewardSubpanel>();
        subpanel.content = UiKit.Content(o);
        var frame = UiKit.Image(subpanel.content.Object, "Frame", UiKit.Top, new Vector2(0f, -200f), new Vector2(624f, 416f), UiStyle.Gold, UiSprites.Rounded);
        // The preview is smaller than the gold frame behind it, leaving a border of 12 at the
        // sides and 8 above and below.
        subpanel.previewImage = UiKit.Image(frame.Object, "Preview", UiKit.Center, Vector2.Zero, new Vector2(600f, 400f), Color.White);
        // Made with Text, not Label, because the name is filled in later and must not be treated
        // as a localisation key.
        subpanel.nameText = UiKit.Text(UiKit.Rect(subpanel.content.Object, "Name", UiKit.Bottom, new Vector2(0f, 20f), new Vector2(600f, 70f)), "", UiStyle.HeadingSize, UiStyle.Title);
        return subpanel;
    }

    static CurrencyRewardSubpanel CurrencyReward(SceneObject card, RectTransform currencyTarget)
    {
        var o = UiKit.Rect(card, "Currency Reward", UiKit.Top, new Vector2(0f, -470f), new Vector2(660f, 500f));
        var subpanel = o.AddComponent<CurrencyRewardSubpanel>();
        subpanel.content = UiKit.Content(o);
        var coin = UiKit.Image(subpanel.content.Object, "Coin", UiKit.Center, new Vector2(0f, 60f), new Vector2(260f), UiStyle.Gold, UiSprites.Coin);
        var amount = UiKit.Rect(subpanel.content.Object, "Amount", UiKit.Center, new Vector2(0f, -160f), new Vector2(500f, 130f));
        // The text is a format with a place for the number, and the Counter goes on the same
        // object as the label. A LocalizeText here would take the format for a key.
        UiKit.Text(amount, "{0}", UiStyle.TitleSize * 1.3f, UiStyle.Title);
        subpanel.currencyCounter = amount.AddComponent<Counter>();
        subpanel.currencyAnimation = SummaryScreenBuilder.CurrencyJump(subpanel.content.Object, coin.RectTransform, currencyTarget);
        return subpanel;
    }

    /// <summary>A reward meter: a bar that follows the stored progress and rocks while it is full.</summary>
    public static RewardProgressBar ProgressBar(SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var bar = UiKit.Rect(parent, "Reward Progress Bar", anchor, position, size);
        UiKit.Image(bar, UiStyle.BarTrack, UiSprites.Pill);
        var fill = UiKit.Stretch(UiKit.Stretch(bar, "Fill Area"), "Fill");
        UiKit.Image(fill, UiStyle.Gold, UiSprites.Pill);
        var slider = bar.AddComponent<Slider>();
        // The meter only displays progress, so the player cannot drag it. Its maximum is the
        // savable's own full amount, so stored progress can be shown without rescaling.
        slider.Interactable = false;
        slider.MaxValue = RewardProgressSavable.Full;
        slider.FillRect = RectTransform.On(fill);
        var shake = bar.AddComponent<UIShakeAnimation>();
        shake.speed = ShakeSpeed;
        shake.limit = ShakeLimit;
        var progress = bar.AddComponent<RewardProgressBar>();
        // The bar needs the shake component to rock, so that component is added and tuned before
        // it is handed over.
        progress.shakeAnimation = shake;
        return progress;
    }
}
