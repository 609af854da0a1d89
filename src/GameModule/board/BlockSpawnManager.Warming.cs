using System.Numerics;
using Engine;

/// <summary>What a level's play takes from the pools is built while it starts, so play builds nothing.</summary>
public sealed partial class BlockSpawnManager
{
    // Built ahead, starting out of sight for a frame before they go to their pools.
    readonly List<TetrisBlockMovement> warming = new();
    Template? bubbleTemplate;
    static readonly Vector3 OutOfSight = new(0f, -100f, 0f);
    // Bubbles fly and splash for about three seconds: enough for the clears of a few turns at once.
    const int BubblesWarmed = 4 * BoardModel.Width;

    /// <summary>
    /// Builds what a level takes from the pools before play, as a game warms at load, topping up
    /// what earlier levels left: blocks of each size for a board stacked to its top with its
    /// waiting line (no row full, or it would clear), and bubbles with their splashes.
    /// The blocks start out of sight; <see cref="FinishWarming"/> puts them away a frame later.
    /// </summary>
    public void WarmPools()
    {
        var colors = ColorManager.Find(Scene);
        if (colors is not null) colors.withoutDraw = true;
        try
        {
            for (var size = 1; size <= blockPools.Length && size <= blockTemplates.Length; size++)
                for (var n = blockPools[size - 1].Count; n < BlocksWarmed(size); n++)
                    warming.Add(Scene.Create(blockTemplates[size - 1], OutOfSight, Quaternion.Identity).RequireComponent<TetrisBlockMovement>());
        }
        finally
        {
            if (colors is not null) colors.withoutDraw = false;
        }
        if (warming.Count > 0) bubbleTemplate = warming[0].waterBubbleTemplate;
        if (spareHand is null or { IsDestroyed: true } && warming.Count > 0 && warming[0].tutorialHandTemplate is { } hand)
            PutHand(Scene.Create(hand, OutOfSight, Quaternion.Identity).RequireComponent<TutorialHand>());
        if (bubbleTemplate is not { } template) return;
        var parent = BubblesParent();
        for (var n = bubblePool.Count; n < BubblesWarmed; n++)
        {
            var bubble = NewBubble(template, OutOfSight, parent);
            bubble.PrepareSplash();
            bubblePool.Put(bubble);
        }
    }

    /// <summary>The blocks built ahead have started: they go to their pools, as cleared ones do.</summary>
    public void FinishWarming()
    {
        for (var i = 0; i < warming.Count; i++)
            if (!warming[i].Object.IsDestroyed) warming[i].ClearBlock();
        warming.Clear();
    }

    static int BlocksWarmed(int size) => (BoardModel.Height + 1) * ((BoardModel.Width - 1) / size);
}
