// Which set holds a savable is the caller's choice; the comments name the set every caller uses.

// Settings set.

public class AudioSettingSavable : SingleValueSavable<bool>
{
    protected override bool DefaultValue => true;
}

public class MusicSettingSavable : SingleValueSavable<bool>
{
    protected override bool DefaultValue => true;
}

public class VibrationsSettingSavable : SingleValueSavable<bool>
{
    protected override bool DefaultValue => true;
}

/// <summary>Each liquid also carries a symbol of its own, so colours need not be told apart by hue.</summary>
public class ColorBlindSettingSavable : SingleValueSavable<bool>;

public class DeveloperModeSavable : SingleValueSavable<bool>;

public class FakeAdsSavable : SingleValueSavable<bool>;

public class PolicyAcceptedSavable : SingleValueSavable<bool>;

// Game-state set.

public class CurrencySavable : SingleValueSavable<int>
{
    protected override int Valid(int value) => Math.Max(value, 0);
}

public class LevelIndexSavable : SingleValueSavable<int>
{
    protected override int Valid(int value) => Math.Max(value, 0);
}

public class RewardProgressSavable : SingleValueSavable<int>
{
    /// <summary>A full meter: a reward is due.</summary>
    public const int Full = 100;

    protected override int Valid(int value) => Math.Clamp(value, 0, Full);
}

public class LastUnlockedCollectibleSavable : SingleValueSavable<string>
{
    protected override string DefaultValue => "";
}

public class ItemFeaturedSavable : SingleValueSavable<string>
{
    public const string DefaultId = "Default";

    protected override string DefaultValue => DefaultId;
}

// Known to the stored format only: nothing requests them, older saves may still hold them.

public class HighScoreSavable : SingleValueSavable<int>;

public class PlayerSkeenSavable : SingleValueSavable<string>
{
    protected override string DefaultValue => "BigDefault";
}
