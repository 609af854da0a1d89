/// <summary>
/// The designer's tuning values gathered in one asset for reference. Nothing reads it: each screen
/// keeps its own settings asset, and a test holds the two in agreement.
/// </summary>
public sealed class DesignSetup : SettingsAssetSingleton<DesignSetup>
{
    public const string ResourcesFolder = "DesignSetup";

    public string facebookUrl = "";
    public string facebookAppUrl = "";
    public string instagramUrl = "";
    public string instagramAppUrl = "";
    public string twitterUrl = "";
    public string twitterAppUrl = "";
    public string policyUrl = "";
    public string termsUrl = "";
    public string supprotEmail = "";
    public int getCurrencyValue;
    public int unlockCost;
    public float scoreToCurrencyMultipier;
    public AnimationCurve scoreToRewardMultiplierCurve = new();
}
