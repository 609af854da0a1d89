using Engine;
using Engine.Feedback;

/// <summary>
/// The 8 x 10 board in the scene. The board's rules decide at once what follows a move, a revive
/// or a rise of the fill; the grid plays their answer back with the board's timings: falls,
/// full-row clearing, the rise with a new line, the overflow that fails the level, the danger signal.
/// </summary>
public sealed partial class GridManager : Component, IBoardLines
{
    const float FillInterval = 0.35f;

    public bool tutorial;
    public BlockSpawnManager spawnManager = null!;
    public TwoStepTutorial? twoStepTutorial;
    public static readonly int width = BoardModel.Width;
    public static readonly int height = BoardModel.Height;
    public readonly BoardCells Grid;
    public IReadOnlyList<TetrisBlockMovement> AllBlocks => allBlocks;
    public float clearBlockOnRevivingDelay;
    public float delayBtwDestroyingObjects;
    public float delayAfterClear;
    public float delayBeforeClear;
    /// <summary>A move, the fill or a revive is being played out; blocks refuse input meanwhile.</summary>
    public bool isBusy => Turn.IsResolving;
    public int emptyLineTimes;
    public FeedbackPlayer? allBlocksJumpFeedback;
    public FeedbackPlayer? clearingLineFeedback;
    public FeedbackPlayer? revivingFeedback;
    public readonly List<int> linesToClear = new();
    public ComboSystem? comboSystem;
    public int currentLineStartCount;
    public int lineIndex;

    readonly List<TetrisBlockMovement> allBlocks = new();
    readonly Dictionary<int, TetrisBlockMovement> byId = new();
    readonly BoardModel model = new();
    GameManager gm = null!;
    GameActions actions = null!;
    Engine.Timer? fillTimer;
    BlockSettings? timing;

    public GridManager() => Grid = new BoardCells(this);

    /// <summary>The board's turn, owned by the level controller.</summary>
    public BoardTurn Turn => (gm ?? GameManager.instance)?.boardTurn ?? throw new InvalidOperationException("the scene has no GameManager");

    protected override void Start()
    {
        comboSystem = FindFirst<ComboSystem>();
        spawnManager = GetComponent<BlockSpawnManager>() ?? throw new InvalidOperationException("the grid's object has no BlockSpawnManager");
        gm = GameManager.instance ?? throw new InvalidOperationException("the scene has no GameManager");
        actions = gm.gameActions;
        TetrisBlockMovement.OnBlockFinishFall += TetrisBlockMovement_OnBlockFinishFall;
        actions.m_OnTapToPlay.AddListener(InitGridManager);
        actions.m_OnLevelTransition.AddListener(ResetBoard);
        actions.m_OnTutorialComplete.AddListener(DeActivateBlockTutorialSystem);
        ReviveUsed.AddListener(Continue);
    }

    protected override void OnDestroy()
    {
        if (actions is null) return; // never started
        TetrisBlockMovement.OnBlockFinishFall = (TetrisBlockMovement.OnBlockFinishFall - TetrisBlockMovement_OnBlockFinishFall)!; // the no-op stays
        actions.m_OnTapToPlay.RemoveListener(InitGridManager);
        actions.m_OnLevelTransition.RemoveListener(ResetBoard);
        actions.m_OnTutorialComplete.RemoveListener(DeActivateBlockTutorialSystem);
        ReviveUsed.RemoveListener(Continue);
    }

    /// <summary>Timing of one rise and one fall, from the blocks' shared settings.</summary>
    BlockSettings Timing
    {
        get
        {
            if (allBlocks.Count > 0) timing = allBlocks[0].blockSettings;
            return timing ?? spawnManager.BlockSettings;
        }
    }

    TutorialSettings Script => spawnManager.tutorialSettings ?? throw new InvalidOperationException("the spawner has no tutorial settings");

    // ---- the blocks and the rules' board ----------------------------------------------------------

    /// <summary>A copy of the rules' board, as it stands once everything decided so far has played out.</summary>
    public BoardModel CopyModel() => model.Copy();

    /// <summary>Puts a block that is already in the scene on the board where it stands.</summary>
    public void AddBlock(TetrisBlockMovement block)
    {
        var p = block.Object.Position;
        Adopt(block, model.Add(MathEx.RoundToInt(p.X), MathEx.RoundToInt(p.Y), block.blockSize));
    }

