using Engine;
using Engine.Feedback;

/// <summary>
/// The 8 x 10 board and the whole sequence that follows a move: falls, full-row clearing, the
/// rise with a new line, the overflow that fails the level, the danger signal, the revive.
/// </summary>
public sealed class GridManager : Component
{
    const float FillInterval = 0.35f;
    const float PauseBeforeRise = 0.25f;
    const int ReviveLowestRow = 6;

    public bool tutorial;
    public BlockSpawnManager spawnManager = null!;
    public TwoStepTutorial? twoStepTutorial;
    public static readonly int width = 8;
    public static readonly int height = 10;
    public readonly GhostObject?[,] Grid = new GhostObject?[width, height];
    public readonly List<TetrisBlockMovement> AllBlocks = new();
    public float clearBlockOnRevivingDelay;
    public float delayBtwDestroyingObjects;
    public float delayAfterClear;
    public float delayBeforeClear;
    public bool isBusy;
    public int emptyLineTimes;
    public FeedbackPlayer? allBlocksJumpFeedback;
    public FeedbackPlayer? clearingLineFeedback;
    public FeedbackPlayer? revivingFeedback;
    public readonly List<int> linesToClear = new();
    public ComboSystem? comboSystem;
    public int currentLineStartCount;
    public int lineIndex;

