/*
 * Fills the slots of one collectible type and shows or hides them as a group. Initialize picks the
 * matching items and hands them to the slots by index. After that CollectionSectionChanged, heard
 * from Awake until OnDestroy, decides visibility: each section compares the announced type with
 * its own. Both paths announce a featured item when they show the section.
 */
using Engine;
using Engine.UI;

/// <summary>The slots of one collectible type, in collection order; only one section shows at a time.</summary>
public sealed class CollectionSection : Component
{
    public const string TitleKeyPrefix = "CollectionSection";

    public TextLabel? titleText;
    public CollectionElement[] elements = [];
    public CollectibleType type;
    public Collectible[] collectibles = [];

    protected override void Awake() => CollectionSectionChanged.AddListener(OnCollectionSectionChanged);

    protected override void OnDestroy() => CollectionSectionChanged.RemoveListener(OnCollectionSectionChanged);

    public void Initialize(Collection? collection)
    {
        collectibles = collection is null ? [] : Array.FindAll(collection.Collectibles, c => c.Type == type);
        if (type == CollectibleType.Currency)
        {
            Object.SetActive(true);
            var featured = GameState.Default.Get<ItemFeaturedSavable>().Value;
            new CollectionElementFeatured(Array.Find(collectibles, c => c.UniqueId == featured)?.UniqueId).Invoke();
        }
        else Object.SetActive(false);
        if (titleText is not null) titleText.Text = LocalizationManager.Localize(TitleKeyPrefix + type);
        // Slots past the last item are initialized with null, and items past the last slot get
        // none: 3 items in 5 slots leave slots 3 and 4 with null.
        for (var i = 0; i < elements.Length; i++) elements[i].Initialize(i < collectibles.Length ? collectibles[i] : null);
    }

    void OnCollectionSectionChanged(CollectionSectionChanged e)
    {
        if (e.Type != type)
        {
            Object.SetActive(false);
            return;
        }
        Object.SetActive(true);
        new CollectionElementFeatured(collectibles.Length > 0 ? collectibles[0].UniqueId : null).Invoke();
    }
}
