/*
 * Shows a set amount of coins on its counter and, when claimed, pays it and plays the currency
 * animation, calling onComplete once rewardAnimationDuration has passed.
 */
using Engine.Tweening;

/// <summary>A fixed amount of coins: always on offer, so the reward screen always has something.</summary>
public sealed class CurrencyRewardSubpanel : RewardSubpanel
{
    public int currencyRewardCount = 1000;
    public Counter? currencyCounter;
    public UIAnimation? currencyAnimation;
    public float rewardAnimationDuration = 2f;
    new Sequence? animationSequence;

    public override bool IsEligible => true;

    public override void Initialize() => currencyCounter?.Set(currencyRewardCount);

    public override void Claim(Action onComplete)
    {
        // Paid before the sequence is built: killing the sequence loses the animation and the
        // callback, not the coins.
        Wallet.Pay(currencyRewardCount);
        animationSequence?.Kill();
        animationSequence = Scene.Tweens.Sequence()
            .AppendCallback(() => currencyAnimation?.Play())
            .AppendInterval(rewardAnimationDuration)
            .AppendCallback(onComplete);
    }
}
