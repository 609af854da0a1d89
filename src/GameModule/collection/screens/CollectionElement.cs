/*
 * Binds one collectible to a slot and keeps it in step with the unlock and feature events.
 * Initialize sets the item and Refresh redraws it from its stored unlock state, again after each
 * CollectibleUnlocked. A click only raises CollectionElementFeatured; OnCollectionElementFeatured
 * then moves the border in each listening slot, and the slot holding the item stores the choice
 * and raises CurrencyItemChanged.
 */
using Engine;
using Engine.UI;

/// <summary>
/// One slot: an item's preview, tinted and padlocked while locked. Touching it features the item;
/// only an unlocked one becomes the remembered choice and changes the game's look.
/// </summary>
public sealed class CollectionElement : Component
{
    public Image? previewImage;
    public Image? lockIcon;
    public Color lockedColor = new(0.35f, 0.35f, 0.42f, 1f);
    public Image? featuredBorder;
    /// <summary>
    /// When true, the slot ignores feature events, so it moves no border and stores no choice.
    /// </summary>
    public bool isFeatured;
    /// <summary>
    /// Asks Initialize to grant the item; the drawn state comes from the collectible's own
    /// IsUnlocked.
    /// </summary>
    public bool isUnlocked;
    public Collectible? collectible;
    /// <summary>The item's name under its preview.</summary>
    public TextLabel? nameText;

    public const string NameKeyPrefix = "Collectible";

    Button? button;

    protected override void Awake()
    {
        CollectionElementFeatured.AddListener(OnCollectionElementFeatured);
        CollectibleUnlocked.AddListener(OnCollectibleUnlocked);
        button = GetComponent<Button>();
        if (button is not null) button.OnClick += OnClick;
    }

    protected override void OnDestroy()
    {
        CollectionElementFeatured.RemoveListener(OnCollectionElementFeatured);
        CollectibleUnlocked.RemoveListener(OnCollectibleUnlocked);
        if (button is not null) button.OnClick -= OnClick;
    }

    public void Initialize(Collectible? c)
    {
        collectible = c;
        if (isUnlocked && c is { IsUnlocked: false })
        {
            // Unlocked before the feature event, because its handler stores the choice only for an
            // item that is already unlocked.
            c.Unlock(false);
            new CollectionElementFeatured(c.UniqueId).Invoke();
        }
        Refresh();
    }

    public bool IsBordered => featuredBorder is { Enabled: true };

    void Refresh()
    {
        if (collectible is null)
        {
            Object.SetActive(false);
            return;
        }
        Object.SetActive(true);
        var locked = !collectible.IsUnlocked;
        if (previewImage is not null)
        {
            previewImage.Sprite = collectible.Preview?.Name;
            previewImage.Color = locked ? lockedColor : Color.White;
        }
        if (lockIcon is not null) lockIcon.Enabled = locked;
        if (nameText is not null) nameText.Text = LocalizationManager.Localize(NameKeyPrefix + collectible.UniqueId);
    }

    void OnClick()
    {
        if (collectible is null) return;
        UiFeedback.ButtonClicked();
        new CollectionElementFeatured(collectible.UniqueId).Invoke();
    }

    void OnCollectibleUnlocked(CollectibleUnlocked e) => Refresh();

    void OnCollectionElementFeatured(CollectionElementFeatured e)
    {
        if (isFeatured || featuredBorder is null) return;
        var mine = collectible is not null && e.CollectibleId == collectible.UniqueId;
        // Touching the chosen item again does nothing, except while a spin runs over the items.
        if (mine && featuredBorder.Enabled && !UnlockRandomCollectibleButton.isBlock) return;
        featuredBorder.Enabled = mine;
        // Spin steps on locked items stop here with only the border moved. At the end the winner
        // is unlocked, then featured while isBlock is still true, so a slot already bordered by
        // the last step still gets here and stores the choice.
        if (!mine || !collectible!.IsUnlocked) return;
        GameState.Default.Get<ItemFeaturedSavable>().Value = collectible.UniqueId;
        new CurrencyItemChanged(collectible.UniqueId).Invoke();
    }
}
