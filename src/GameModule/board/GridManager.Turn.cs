using Engine;

/// <summary>The grid plays a turn back: the rules decided it whole, the routines give it the board's timings.</summary>
public sealed partial class GridManager
{
    const float PauseBeforeRise = 0.25f;

    // The turn playing out, if any. Turns and revives play one at a time, so they share one script.
    BoardPlayback? turn;
    readonly BoardPlayback turns = new(new BoardScript(BoardScript.BusyTurn));
    // The sizes of a rising line, kept for every rise.
    readonly int[] risingSizes = new int[BoardModel.Width];
    // A revive that came while the failed turn still played out starts when it ends.
    bool reviveWaiting;

    /// <summary>The player dropped <paramref name="block"/> at <paramref name="column"/>: the rules play the whole turn now. Returns where the block lands.</summary>
    public BoardStep PlayMove(TetrisBlockMovement block, int column)
    {
        model.PlayMove(block.BoardId, column, this, turns.Rewind());
        turn = turns;
        return turn.Take(BoardStepKind.Moved);
    }

    // ---- rise and fall -------------------------------------------------------------------------

    void AllBlocksJump(BoardPlayback play)
    {
        if (allBlocks.Count == 0) return;
        if (play.IsAt(BoardStepKind.Overflowed))
        {
            play.Take(BoardStepKind.Overflowed);
            actions.m_OnLevelFail.Invoke();
            return;
        }
        var rose = play.Take(BoardStepKind.Rose);
        allBlocksJumpFeedback?.Play();
        for (var i = 0; i < allBlocks.Count; i++) allBlocks[i].BlockJumpUp();
        var sizes = risingSizes.AsSpan(0, rose.Count);
        for (var i = 0; i < sizes.Length; i++) sizes[i] = play.BlockOf(rose, i).Size;
        var unparented = LinePatterns.Unparented(sizes);
        for (var i = 0; i < sizes.Length; i++)
        {
            var b = play.BlockOf(rose, i);
            Adopt(spawnManager.CreateBlock(b, unparented), b.Id);
        }
    }

    /// <summary>The blocks the rules let fall take their landing cells at once; every block on the board then tweens after its ghosts.</summary>
    void AllBlocksFall(BoardPlayback play)
    {
        Log.Info("ALL BLOCKS FALL");
        if (allBlocks.Count == 0) return;
        var fell = play.Take(BoardStepKind.Fell);
        for (var i = 0; i < fell.Count; i++)
        {
            var b = play.BlockOf(fell, i);
            byId[b.Id].GhostFallDown(b.Row);
        }
        for (var i = 0; i < allBlocks.Count; i++)
        {
            var block = allBlocks[i];
            if (block.Ghosts.Count > 0 && block.Ghosts[0].Row >= 0) block.BlockFalls(moved: false);
        }
    }

    // ---- a turn ----------------------------------------------------------------------------------

    void TetrisBlockMovement_OnBlockFinishFall()
    {
        Log.Info("ON BLOCK FINISH FALL");
        if (turn is not { } play) return; // the board was reset meanwhile
        AllBlocksFall(play);
        StartRoutine(TryClearAfterRealTime(play, Timing.fallDurationInSec));
    }

    IEnumerator<Wait> TryClearAfterRealTime(BoardPlayback play, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        TryClearAllLines(play);
    }

    void TryClearAllLines(BoardPlayback play)
    {
        Log.Info("TRY CLEAR ALL LINES");
        var scan = play.Take(BoardStepKind.Scanned);
        for (var i = 0; i < scan.Count; i++)
        {
            linesToClear.Add(play.Peek(i).Row);
            if (tutorial && twoStepTutorial is { tutorialStepCount: <= 2 }) actions.m_OnTutorialStepComplete.Invoke();
        }
        if (scan.Count > 0) StartRoutine(ClearAllLines(play));
        else if (play.IsAt(BoardStepKind.Rose) || play.IsAt(BoardStepKind.Overflowed))
        {
            emptyLineTimes++;
            StartRoutine(AllBlocksJumpFallClear(play));
        }
        else
        {
            if (play.IsAt(BoardStepKind.Danger)) RaiseDangerSignal(play.Take(BoardStepKind.Danger).Row);
            emptyLineTimes = 0;
            EndTurn();
        }
    }

    void RaiseDangerSignal(int highestRow)
    {
        if (highestRow == BoardModel.TopRow) actions.m_OnOneStepToFail.Invoke();
        else if (highestRow == BoardModel.TopRow - 1) actions.m_OnTwoStepToFail.Invoke();
        else if (highestRow == BoardModel.TopRow - 2) actions.m_OnThreeStepToFail.Invoke();
        else actions.m_OnSafeWayToFail.Invoke();
    }

    IEnumerator<Wait> ClearAllLines(BoardPlayback play)
    {
        Log.Info("CLEARING!");
        var reviving = gm.isReviving;
        if (allBlocks.Count == 0)
        {
            linesToClear.Clear();
            EndTurn();
            yield break;
        }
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
            var cleared = play.Take(BoardStepKind.Cleared);
            for (var i = 0; i < cleared.Count; i++) byId[play.BlockOf(cleared, i).Id].Wiggling();
            yield return Wait.Seconds(delayBeforeClear);
            if (!reviving) comboSystem?.AddCombo();
            var next = 0;
            for (var x = 0; x < width; x++)
            {
                // A block goes at its leftmost cell; its other cells, like empty ones, cost a frame.
                if (next < cleared.Count && play.BlockOf(cleared, next).Column == x)
                {
                    byId[play.BlockOf(cleared, next++).Id].DestroySelf();
                    count++;
                    delay = reviving ? clearBlockOnRevivingDelay : delayBtwDestroyingObjects;
                }
                else delay = 0f;
                yield return Wait.Seconds(delay);
            }
        }
        linesToClear.Clear();
        yield return Wait.Seconds(delayAfterClear * count);
        if (!reviving) AllBlocksFall(play);
        yield return Wait.Seconds(Timing.fallDurationInSec);
        emptyLineTimes++;
        yield return Wait.Seconds(PauseBeforeRise);
        StartRoutine(AllBlocksJumpFallClear(play));
        if (reviving) Turn.Revived();
    }

    IEnumerator<Wait> AllBlocksJumpFallClear(BoardPlayback play)
    {
        Log.Info("JUMP>FALL>CLEAR> DEACTIVATE ALL BLOCKS");
        if (allBlocks.Count == 0)
        {
            EndTurn();
            yield break;
        }
        if (!gm.isReviving) AllBlocksJump(play);
        yield return Wait.Seconds(Timing.jumpDurationInSec);
        if (tutorial) ActivateBlockTutorialSystem(Script.tutorialBlockIndex + 1);
        AllBlocksFall(play);
        yield return Wait.Seconds(Timing.fallDurationInSec);
        TryClearAllLines(play);
    }

    void EndTurn()
    {
        turn = null;
        if (reviveWaiting)
        {
            reviveWaiting = false;
            StartRevivePass();
        }
        else Turn.Resolved();
    }
}
