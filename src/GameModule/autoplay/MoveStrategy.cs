/// <summary>A drag the built-in player means to make: the model's block <see cref="Block"/> (an id) to leftmost column <see cref="Column"/>.</summary>
public readonly record struct PlannedMove(int Block, int Column, float Score);

/// <summary>
/// Chooses a move by playing every reachable drop forward on a copy of the board: the drop, the
/// falls, the clears and the rise that brings the waiting line in. Clearing rows counts most,
/// then a low, even stack; a drop that would overflow the board is taken only when nothing else is left.
/// </summary>
public static class MoveStrategy
{
    const float PerClearedCell = 25f;
    const float PerRowOfTallestColumn = 6f;
    const float PerRowOfStack = 0.5f;
    const float PerHole = 3f;
    const float Overflow = -100_000f;
    /// <summary>What the next drop could make counts a little less than what this one makes for sure.</summary>
    const float LookAhead = 0.8f;

    /// <summary>The best move, or none when no block may move anywhere.</summary>
    /// <param name="allowed">Whether the block of this id may be dropped at column c (the tutorial allows only its marker).</param>
    public static PlannedMove? Choose(BoardModel board, Func<int, int, bool> allowed)
    {
        var scratch = new Scratch();
        PlannedMove? best = null;
        for (var i = 0; i < board.Count; i++)
        {
            var block = board[i];
            if (block.Row < 0) continue;
            var (min, max) = board.Reach(block);
            for (var column = min; column <= max; column++)
            {
                if (column == block.Column || !allowed(block.Id, column)) continue;
                var score = Score(board, block.Id, column, scratch);
                if (best is null || score > best.Value.Score) best = new PlannedMove(block.Id, column, score);
            }
        }
        return best;
    }

    /// <summary>
    /// How good a drop of block <paramref name="id"/> at <paramref name="column"/> is: the cells
    /// its turn clears, plus the best the next drop could make of the board it leaves (the line
    /// after that is not known yet, so the look ahead stops there).
    /// </summary>
    public static float Score(BoardModel board, int id, int column) => Score(board, id, column, new Scratch());

    static float Score(BoardModel board, int id, int column, Scratch scratch)
    {
        var after = Play(board, id, column, scratch.After, out var cleared);
        if (after is null) return Overflow + cleared * PerClearedCell;
        var next = float.MinValue;
        for (var j = 0; j < after.Count; j++)
        {
            var block = after[j];
            if (block.Row < 0) continue;
            var (min, max) = after.Reach(block);
            for (var c = min; c <= max; c++)
            {
                if (c == block.Column) continue;
                var then = Play(after, block.Id, c, scratch.Then, out var more);
                next = Math.Max(next, then is null ? Overflow : more * PerClearedCell - Shape(then));
            }
        }
        if (next == float.MinValue) next = -Shape(after);
        return cleared * PerClearedCell + LookAhead * next;
    }

    /// <summary>The board once the turn of a drop has run out, with no new line known, or none when a rise would overflow.</summary>
    internal static BoardModel? Play(BoardModel board, int id, int column, BoardModel m, out int cleared)
    {
        m.CopyFrom(board);
        var outcome = m.PlayMove(id, column, NoLines.Instance);
        cleared = outcome.Points / BoardModel.PointsPerCell;
        return outcome.Overflowed ? null : m;
    }

    /// <summary>The two boards a choice plays on: after this drop, and after the next one.</summary>
    sealed class Scratch
    {
        public readonly BoardModel After = new();
        public readonly BoardModel Then = new();
    }

    static float Shape(BoardModel m)
    {
        var tallest = 0;
        var stack = 0;
        var holes = 0;
        for (var c = 0; c < BoardModel.Width; c++)
        {
            // Every empty cell below a column's highest block is a hole.
            var height = m.ColumnHeight(c, out var filled);
            tallest = Math.Max(tallest, height);
            stack += height;
            holes += height - filled;
        }
        return tallest * PerRowOfTallestColumn + stack * PerRowOfStack + holes * PerHole;
    }
}
