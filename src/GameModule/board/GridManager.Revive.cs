using Engine;

/// <summary>The revive's clearing of the upper rows, and the reset of the board between levels.</summary>
public sealed partial class GridManager
{
    public void Continue(ReviveUsed e)
    {
        if (!gm.boardLocked) return;
        gm.reviveAlreadyUsed = true;
        actions.m_OnRevive.Invoke();
        Turn.Revive();
        revivingFeedback?.Play();
        if (turn is not null) reviveWaiting = true;
        else StartRevivePass();
    }

    void StartRevivePass()
    {
        model.PlayRevive(this, turns.Rewind());
        turn = turns;
        for (var row = height - 1; row >= BoardModel.ReviveLowestRow; row--) linesToClear.Add(row);
        StartRoutine(ClearAllLines(turn));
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
        turn = null;
        reviveWaiting = false;
        Turn.Resolved();
        for (var i = 0; i < allBlocks.Count; i++) allBlocks[i].ClearBlock();
        // Bubbles still on their way (or waiting out their splash) go back to the pool; their bottles get nothing.
        var bubbles = Scene.FindWithTag("WaterBubblesParent");
        if (bubbles is not null)
            for (var i = 0; i < bubbles.Children.Count; i++)
                if (bubbles.Children[i].ActiveSelf) bubbles.Children[i].GetComponent<WaterBubbleScript>()?.Recycle();
        allBlocks.Clear();
        byId.Clear();
        model.Reset();
    }
}
