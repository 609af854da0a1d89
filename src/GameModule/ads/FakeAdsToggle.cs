/// <summary>The developer screen's switch between real ads and the fake ad panel.</summary>
public sealed class FakeAdsToggle : SavableToggle<FakeAdsSavable>;