    readonly List<TetrisBlockMovement> rowOwners = new();
    GameManager gm = null!;
    GameActions actions = null!;
    Engine.Timer? fillTimer;
    BlockSettings? timing;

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
            if (AllBlocks.Count > 0) timing = AllBlocks[0].blockSettings;
            return timing ?? spawnManager.BlockSettings;
        }
    }

    TutorialSettings Script => spawnManager.tutorialSettings ?? throw new InvalidOperationException("the spawner has no tutorial settings");

    // ---- start of play -------------------------------------------------------------------------

    public void InitGridManager() => StartRoutine(InitializeGridManager());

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
        if (tutorial)
        {
            if (lineIndex >= Script.tutorialLinesCount)
            {
                fillTimer?.Cancel();
                lineIndex = 0;
                actions.m_OnTutorialStart.Invoke();
                ActivateBlockTutorialSystem(Script.tutorialBlockIndex);
            }
        }
        else if (lineIndex >= currentLineStartCount) fillTimer?.Cancel();
        StartRoutine(AllBlocksJumpFall());
        Log.Info("MOVING ALL BLOCKS UP");
    }

    IEnumerator<Wait> AllBlocksJumpFall()
    {
        AllBlocksJump();
        yield return Wait.Seconds(Timing.jumpDurationInSec);
        AllBlocksFall();
        yield return Wait.Seconds(Timing.fallDurationInSec);
        emptyLineTimes = 0;
        Log.Info("JUMP>FALL>");
        isBusy = false;
    }

    // ---- rise and fall -------------------------------------------------------------------------

    public void AllBlocksJump()
    {
        if (AllBlocks.Count == 0) return;
        if (IsBlockOnLine(height - 1))
        {
            actions.m_OnLevelFail.Invoke();
            return;
        }
        isBusy = true;
        allBlocksJumpFeedback?.Play();
        for (var i = 0; i < AllBlocks.Count; i++) AllBlocks[i].BlockJumpUp();
        if (tutorial) GetAndSpawnTutorialLine(lineIndex != 0 ? lineIndex : 3);
        else spawnManager.SpawnNewLine();
    }

    public void AllBlocksFall()
    {
        Log.Info("ALL BLOCKS FALL");
        if (AllBlocks.Count == 0) return;
        isBusy = true;
        for (var row = 0; row <= height; row++)
            for (var i = 0; i < AllBlocks.Count; i++)
            {
                var block = AllBlocks[i];
                if (block.Ghosts.Count > 0 && block.Ghosts[0].Row == row) block.BlockFalls(null);
            }
    }

    // ---- a turn ----------------------------------------------------------------------------------

    void TetrisBlockMovement_OnBlockFinishFall()
    {
        Log.Info("ON BLOCK FINISH FALL");
        AllBlocksFall();
        StartRoutine(TryClearAfterRealTime(Timing.fallDurationInSec));
    }

    IEnumerator<Wait> TryClearAfterRealTime(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        TryClearAllLines();
    }

    public void TryClearAllLines()
    {
        Log.Info("TRY CLEAR ALL LINES");
        for (var i = height - 1; i >= 0; i--)
        {
            if (IsLineFull(i))
            {
                linesToClear.Add(i);
                if (tutorial && twoStepTutorial is { tutorialStepCount: <= 2 }) actions.m_OnTutorialStepComplete.Invoke();
                continue;
            }
            if (i != 0) continue;
            if (linesToClear.Count > 0) break;
            if (emptyLineTimes < 1)
            {
                emptyLineTimes++;
                StartRoutine(AllBlocksJumpFallClear());
                break;
            }
            RaiseDangerSignal();
            emptyLineTimes = 0;
            isBusy = false;
        }
        if (linesToClear.Count > 0) StartRoutine(ClearAllLines());
    }

    void RaiseDangerSignal()
    {
        if (IsBlockOnLine(9)) actions.m_OnOneStepToFail.Invoke();
        else if (IsBlockOnLine(8)) actions.m_OnTwoStepToFail.Invoke();
        else if (IsBlockOnLine(7)) actions.m_OnThreeStepToFail.Invoke();
        else actions.m_OnSafeWayToFail.Invoke();
    }

    IEnumerator<Wait> ClearAllLines()
    {
        Log.Info("CLEARING!");
        var reviving = gm.isReviving;
        if (AllBlocks.Count > 0)
        {
            var count = 0f;
            var delay = 0f;
            if (!reviving)
            {
                delay = delayBtwDestroyingObjects;
                comboSystem?.StartCombo();
            }
            clearingLineFeedback?.Play();
            for (var li = 0; li < linesToClear.Count; li++)
            {
                var row = linesToClear[li];
                WiggleRow(row);
                yield return Wait.Seconds(delayBeforeClear);
                if (!reviving) comboSystem?.AddCombo();
                for (var x = 0; x < width; x++)
                {
                    var ghost = Grid[x, row];
                    if (ghost is null) delay = 0f;
                    else if (ghost.ghostOwner is { } owner)
                    {
                        if (owner.isDestroyed) delay = 0f;
                        else
                        {
                            owner.DestroySelf();
                            Grid[x, row] = null;
                            count++;
                            delay = reviving ? clearBlockOnRevivingDelay : delayBtwDestroyingObjects;
                        }
                    }
                    yield return Wait.Seconds(delay);
                }
            }
            linesToClear.Clear();
            yield return Wait.Seconds(delayAfterClear * count);
            if (!reviving) AllBlocksFall();
            yield return Wait.Seconds(Timing.fallDurationInSec);
            emptyLineTimes++;
            yield return Wait.Seconds(PauseBeforeRise);
            StartRoutine(AllBlocksJumpFallClear());
        }
        if (gm.isReviving) gm.isReviving = false;
    }

    void WiggleRow(int row)
    {
        rowOwners.Clear();
        for (var x = 0; x < width; x++)
        {
            var owner = Grid[x, row]?.ghostOwner;
            if (owner is not null && !rowOwners.Contains(owner)) rowOwners.Add(owner);
        }
        for (var i = 0; i < rowOwners.Count; i++) rowOwners[i].Wiggling();
    }

    IEnumerator<Wait> AllBlocksJumpFallClear()
    {
        Log.Info("JUMP>FALL>CLEAR> DEACTIVATE ALL BLOCKS");
        if (AllBlocks.Count == 0) yield break;
        if (!gm.isReviving) AllBlocksJump();
        yield return Wait.Seconds(Timing.jumpDurationInSec);
        if (tutorial) ActivateBlockTutorialSystem(Script.tutorialBlockIndex + 1);
        AllBlocksFall();
        yield return Wait.Seconds(Timing.fallDurationInSec);
        TryClearAllLines();
    }

    public bool IsLineFull(int i)
    {
        for (var x = 0; x < width; x++)
            if (Grid[x, i] is null) return false;
        return true;
    }

    public bool IsBlockOnLine(int i)
    {
        for (var x = 0; x < width; x++)
            if (Grid[x, i] is not null) return true;
        return false;
    }

    // ---- revive and reset ------------------------------------------------------------------------

    public void Continue(ReviveUsed e)
    {
        if (!gm.boardLocked) return;
        gm.reviveAlreadyUsed = true;
        actions.m_OnRevive.Invoke();
        gm.isReviving = true;
        revivingFeedback?.Play();
        for (var row = height - 1; row >= ReviveLowestRow; row--) linesToClear.Add(row);
        // The pass reads and erases cells; a drag meanwhile would erase them too.
        isBusy = true;
        StartRoutine(ClearAllLines());
        gm.boardLocked = false;
    }

    public void ResetBoard()
    {
        gm.tapClick = 0;
        spawnManager.linesCreated = 0;
        emptyLineTimes = 0;
        lineIndex = 0;
        // A turn or fill still running would act on the next level's board.
        StopAllRoutines();
        fillTimer?.Cancel();
        linesToClear.Clear();
        isBusy = false;
        gm.isReviving = false;
        for (var i = 0; i < AllBlocks.Count; i++) AllBlocks[i].ClearBlock();
        var bubbles = Scene.FindWithTag("WaterBubblesParent");
        if (bubbles is not null)
            for (var i = 0; i < bubbles.Children.Count; i++) Scene.Destroy(bubbles.Children[i]);
        AllBlocks.Clear();
    }

    public void RemoveFromList(TetrisBlockMovement b) => AllBlocks.Remove(b);

    public void GetAllBlocksToAList()
    {
        AllBlocks.Clear();
        foreach (var block in Scene.FindAll<TetrisBlockMovement>())
            if (!block.isDestroyed) AllBlocks.Add(block);
    }

    // ---- tutorial --------------------------------------------------------------------------------

    public void GetAndSpawnTutorialLine(int index)
    {
        var script = Script;
        switch (index)
        {
            case 0: spawnManager.SpawnTutorialLine(script.lineSettings1); break;
            case 1: spawnManager.SpawnTutorialLine(script.lineSettings2); break;
            case 2: spawnManager.SpawnTutorialLine(script.lineSettings3); break;
            case 3: spawnManager.SpawnTutorialLine(script.lineSettings4); break;
        }
    }

    public void ActivateBlockTutorialSystem(int blockIndex)
    {
        if (blockIndex < 0 || blockIndex >= AllBlocks.Count)
        {
            // No block can be marked, and only a marked block may move: end the tutorial instead of freezing.
            Log.Warning($"Tutorial block index {blockIndex} is outside the {AllBlocks.Count} blocks in play; the tutorial ends");
            actions.m_OnTutorialComplete.Invoke();
            return;
        }
        var block = AllBlocks[blockIndex];
        block.tutorialBlock = true;
        block.indicateFeedback?.Play();
        if (twoStepTutorial is null) return;
        if (twoStepTutorial.tutorialStepCount == 1)
            block.SpawnAndSetTutorialHand(twoStepTutorial.tutorialHandStartPositionA, twoStepTutorial.tutorialHandTargetPositionA);
        else if (twoStepTutorial.tutorialStepCount == 2)
            block.SpawnAndSetTutorialHand(twoStepTutorial.tutorialHandStartPositionB, twoStepTutorial.tutorialHandTargetPositionB);
    }

    public void DeActivateBlockTutorialSystem()
    {
        tutorial = false;
        for (var i = 0; i < AllBlocks.Count; i++) AllBlocks[i].tutorialBlock = false;
    }
}
