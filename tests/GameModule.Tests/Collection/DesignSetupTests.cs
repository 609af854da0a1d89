/*
 * Compares the DesignSetup asset with the separate settings that the screens read, so that a value
 * changed in one place and not in the other fails here. Both sides come from the settings assets,
 * which have to be loaded before either is read.
 */
namespace GameModule.Tests.Collections;

public sealed class DesignSetupTests
{
    [Fact]
    public void The_designers_sheet_agrees_with_the_values_the_screens_read()
    {
        SettingsAssets.EnsureLoaded();
        var design = DesignSetup.Instance ?? throw new InvalidOperationException("no DesignSetup asset");

        Assert.Equal(SettingsAssets.Get<IntVariable>(ScreenTuning.CurrencyGainAsset).Value, design.getCurrencyValue);
        Assert.Equal(SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset).Value, design.unlockCost);
        Assert.Equal(SettingsAssets.Get<FloatVariable>(ScreenTuning.ScoreToCurrencyMultiplierAsset).Value, design.scoreToCurrencyMultipier);
        Assert.Equal(SettingsAssets.Get<StringVariable>(ScreenTuning.SupportEmailAsset).Value, design.supprotEmail);
        // Curves are compared by their keys, in order.
        Assert.Equal(SettingsAssets.Get<CurveVariable>(ScreenTuning.ScoreToRewardProgressMultiplierAsset).Value.Keys, design.scoreToRewardMultiplierCurve.Keys);
        // The two lists pair up by position, so an added address must go at the same place in
        // both.
        Assert.Equal(
            [ScreenTuning.PolicyUrl, ScreenTuning.TermsUrl, ScreenTuning.TwitterUrl, ScreenTuning.TwitterAppUrl, ScreenTuning.InstagramUrl, ScreenTuning.InstagramAppUrl, ScreenTuning.FacebookUrl, ScreenTuning.FacebookAppUrl],
            [design.policyUrl, design.termsUrl, design.twitterUrl, design.twitterAppUrl, design.instagramUrl, design.instagramAppUrl, design.facebookUrl, design.facebookAppUrl]);
    }
}
