/// <summary>One kind of reward the reward screen can offer.</summary>
public abstract class RewardSubpanel : Panel
{
    public abstract bool IsEligible { get; }

    public abstract void Initialize();

    /// <summary>Pays the reward at once; calls <paramref name="onComplete"/> once, when its animation is over.</summary>
    public abstract void Claim(Action onComplete);
}
