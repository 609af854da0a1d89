/*
 * Checks the numbers on the summary twice: partway through their count and after it has ended. The
 * level, score and multiplier are known beforehand, so the test can work out the final values
 * itself.
 */
using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>The summary tells which level was won, its score and the coins it earned, counting them up.</summary>
public sealed class SummaryNumbersTests : IDisposable
{
    readonly GameWorld world = new();

    public SummaryNumbersTests()
    {
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
    }

    [Fact]
    public void The_title_names_the_level_and_score_and_coins_count_up_to_what_the_outcome_pays()
    {
        world.LevelIndex = 2;
        world.Play();
        world.Manager.AddScore(1230);
        var numbers = world.Find<SummaryNumbers>();
        // The cast drops the fraction: a multiplier of 0.05 would turn 1230 into 61.5 and pay 61.
        var pay = (int)(1230 * SettingsAssets.Get<FloatVariable>(ScreenTuning.ScoreToCurrencyMultiplierAsset).Value);

        world.FillEveryBottle();
        world.RunUntil(() => world.Find<LevelSummaryPanel>().isShown);
        world.Seconds(0.4f);

        // The index counts from 0, so index 2 is level 3.
        Assert.Equal("Level 3 complete!", numbers.title!.Text);
        // The range leaves out both 0 and the final score, so it holds only while the number is
        // counting.
        Assert.InRange(numbers.score!.ShownValue, 1, 1229);
        Assert.InRange(numbers.coins!.ShownValue, 1, pay - 1);

        world.Seconds(1.5f);
        Assert.Equal("Score: 1230", numbers.score.counter!.Text);
        Assert.Equal($"{pay}", numbers.coins.counter!.Text);
    }

    public void Dispose() => world.Dispose();
}
