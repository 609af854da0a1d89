/// <summary>
/// Boards of the rules written as text, bottom row first: a digit starts a block of that size at
/// its column, "=" marks the cells it covers, "." an empty cell. The waiting line is row -1.
/// </summary>
static class BoardText
{
    public static BoardModel Model(string? waiting, params string[] rows)
    {
        var m = new BoardModel();
        for (var r = 0; r < rows.Length; r++) Read(m, rows[r], r);
        if (waiting is not null) Read(m, waiting, BoardModel.WaitingRow);
        return m;
    }

    static void Read(BoardModel m, string row, int y)
    {
        for (var x = 0; x < row.Length; x++)
            if (row[x] is >= '1' and <= '4') m.Add(x, y, row[x] - '0');
    }

    /// <summary>Row r as "#" for a taken cell and "." for an empty one.</summary>
    public static string Row(BoardModel m, int r)
    {
        var chars = new char[BoardModel.Width];
        for (var c = 0; c < chars.Length; c++) chars[c] = m.IsOccupied(c, r) ? '#' : '.';
        return new string(chars);
    }

    /// <summary>The id of the block with a cell at (column, row).</summary>
    public static int IdAt(BoardModel m, int column, int row) =>
        m.At(column, row) is var id and not 0 ? id : throw new InvalidOperationException($"no block at ({column}, {row})");
}

/// <summary>Lines handed out in order; nothing once they run out.</summary>
sealed class ListedLines : IBoardLines
{
    readonly Queue<BoardLine> lines;

    public ListedLines(params BoardLine[] lines) => this.lines = new Queue<BoardLine>(lines);

    public List<int> Asked { get; } = new();

    public BoardLine Next(int fullRowsFound)
    {
        Asked.Add(fullRowsFound);
        return lines.TryDequeue(out var line) ? line : BoardLine.Empty;
    }
}
