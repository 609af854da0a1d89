/*
 * Checks that the result of a level survives a stop at any stored point: the index advance and the
 * owed payment are stored together first, and the payment is then moved to the balance and the
 * meter in one further step. One test records each flushed state around a win, another starts a
 * game from a store that still owes a payment, and the last checks which index a failure reports.
 */
using Engine.Storage;
using GameModule.Tests.Level;
using GameModule.Tests.Screens;

/// <summary>The one owner of a level's outcome: the index advance and the summary's payment, stored so that no kill loses it.</summary>
public sealed class LevelOutcomeTests
{
    /// <summary>
    /// Read from the settings asset, so the expected payment follows the configured value.
    /// </summary>
    readonly float multiplier = SettingsAssets.Get<FloatVariable>(ScreenTuning.ScoreToCurrencyMultiplierAsset).Value;

    [Fact]
    public void Every_state_made_durable_around_a_won_level_is_before_it_owed_with_the_advance_or_paid()
    {
        using var world = new GameWorld();
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
        world.Balance = 40;
        world.Play();
        world.Manager.AddScore(1500);
        using var flushed = new FlushedStates();

        world.FillEveryBottle();
        world.RunUntil(() => world.Button("Next Level Button").IsInteractable);

        var pay = (int)(1500 * multiplier);
        var gain = GameState.Default.Get<RewardProgressSavable>().Value;
        Assert.True(pay > 0 && gain > 0, "the level pays currency and reward progress");
        // The columns are level index, currency, reward progress, owed currency and owed reward
        // progress. No state may show the advance without the debt, or the payment with the debt
        // still standing.
        Assert.Equal([(0, 40, 0, 0, 0), (1, 40, 0, pay, gain), (1, 40 + pay, gain, 0, 0)], flushed.States);
    }

    [Fact]
    public void A_payment_owed_from_a_stopped_run_is_paid_at_the_next_start_and_the_meter_stays_capped()
    {
        var folder = Directory.CreateTempSubdirectory("brimful-outcome-").FullName;
        var store = new FilePreferenceStore(folder);
        var previous = Preferences.Store;
        Preferences.Store = store;
        Prefs.DeleteAll();
        GameState.Default.Get<LevelIndexSavable>().Value = 3;
        GameState.Default.Get<CurrencySavable>().Value = 10;
        GameState.Default.Get<RewardProgressSavable>().Value = 95;
        GameState.Default.Get<OwedCurrencySavable>().Value = 120;
        GameState.Default.Get<OwedRewardProgressSavable>().Value = 7;
        // The values must reach the folder before the previous store is put back, because the new
        // world reads them from there.
        store.Flush();
        Preferences.Store = previous;

        using (var world = new GameWorld(folder))
        {
            world.Frames(1);
            // Currency becomes 10 + 120 = 130, the meter stops at 100 instead of 95 + 7 = 102, and
            // both debts are cleared while the index stays 3.
            Assert.Equal((3, 130, 100, 0, 0), FlushedStates.Read(Preferences.Store.GetString("DefaultGameState")));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_failure_reports_the_level_asked_to_start_not_the_stored_index()
    {
        using var level = new LevelSceneFixture();
        LevelSceneFixture.StoredLevelIndex = 3;
        level.Build(LevelSceneFixture.LevelsWithBottles(1, 1, 1, 1, 1, 1));
        new LevelStartRequested(5).Invoke();
        level.Actions.m_OnTapToPlay.Invoke();
        // Drops what starting the level published, so that only the failure is left to compare.
        level.Published.Clear();

        level.Actions.m_OnLevelFail.Invoke();

        Assert.Equal(["LevelFinished(5, Failed, 0)"], level.Published);
    }
}
