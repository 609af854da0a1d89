using Engine;
using Engine.UI;

/// <summary>
/// The summary's numbers, from the level's outcome: the level's number in the title, and the
/// score and the coins it earned counting up from nothing as the summary opens.
/// </summary>
public sealed class SummaryNumbers : Component
{
    public TextLabel? title;
    public Counter? score;
    public Counter? coins;
    public LevelSummaryPanel? panel;

    protected override void Awake() => LevelSummaryStarted.AddListener(OnLevelSummaryStarted);

    protected override void OnDestroy() => LevelSummaryStarted.RemoveListener(OnLevelSummaryStarted);

    void OnLevelSummaryStarted(LevelSummaryStarted e)
    {
        if (LevelOutcome.Instance is not { } outcome) return;
        if (title is not null)
            title.Text = outcome.LevelInPlay is { } index
                ? string.Format(LocalizationManager.Localize("LevelCompleteFormat"), index + 1)
                : LocalizationManager.Localize("LevelComplete");
        CountUp(score, outcome.Score);
        if (panel is not null) CountUp(coins, panel.CurrencyAmount);
    }

    static void CountUp(Counter? counter, int to)
    {
        if (counter is null) return;
        counter.Initialize(0);
        counter.Set(to);
    }
}
