// What a completed level still owes the player, stored with the advance of the level index and
// cleared with its payment (game-state set). Both 0 when nothing is owed.

public class OwedCurrencySavable : SingleValueSavable<int>
{
    protected override int Valid(int value) => Math.Max(value, 0);
}

public class OwedRewardProgressSavable : SingleValueSavable<int>
{
    protected override int Valid(int value) => Math.Max(value, 0);
}