    /// <summary>Creates a line below the board at once (the first line of play, a test's layout).</summary>
    public void SpawnLine(BoardLine line)
    {
        if (line.Sizes is null) return;
        var column = line.Column;
        var first = model.Count;
        foreach (var size in line.Sizes)
        {
            model.Add(column, BoardModel.WaitingRow, size);
            column += size;
        }
        var unparented = LinePatterns.Unparented(line.Sizes);
        for (var i = first; i < model.Count; i++) Adopt(spawnManager.CreateBlock(model[i], unparented), model[i].Id);
    }

    void Adopt(TetrisBlockMovement block, int id)
    {
        block.BoardId = id;
        block.gridManager = this;
        allBlocks.Add(block);
        byId[id] = block;
    }

    public void RemoveFromList(TetrisBlockMovement b)
    {
        allBlocks.Remove(b);
        byId.Remove(b.BoardId);
    }

    public void GetAllBlocksToAList()
    {
        allBlocks.Clear();
        byId.Clear();
        model.Reset();
        foreach (var block in Scene.FindAll<TetrisBlockMovement>())
            if (!block.isDestroyed) AddBlock(block);
    }

    /// <summary>Where a drag of the block towards a column leaves it: before the first occupied cell or the edge.</summary>
    public int DragTo(TetrisBlockMovement block, int column) => model.DragTo(block.BoardId, column);

    /// <summary>The cell of the rules' board the block stands on.</summary>
    public (int Column, int Row) CellOf(TetrisBlockMovement block)
    {
        var b = model.Block(block.BoardId);
        return (b.Column, b.Row);
    }

    internal GhostObject? GhostAt(int column, int row)
    {
        var id = model.At(column, row);
        if (id == 0 || !byId.TryGetValue(id, out var block)) return null;
        var i = column - model.Block(id).Column;
        return i < block.Ghosts.Count ? block.Ghosts[i] : null;
    }

    /// <summary>The line of each rise: scripted while the tutorial runs (and does not end in this turn), random after.</summary>
    BoardLine IBoardLines.Next(int fullRowsFound) =>
        TutorialRunsAfter(fullRowsFound) ? TutorialLine(lineIndex != 0 ? lineIndex : 3) : spawnManager.DrawNewLine();

    /// <summary>
    /// Whether the tutorial still runs once the rows found so far in this turn have been counted:
    /// it counts a step per full row while at most two are done, and the count of three ends it.
    /// </summary>
    bool TutorialRunsAfter(int fullRowsFound)
    {
        const int endingCount = 3;
        if (!tutorial) return false;
        if (twoStepTutorial is not { tutorialStepCount: <= 2 } t) return true;
        return t.tutorialStepCount + fullRowsFound < endingCount;
    }

    // ---- start of play -------------------------------------------------------------------------

    public void InitGridManager()
    {
        Turn.Resolve();
        StartRoutine(InitializeGridManager());
    }

    IEnumerator<Wait> InitializeGridManager()
    {
        GetAllBlocksToAList();
        yield return Wait.NextFrame;
        tutorial = gm.tutorialCompleted == 0;
        if (tutorial)
        {
            twoStepTutorial = FindFirst<TwoStepTutorial>();
            GetAndSpawnTutorialLine(0);
        }
        else spawnManager.SpawnNewLine();
        // New blocks lay out their ghosts before their first frame; the first rise waits for that.
        yield return Wait.NextFrame;
        fillTimer?.Cancel();
        fillTimer = InvokeRepeating(MoveAllLineUp, 0f, FillInterval);
    }

    public void MoveAllLineUp()
    {
        lineIndex++;
        var last = false;
        if (tutorial)
        {
            if (lineIndex >= Script.tutorialLinesCount)
            {
                fillTimer?.Cancel();
                last = true;
                lineIndex = 0;
                actions.m_OnTutorialStart.Invoke();
                ActivateBlockTutorialSystem(Script.tutorialBlockIndex);
            }
        }
        else if (lineIndex >= currentLineStartCount)
        {
            fillTimer?.Cancel();
            last = true;
        }
        var script = new BoardScript();
        model.PlayFillRise(this, script);
        StartRoutine(AllBlocksJumpFall(new BoardPlayback(script), last));
        Log.Info("MOVING ALL BLOCKS UP");
    }

    IEnumerator<Wait> AllBlocksJumpFall(BoardPlayback fill, bool last)
    {
        AllBlocksJump(fill);
        yield return Wait.Seconds(Timing.jumpDurationInSec);
        AllBlocksFall(fill);
        yield return Wait.Seconds(Timing.fallDurationInSec);
        emptyLineTimes = 0;
        Log.Info("JUMP>FALL>");
        // The board is filling until its last rise has landed.
        if (last) Turn.Resolved();
    }
}
