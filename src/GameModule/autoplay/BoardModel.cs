/// <summary>One block as the built-in player sees it: its leftmost cell and its width. Row -1 is the preview line.</summary>
public readonly record struct ModelBlock(int Column, int Row, int Size);

/// <summary>
/// A copy of the board's blocks that can be played forward without touching the scene: the same
/// drop, bottom-up fall, row clearing and rise as the grid, but instant.
/// </summary>
public sealed class BoardModel
{
    public const int Width = 8;
    public const int Height = 10;

    readonly List<ModelBlock> blocks;
    readonly bool[,] cells = new bool[Width, Height];

    public BoardModel(IEnumerable<ModelBlock> blocks)
    {
        this.blocks = new List<ModelBlock>(blocks);
        Refill();
    }

    public IReadOnlyList<ModelBlock> Blocks => blocks;

    public BoardModel Copy() => new(blocks);

    public bool IsOccupied(int column, int row) => row is >= 0 and < Height && column is >= 0 and < Width && cells[column, row];

    /// <summary>The leftmost columns block <paramref name="index"/> can be dragged to along its row (its own column included).</summary>
    public (int Min, int Max) Reach(int index)
    {
        var b = blocks[index];
        var min = b.Column;
        while (min > 0 && !IsOccupied(min - 1, b.Row)) min--;
        var max = b.Column;
        while (max + b.Size < Width && !IsOccupied(max + b.Size, b.Row)) max++;
        return (min, max);
    }

    public void MoveTo(int index, int column)
    {
        var b = blocks[index];
        Mark(b, false);
        b = b with { Column = column };
        blocks[index] = b;
        Mark(b, true);
    }

    /// <summary>Every block on the board falls as far as it can, bottom row first, in list order within a row.</summary>
    public void FallAll()
    {
        for (var row = 0; row <= Height; row++)
            for (var i = 0; i < blocks.Count; i++)
                if (blocks[i].Row == row) Fall(i);
    }

    void Fall(int index)
    {
        var b = blocks[index];
        Mark(b, false);
        var landing = 0;
        for (var c = b.Column; c < b.Column + b.Size; c++)
        {
            var k = b.Row - 1;
            while (k >= 0 && !cells[c, k]) k--;
            landing = Math.Max(landing, k + 1);
        }
        b = b with { Row = landing };
        blocks[index] = b;
        Mark(b, true);
    }

    /// <summary>Removes every block in a full row; returns the cells cleared.</summary>
    public int ClearFullRows()
    {
        var cleared = 0;
        for (var row = Height - 1; row >= 0; row--)
        {
            if (!IsFull(row)) continue;
            for (var i = blocks.Count - 1; i >= 0; i--)
            {
                if (blocks[i].Row != row) continue;
                cleared += blocks[i].Size;
                Mark(blocks[i], false);
                blocks.RemoveAt(i);
            }
        }
        return cleared;
    }

    /// <summary>The stack rises one row and the preview line enters; false (and nothing moves) when the top row is taken.</summary>
    public bool Rise()
    {
        if (IsRowUsed(Height - 1)) return false;
        for (var i = 0; i < blocks.Count; i++) blocks[i] = blocks[i] with { Row = blocks[i].Row + 1 };
        Refill();
        return true;
    }

    public bool IsFull(int row)
    {
        for (var c = 0; c < Width; c++) if (!cells[c, row]) return false;
        return true;
    }

    public bool IsRowUsed(int row)
    {
        for (var c = 0; c < Width; c++) if (cells[c, row]) return true;
        return false;
    }

    /// <summary>Rows of each column up to its highest block.</summary>
    public int ColumnHeight(int column)
    {
        for (var row = Height - 1; row >= 0; row--) if (cells[column, row]) return row + 1;
        return 0;
    }

    void Refill()
    {
        Array.Clear(cells);
        foreach (var b in blocks) Mark(b, true);
    }

    void Mark(ModelBlock b, bool used)
    {
        if (b.Row is < 0 or >= Height) return;
        for (var c = b.Column; c < b.Column + b.Size; c++)
            if (c is >= 0 and < Width) cells[c, b.Row] = used;
    }
}
