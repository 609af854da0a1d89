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

    // ---- start of play -------------------------------------------------------------------------

    // Tweens of each kind playing at once at a busy moment: a full row's blocks punched, their
    // bubbles flying, the pop-ups and counters of a clear.
    const int TweensReserved = 32;
    // One-shot calls waiting at once: a cleared body's and each bubble's, for the clears of a few turns.
    const int TimersReserved = 64;

    public void InitGridManager()
    {
        Turn.Resolve();
        StartRoutine(InitializeGridManager());
    }

    IEnumerator<Wait> InitializeGridManager()
    {
        GetAllBlocksToAList();
        spawnManager.WarmPools();
        yield return Wait.NextFrame;
        spawnManager.FinishWarming();
        // Pooled and hidden things get their geometry and material bindings before they first show,
        // and the tweens of the first clears wait in the pool.
        Scene.Rendering.Prepare(Scene);
        Scene.Tweens.Reserve(TweensReserved);
        Scene.ReserveTimers(TimersReserved);
        // The youngest generation emptied while the level still builds, as a game collects while it
        // loads: play then starts with the whole nursery ahead of it and collects nothing.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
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
