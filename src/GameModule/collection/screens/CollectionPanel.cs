/// <summary>
/// The collection: one section per type, switched by tabs, and a large element at the top showing
/// the featured item. Built on its first opening and kept.
/// </summary>
public sealed class CollectionPanel : Panel
{
    public CollectionSection[] sections = [];
    public CollectionElement? featuredElement;
    public bool isInitialized;
    /// <summary>Takes the pictures the slots show, if start-up has not taken them all yet.</summary>
    public CollectionPreviewGenerator? previews;

    protected override void Awake()
    {
        CollectionPanelRequested.AddListener(OnCollectionPanelRequested);
        BackToHomeRequested.AddListener(OnBackToHomeRequested);
        CollectionElementFeatured.AddListener(OnCollectionElementFeatured);
        EscapeClicked.AddListener(OnEscapeClicked);
    }

    protected override void OnDestroy()
    {
        CollectionPanelRequested.RemoveListener(OnCollectionPanelRequested);
        BackToHomeRequested.RemoveListener(OnBackToHomeRequested);
        CollectionElementFeatured.RemoveListener(OnCollectionElementFeatured);
        EscapeClicked.RemoveListener(OnEscapeClicked);
    }

    void OnCollectionPanelRequested(CollectionPanelRequested e) => Show(true);

    void OnBackToHomeRequested(BackToHomeRequested e) => Hide(true);

    void OnCollectionElementFeatured(CollectionElementFeatured e) =>
        featuredElement?.Initialize(Collection.Instance?.Find(e.CollectibleId));

    public override void Show(bool shouldAnimate)
    {
        if (!isInitialized)
        {
            previews?.TakeAll();
            foreach (var section in sections) section.Initialize(Collection.Instance);
            isInitialized = true;
        }
        base.Show(shouldAnimate);
    }
}
