using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Draws the line of blocks that waits below the board and enters it at the next rise, and
/// creates its blocks when the grid brings it in.
/// </summary>
public sealed partial class BlockSpawnManager : Component
{
    public GridManager gridManager = null!;
    public TutorialSettings? tutorialSettings;
    public Template[] blockTemplates = Array.Empty<Template>();
    public int spawnPosY = BoardModel.WaitingRow;
    public SceneObject? nextWaveParent;
    public TextLabel? lineCount;
    public int linesCreated;

    // One a block size, 1 to 4 cells.
    readonly ComponentPool<TetrisBlockMovement>[] blockPools = [new(), new(), new(), new()];
    readonly ComponentPool<WaterBubbleScript> bubblePool = new();
    // The tutorial's hand, put away between its steps and kept for the next tutorial.
    TutorialHand? spareHand;
    // Found once: every cleared cell sends a bubble, and the search walks the whole scene.
    SceneObject? bubblesParent;

    protected override void Awake()
    {
        gridManager = GetComponent<GridManager>() ?? throw new InvalidOperationException("the spawner's object has no GridManager");
        linesCreated = 0;
    }

    /// <summary>The blocks' shared settings, read off the first template's block.</summary>
    public BlockSettings BlockSettings { get; set; } = new();

    public void SpawnNewLine() => gridManager.SpawnLine(DrawNewLine());

    public void SpawnTutorialLine(Vector3 lineSettings) => gridManager.SpawnLine(ScriptedLine(lineSettings));

    /// <summary>One random line from the shared generator; the last line of the start-of-play fill is a small one.</summary>
    public BoardLine DrawNewLine()
    {
        var line = LinePatterns.Draw(Scene.Random, linesCreated == gridManager.currentLineStartCount - 1);
        CountLine();
        return line;
    }

    /// <summary>A scripted line: x = start column, y = cell count, z = pattern. One that is no pattern brings nothing, but counts.</summary>
    public BoardLine ScriptedLine(Vector3 lineSettings)
    {
        CountLine();
        return new BoardLine((int)lineSettings.X, LinePatterns.ScriptedLine((int)lineSettings.Y, (int)lineSettings.Z));
    }

    /// <summary>The scene block of a block the rules put in the waiting line: a cleared one of its size from the pool, or a new one.</summary>
    public TetrisBlockMovement CreateBlock(BoardBlock block, bool unparented) =>
        CreateBlock(block.Size, new Vector3(block.Column, spawnPosY, 0f), unparented ? null : nextWaveParent);

    /// <summary>A block of <paramref name="size"/> cells at <paramref name="at"/>: a cleared one from the pool, or a new one.</summary>
    public TetrisBlockMovement CreateBlock(int size, Vector3 at, SceneObject? parent = null)
    {
        if (blockPools[size - 1].Take() is { } pooled)
        {
            pooled.Respawn(at, parent);
            return pooled;
        }
        return Scene.Create(blockTemplates[size - 1], at, Quaternion.Identity, parent).RequireComponent<TetrisBlockMovement>();
    }

    /// <summary>A block off the board waits for the next line that needs one of its size.</summary>
    public void Recycle(TetrisBlockMovement block) => blockPools[block.blockSize - 1].Put(block);

    /// <summary>Blocks of each size waiting to be used again.</summary>
    public int PooledBlocks(int size) => blockPools[size - 1].Count;

    /// <summary>A bubble at <paramref name="at"/> under the bubbles' parent, from the pool when one waits there.</summary>
    public WaterBubbleScript CreateBubble(Template template, Vector3 at)
    {
        var parent = BubblesParent();
        if (bubblePool.Take() is { } pooled)
        {
            pooled.Object.SetParent(parent, keepWorldPosition: false);
            pooled.Object.Position = at;
            pooled.Object.SetActive(true);
            return pooled;
        }
        return NewBubble(template, at, parent);
    }

    SceneObject? BubblesParent()
    {
        if (bubblesParent is null or { IsDestroyed: true }) bubblesParent = Scene.FindWithTag("WaterBubblesParent");
        return bubblesParent;
    }

    WaterBubbleScript NewBubble(Template template, Vector3 at, SceneObject? parent)
    {
        var bubble = Scene.Create(template, at, Quaternion.Identity, parent).RequireComponent<WaterBubbleScript>();
        bubble.pool = bubblePool;
        return bubble;
    }

    /// <summary>The tutorial's hand at <paramref name="at"/>, the one put away when there is one.</summary>
    public TutorialHand TakeHand(Template template, Vector3 at, Quaternion rotation)
    {
        if (spareHand is not { IsDestroyed: false } hand) return Scene.Create(template, at, rotation).RequireComponent<TutorialHand>();
        spareHand = null;
        hand.Object.Position = at;
        hand.Object.Rotation = rotation;
        hand.Object.SetActive(true);
        return hand;
    }

    /// <summary>A hand no block shows any more waits, hidden, for the next step; a second one is not kept.</summary>
    public void PutHand(TutorialHand hand)
    {
        if (spareHand is { IsDestroyed: false } && spareHand != hand)
        {
            Scene.Destroy(hand.Object);
            return;
        }
        hand.HideHand();
        hand.Object.SetActive(false);
        spareHand = hand;
    }

    /// <summary>Bubbles waiting to be used again.</summary>
    public int PooledBubbles => bubblePool.Count;

    void CountLine()
    {
        linesCreated++;
        if (lineCount is not null) lineCount.Text = linesCreated.ToString();
    }
}
