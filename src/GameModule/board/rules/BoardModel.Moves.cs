/// <summary>The board's single moves: slide and landing, the fall of every block, a row's clearing, the rise.</summary>
public sealed partial class BoardModel
{
    /// <summary>The player's move: the block slides along the free run of its row towards <paramref name="column"/>, then falls.</summary>
    void Land(int id, int column, BoardScript? script)
    {
        var index = IndexOf(id);
        var b = blocks[index];
        if (b.Row < 0) throw new InvalidOperationException($"block {id} waits below the board and cannot move");
        Mark(b, 0);
        b = b with { Column = DragTo(b, column) };
        blocks[index] = b;
        Mark(b, b.Id);
        Fall(index);
        b = blocks[index];
        script?.Add(BoardStepKind.Moved, b.Id, b.Column, b.Row);
    }

    /// <summary>Every block on the board falls as far as it can, bottom row first, in list order within a row.</summary>
    void FallAll(BoardScript? script)
    {
        if (count == 0) return;
        script?.Add(BoardStepKind.Fell);
        // A block only falls below the row being settled, so the order is the rows as they stand now.
        Span<int> perRow = stackalloc int[Height + 1];
        for (var i = 0; i < count; i++)
            if (blocks[i].Row >= 0) perRow[blocks[i].Row + 1]++;
        for (var row = 1; row <= Height; row++) perRow[row] += perRow[row - 1];
        Span<int> order = stackalloc int[count];
        var placed = perRow[Height];
        for (var i = 0; i < count; i++)
            if (blocks[i].Row >= 0) order[perRow[blocks[i].Row]++] = i;
        for (var k = 0; k < placed; k++)
            if (Fall(order[k])) script?.AddBlock(blocks[order[k]]);
    }

    /// <summary>The block lands on the highest obstacle under any of its cells; true when it moved.</summary>
    bool Fall(int index)
    {
        var b = blocks[index];
        if (b.Row < 1) return false;
        // Most blocks rest on something right under them.
        var below = (b.Row - 1) * Width + b.Column;
        for (var i = 0; i < b.Size; i++)
            if (cells[below + i] != 0) return false;
        Mark(b, 0);
        var landing = 0;
        for (var x = b.Column; x < b.Column + b.Size; x++)
        {
            var k = b.Row - 1;
            while (k >= 0 && cells[k * Width + x] == 0) k--;
            landing = Math.Max(landing, k + 1);
        }
        var from = b.Row;
        b = b with { Row = landing };
        blocks[index] = b;
        Mark(b, b.Id);
        return landing != from;
    }

    /// <summary>Removes every block that owns a cell of the row, left to right; returns their points.</summary>
    int ClearRow(int row, BoardScript? script)
    {
        var points = 0;
        script?.Add(BoardStepKind.Cleared, row: row);
        for (var x = 0; x < Width; x++)
        {
            var id = cells[row * Width + x];
            if (id == 0) continue;
            var index = IndexOf(id);
            var b = blocks[index];
            script?.AddBlock(b);
            points += ScoreFor(b.Size);
            Mark(b, 0);
            Array.Copy(blocks, index + 1, blocks, index, count - index - 1);
            count--;
        }
        return points;
    }

    /// <summary>
    /// The stack rises one row and every block falls: the waiting line enters row 0 and a new one
    /// waits below. A block in the top row refuses the rise; false then, and nothing rises.
    /// </summary>
    bool RiseAndFall(IBoardLines lines, int fullRowsFound, BoardScript? script)
    {
        var overflows = IsBlockOnLine(TopRow);
        if (overflows) script?.Add(BoardStepKind.Overflowed);
        else
        {
            var line = lines.Next(fullRowsFound);
            // Nothing waits and nothing comes: on a settled board every block would rise a row and
            // fall straight back. Only a recorded turn shows that; a planner skips it.
            if (script is null && line.Sizes is null && !HasWaitingLine()) return true;
            Rise(line, script);
        }
        FallAll(script);
        return !overflows;
    }

    void Rise(BoardLine line, BoardScript? script)
    {
        Array.Copy(cells, 0, cells, Width, Width * (Height - 1));
        Array.Clear(cells, 0, Width);
        for (var i = 0; i < count; i++)
        {
            var b = blocks[i] = blocks[i] with { Row = blocks[i].Row + 1 };
            if (b.Row == 0) Mark(b, b.Id);
        }
        script?.Add(BoardStepKind.Rose);
        if (line.Sizes is null) return;
        var column = line.Column;
        foreach (var size in line.Sizes)
        {
            var id = Add(column, WaitingRow, size);
            script?.AddBlock(blocks[IndexOf(id)]);
            column += size;
        }
    }

    bool HasWaitingLine()
    {
        for (var i = 0; i < count; i++)
            if (blocks[i].Row < 0) return true;
        return false;
    }
}
