using Engine;

/// <summary>
/// The badge on the shop button: lit while a random unlock is affordable and something is left to
/// buy, and from an unlock until the collection is next opened, so a new item gets looked at.
/// </summary>
public sealed class ShopButtonNotification : Component
{
    public IntVariable currencyCost = null!;
    public SceneObject? notification;
    public List<Collectible> unlockableCollectibles = new();

    bool hasNew;

    protected override void Awake()
    {
        CollectionElementFeatured.AddListener(OnCollectionElementFeatured);
        LevelSpawned.AddListener(OnLevelSpawned);
        CollectibleUnlocked.AddListener(OnCollectibleUnlocked);
        CollectionPanelRequested.AddListener(OnCollectionPanelRequested);
    }

    protected override void OnDestroy()
    {
        CollectionElementFeatured.RemoveListener(OnCollectionElementFeatured);
        LevelSpawned.RemoveListener(OnLevelSpawned);
        CollectibleUnlocked.RemoveListener(OnCollectibleUnlocked);
        CollectionPanelRequested.RemoveListener(OnCollectionPanelRequested);
    }

    protected override void Start() => Refresh();

    void OnCollectionElementFeatured(CollectionElementFeatured e) => Refresh();

    void OnLevelSpawned(LevelSpawned e) => Refresh();

    void OnCollectibleUnlocked(CollectibleUnlocked e)
    {
        hasNew = true;
        Refresh();
    }

    void OnCollectionPanelRequested(CollectionPanelRequested e)
    {
        hasNew = false;
        Refresh();
    }

    public bool IsLit => notification is { ActiveSelf: true };

    void Refresh()
    {
        unlockableCollectibles = Collection.Instance?.Locked(CollectibleType.Currency) ?? new List<Collectible>();
        var affordable = Collection.Instance is not null && unlockableCollectibles.Count > 0
            && GameState.Default.Get<CurrencySavable>().Value >= currencyCost.Value;
        notification?.SetActive(affordable || hasNew);
    }
}
