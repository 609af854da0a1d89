using Engine;

/// <summary>The grid's blocks: each scene block stands for a block of the rules' board, found by its id.</summary>
public sealed partial class GridManager
{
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
}
