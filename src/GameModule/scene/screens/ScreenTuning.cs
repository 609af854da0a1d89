/// <summary>Every value the screens leave to the scene, by what it tunes; shared amounts live in content/settings/screens.</summary>
public static class ScreenTuning
{
    public const string ScoreToCurrencyMultiplierAsset = "screens/ScoreToCurrencyMultiplier";
    public const string ScoreToRewardProgressMultiplierAsset = "screens/ScoreToRewardProgressMultiplier";
    public const string ReviveCostAsset = "screens/ReviveCost";
    public const string CurrencyGainAsset = "screens/CurrencyGain";
    public const string UnlockCostAsset = "screens/UnlockCost";
    public const string SupportEmailAsset = "screens/SupportEmail";
    /// <summary>Where a high rating sends the player on the desktop, which has no store app.</summary>
    public const string StorePageUrlAsset = "screens/StorePageUrl";

    public const string ApplicationIdentifier = "games.brimful";
    public const string ProductName = "Brimful";

    /// <summary>A new player goes straight into the first level once the policy is accepted.</summary>
    public const bool HideMenuAtFirstLevel = false;

    /// <summary>Quick taps on the title that switch developer mode, and the longest pause between two of them.</summary>
    public const int DeveloperModeTaps = 7;
    public const float DeveloperModeTapTimeout = 0.5f;

    public const string PolicyUrl = "https://brimful.games/privacy";
    public const string TermsUrl = "https://brimful.games/terms";
    public const string TwitterUrl = "https://twitter.com/brimfulgame";
    public const string TwitterAppUrl = "twitter://user?screen_name=brimfulgame";
    public const string InstagramUrl = "https://www.instagram.com/brimfulgame";
    public const string InstagramAppUrl = "instagram://user?username=brimfulgame";
    public const string FacebookUrl = "https://www.facebook.com/brimfulgame";
    public const string FacebookAppUrl = "fb://page/brimfulgame";

    /// <summary>Coins in one currency jump.</summary>
    public const int CurrencyJumpCoins = 6;

    /// <summary>The level-select slider's range.</summary>
    public const int LastSelectableLevel = 100;
}
