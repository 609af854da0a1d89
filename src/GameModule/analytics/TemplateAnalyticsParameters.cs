using System.Globalization;
using Engine;

/// <summary>Registers the values every analytics event carries: the balance, the stored level index and, with a collection, its unlock progress.</summary>
public sealed class TemplateAnalyticsParameters : Component
{
    /// <summary>The collectibles that can be unlocked (every type but None), fixed when created.</summary>
    public Collectible[] unlocks = [];

    bool hasCollection;

    protected override void Awake()
    {
        var collection = Collection.Instance;
        hasCollection = collection is not null;
        if (collection is not null) unlocks = collection.Collectibles.Where(c => c.Type != CollectibleType.None).ToArray();
    }

    protected override void Start()
    {
        new AnalyticsParameterRegistered("Currency", () => Invariant(GameState.Default.Get<CurrencySavable>().Value)).Invoke();
        new AnalyticsParameterRegistered("LevelIndex", () => Invariant(GameState.Default.Get<LevelIndexSavable>().Value)).Invoke();
        if (hasCollection) new AnalyticsParameterRegistered("UnlockProgress", CalculateUnlockProgress).Invoke();
    }

    /// <summary>The unlocked share of the unlockable collectibles, two decimals, invariant ("0.25", "1.00"; "NaN" with none).</summary>
    public string CalculateUnlockProgress()
    {
        var unlocked = unlocks.Count(c => c.IsUnlocked);
        return ((float)unlocked / unlocks.Length).ToString("N2", CultureInfo.InvariantCulture);
    }

    static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
