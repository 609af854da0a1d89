/*
 * Checks the currency amounts authored as assets, read through SettingsAssets as the game's own
 * types, for usable values and for a revive the player can afford.
 */
using Engine;

namespace GameModule.Tests.Currency;

public class AuthoredAmountsTests
{
    // The level controller offers the currency revive from this balance on.
    const int CurrencyReviveThreshold = 500;

    [Fact]
    public void Every_shared_amount_loads_without_a_warning_about_it()
    {
        // Capture has to start before the reads, or a warning written while loading would be
        // missed.
        using var log = Log.Capture();

        Assert.True(SettingsAssets.Get<FloatVariable>(ScreenTuning.ScoreToCurrencyMultiplierAsset).Value > 0f);
        Assert.True(SettingsAssets.Get<IntVariable>(ScreenTuning.CurrencyGainAsset).Value > 0);
        var curve = SettingsAssets.Get<CurveVariable>(ScreenTuning.ScoreToRewardProgressMultiplierAsset).Value;
        Assert.Equal(0.05f, curve.Evaluate(0f), 4);
        Assert.True(curve.Evaluate(50f) > 0f);

        Assert.DoesNotContain(log.Texts(LogLevel.Warning), w => w.Contains("screens/"));
    }

    [Fact]
    public void A_currency_revive_never_takes_the_balance_below_zero()
    {
        var cost = SettingsAssets.Get<IntVariable>(ScreenTuning.ReviveCostAsset).Value;

        // At the threshold of 500 a cost of 500 leaves 0, while 501 would leave -1.
        Assert.InRange(cost, 1, CurrencyReviveThreshold);
    }
}
