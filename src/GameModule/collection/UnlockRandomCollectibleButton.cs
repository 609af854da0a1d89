using Engine;
using Engine.UI;

/// <summary>
/// Buys a random locked item of type Currency: takes the price, spins the featured border over the
/// items left, slowing down, then unlocks one chosen uniformly among them.
/// </summary>
public sealed class UnlockRandomCollectibleButton : Component
{
    /// <summary>True while an unlock runs; the collection's slots read it.</summary>
    public static bool isBlock;

    public IntVariable currencyCost = null!;
    public TextLabel? currencyCostLabel;
    public Image? inactiveOverlay;
    public Image? inputBlocker;
    public float animationDuration = 4f;
    public float animationJumpsCount = 30;
    public List<Collectible> unlockableCollectibles = new();
    public Button? button;

    Routine? unlocking;
    bool subscribed;

    static Collection? Items => Collection.Instance;

    protected override void Awake()
    {
        if (Items is not { } items)
        {
            Object.SetActive(false);
            return;
        }
        if (currencyCostLabel is not null) currencyCostLabel.Text = LocalizationManager.Format(currencyCostLabel.Text, currencyCost.Value);
        unlockableCollectibles = items.Locked(CollectibleType.Currency);
        button = GetComponent<Button>();
        if (button is not null) button.OnClick += OnClick;
        SavableChanged.AddListener(OnSavableChanged);
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        if (button is not null) button.OnClick -= OnClick;
        SavableChanged.RemoveListener(OnSavableChanged);
    }

    protected override void OnEnable() => Refresh();

    // The price is already paid: leaving the screen mid-spin hands the item over at once.
    protected override void OnDisable()
    {
        if (unlocking is null) return;
        unlocking.Stop();
        Finish();
    }

    void OnSavableChanged(SavableChanged e) => Refresh();

    public bool IsUsable => unlockableCollectibles.Count > 0 && GameState.Default.Get<CurrencySavable>().Value >= currencyCost.Value;

    void Refresh()
    {
        var usable = IsUsable;
        if (button is not null) button.Interactable = usable;
        if (inactiveOverlay is not null) inactiveOverlay.Enabled = !usable;
    }

    void OnClick()
    {
        unlockableCollectibles = Items!.Locked(CollectibleType.Currency);
        if (unlocking is not null) return;
        // Nothing left to win: refuse rather than take the price for nothing.
        if (unlockableCollectibles.Count == 0)
        {
            Refresh();
            return;
        }
        UiFeedback.ButtonClicked();
        Wallet.Charge(currencyCost.Value);
        isBlock = true;
        if (inputBlocker is not null) inputBlocker.Enabled = true;
        unlocking = unlockableCollectibles.Count > 1 ? StartRoutine(Spin()) : null;
        if (unlocking is null) Finish();
    }

    IEnumerator<Wait> Spin()
    {
        var shown = SpinSequence.Build(unlockableCollectibles, (int)animationJumpsCount, Scene.Random);
        var previous = 0f;
        for (var i = 0; i < shown.Count; i++)
        {
            var at = SpinSequence.TimeOf(i, shown.Count, animationDuration);
            new CollectionElementFeatured(shown[i].UniqueId).Invoke();
            yield return Wait.Seconds(at - previous);
            previous = at;
        }
        Finish();
    }

    void Finish()
    {
        unlocking = null;
        // The spin's last item has no say: every item left has the same chance.
        var winner = unlockableCollectibles[Scene.Random.Next(unlockableCollectibles.Count)];
        unlockableCollectibles.Remove(winner);
        winner.Unlock();
        new CollectionElementFeatured(winner.UniqueId).Invoke();
        if (inputBlocker is not null) inputBlocker.Enabled = false;
        isBlock = false;
        Refresh();
    }
}
