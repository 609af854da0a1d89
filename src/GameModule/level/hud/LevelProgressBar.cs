/// <summary>
/// The level's real completion: the cells the bottles have received, each counted up to its own
/// need, over all the cells the level's bottles need. It reads 100% exactly when the last bottle
/// is full, which completes the level.
/// </summary>
public sealed class LevelProgressBar : ProgressBar
{
    readonly List<Bottle> bottles = new();
    float shown;

    protected override void Awake()
    {
        base.Awake();
        LevelStarted.AddListener(OnLevelStarted);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelStarted.RemoveListener(OnLevelStarted);
    }

    void OnLevelStarted(LevelStarted e)
    {
        bottles.Clear();
        bottles.AddRange(Scene.FindAll<Bottle>());
        shown = 0f;
        Initialize(0f);
    }

    protected override void LateUpdate()
    {
        var received = 0;
        var needed = 0;
        for (var i = 0; i < bottles.Count; i++)
        {
            var bottle = bottles[i];
            if (bottle.IsDestroyed) continue;
            needed += bottle.maxBlocksPerBottle;
            received += Math.Min(bottle.cellsReceived, bottle.maxBlocksPerBottle);
        }
        // Whole numbers divided: the fraction is exactly 1 only when every bottle is full.
        var completion = needed == 0 ? 0f : (float)received / needed;
        if (completion == shown) return;
        shown = completion;
        Set(completion);
    }
}
