using Engine;

/// <summary>A short note that an item was unlocked, anywhere in the game; a new unlock restarts its wait.</summary>
public sealed class CollectibleUnlockedToast : Panel
{
    public float showDuration = 3f;

    Routine? pendingHide;

    protected override void Awake() => CollectibleUnlocked.AddListener(OnCollectibleUnlocked);

    protected override void OnDestroy() => CollectibleUnlocked.RemoveListener(OnCollectibleUnlocked);

    void OnCollectibleUnlocked(CollectibleUnlocked e) => Show(true);

    public override void OnShow()
    {
        base.OnShow();
        StopRoutine(pendingHide);
        pendingHide = StartRoutine(HideLater());
    }

    IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(showDuration);
        pendingHide = null;
        Hide(true);
    }
}
