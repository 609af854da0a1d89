/// <summary>How a collectible is unlocked: never needed (<see cref="None"/>), on the reward screen, or bought with coins.</summary>
public enum CollectibleType { None = 0, RewardProgress = 1, Currency = 2 }
