using Engine.Hosting;
using Ostrin;

/// <summary>The built-in player on the whole game scene: policy, home, levels, summaries and revives, by presses only.</summary>
public class RealScenePlayTests
{
    /// <summary>The whole game on a fresh store that <paramref name="setUp"/> may fill, played by the built-in player.</summary>
    static AutoplayTally Play(int levels, int seed, Action setUp, out StringWriter lines)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = seed });
        Prefs.DeleteAll();
        EventBus.Reset();
        setUp();
        lines = new StringWriter();
        var player = new AutoPlayer(host.Scene, levels, lines);
        GameScene.Build(host.Scene, new GameStart(Seed: seed));
        return AutoplayFrames.Headless(host, player, lines);
    }

    [Fact]
    public void A_few_levels_play_through_without_an_error_and_one_is_completed()
    {
        var tally = Play(levels: 3, seed: 1, () => { }, out var lines);

        Assert.True(tally.Exceptions == 0, lines.ToString());
        Assert.Equal(3, tally.Levels);
        Assert.True(tally.Completed >= 1, lines.ToString());
        Assert.True(GameState.Default.Get<LevelIndexSavable>().Value >= tally.Completed, "completed levels advance the stored index");
        Assert.Matches(@"autoplay: levels=3 completed=\d+ failed=\d+ revived=\d+ turns=\d+ frames=\d+ sim_seconds=[\d.]+ wall_seconds=[\d.]+ exceptions=0", lines.ToString());
    }

    [Fact]
    public void The_player_claims_a_full_meters_reward_passes_the_rate_prompt_and_spends_its_coins_on_an_unlock()
    {
        var tally = Play(levels: 2, seed: 2, () =>
        {
            // Level 4 next, the meter nearly full and the price of one unlock in hand.
            GameState.Default.Get<LevelIndexSavable>().Value = 3;
            GameState.Default.Get<RewardProgressSavable>().Value = 99;
            GameState.Default.Get<CurrencySavable>().Value = SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset).Value;
        }, out var lines);

        Assert.True(tally.Exceptions == 0, lines.ToString());
        Assert.Equal(2, tally.Completed);
        Assert.Equal(1, tally.Rewards);
        Assert.True(tally.Unlocked >= 2, lines.ToString());
        Assert.Equal(1, Collection.Instance!.Collectibles.Count(c => c.Type == CollectibleType.RewardProgress && c.IsUnlocked));
        Assert.EndsWith($"rewards=1 unlocked={tally.Unlocked}", lines.ToString().TrimEnd());
    }
}
