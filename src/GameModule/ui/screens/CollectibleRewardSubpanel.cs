/*
 * Takes its candidates from the collection once, in Awake, and works from that list afterwards.
 * IsEligible tells whether anything is left, Initialize draws one entry and shows its picture and
 * name, and Claim unlocks that same entry. Initialize therefore has to run before Claim, and only
 * while IsEligible is true.
 */
using Engine.Tweening;
using Engine.UI;

/// <summary>A locked item of type RewardProgress, chosen uniformly; one won here is never offered again.</summary>
public sealed class CollectibleRewardSubpanel : RewardSubpanel
{
    public Image? previewImage;
    new Sequence? animationSequence;
    public List<Collectible> unlockableCollectibles = new();
    public float rewardAnimationDuration = 1f;
    public Collectible? randomCollectible;
    /// <summary>The item's name under its picture.</summary>
    public TextLabel? nameText;

    protected override void Awake()
    {
        if (Collection.Instance is { } collection) unlockableCollectibles = collection.Locked(CollectibleType.RewardProgress);
    }

    public override bool IsEligible => Collection.Instance is not null && unlockableCollectibles.Count > 0;

    public override void Initialize()
    {
        // With three locked items the index is 0, 1 or 2; an empty list has no element to index.
        randomCollectible = unlockableCollectibles[Scene.Random.Next(unlockableCollectibles.Count)];
        Scene.FindFirst<CollectionPreviewGenerator>(includeInactive: true)?.Take(randomCollectible);
        if (previewImage is not null) previewImage.Sprite = randomCollectible.Preview?.Name;
        if (nameText is not null) nameText.Text = LocalizationManager.Localize(CollectionElement.NameKeyPrefix + randomCollectible.UniqueId);
    }

    public override void Claim(Action onComplete)
    {
        var won = randomCollectible!;
        // Awake does not refill the list, so the won item is taken out by hand.
        unlockableCollectibles.Remove(won);
        won.Unlock();
        animationSequence?.Kill();
        animationSequence = Scene.Tweens.Sequence()
            .AppendInterval(rewardAnimationDuration)
            .AppendCallback(onComplete);
    }
}
