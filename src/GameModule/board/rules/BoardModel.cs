/// <summary>
/// The board as rules see it: the 8 x 10 grid and every block in play (the waiting line included),
/// in the order they were added. Nothing here waits or animates, and a copy is two small arrays,
/// so the scene and a planning player run the same rules on it.
/// </summary>
public sealed partial class BoardModel
{
    public const int Width = 8;
    public const int Height = 10;
    public const int TopRow = Height - 1;
    /// <summary>The row of the line that waits to enter; it is never on the grid and never falls.</summary>
    public const int WaitingRow = -1;
    public const int PointsPerCell = 10;

    BoardBlock[] blocks;
    int count;
    // The id of the block on each cell, column-major by row: cells[row * Width + column]; 0 is empty.
    readonly int[] cells = new int[Width * Height];
    int nextId = 1;

    public BoardModel() => blocks = new BoardBlock[32];

    public BoardModel Copy()
    {
        var copy = new BoardModel();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Makes this board the same as <paramref name="other"/>, reusing its own storage: a planner plays many boards on one.</summary>
    public void CopyFrom(BoardModel other)
    {
        if (blocks.Length < other.count) blocks = new BoardBlock[other.blocks.Length];
        Array.Copy(other.blocks, blocks, other.count);
        count = other.count;
        Array.Copy(other.cells, cells, cells.Length);
        nextId = other.nextId;
    }

    public int Count => count;

    /// <summary>The block at <paramref name="index"/> of the list, in the order blocks were added.</summary>
    public BoardBlock this[int index] => blocks[index];

    public int IndexOf(int id)
    {
        for (var i = 0; i < count; i++)
            if (blocks[i].Id == id) return i;
        return -1;
    }

    public BoardBlock Block(int id) => IndexOf(id) is var i and >= 0 ? blocks[i] : throw new ArgumentException($"no block {id} on the board", nameof(id));

    /// <summary>Points for a cleared block: ten per cell, for blocks of one to four cells.</summary>
    public static int ScoreFor(int size) => size is >= 1 and <= 4 ? size * PointsPerCell : 0;

    public static bool IsOnGrid(int column, int row) => column is >= 0 and < Width && row is >= 0 and < Height;

    /// <summary>The id of the block on a cell, or 0 when the cell is empty or off the grid.</summary>
    public int At(int column, int row) => IsOnGrid(column, row) ? cells[row * Width + column] : 0;

    public bool IsOccupied(int column, int row) => At(column, row) != 0;

    public bool IsLineFull(int row)
    {
        for (var x = 0; x < Width; x++)
            if (cells[row * Width + x] == 0) return false;
        return true;
    }

    public bool IsBlockOnLine(int row)
    {
        for (var x = 0; x < Width; x++)
            if (cells[row * Width + x] != 0) return true;
        return false;
    }

    /// <summary>Adds a block at the end of the list and returns its id. A block must lie inside the board's columns and not on another.</summary>
    public int Add(int column, int row, int size)
    {
        if (size < 1 || column < 0 || column + size > Width || row < WaitingRow || row >= Height)
            throw new ArgumentException($"a block of {size} at column {column}, row {row} is off the board");
        for (var x = column; x < column + size; x++)
            if (IsOccupied(x, row)) throw new ArgumentException($"cell ({x}, {row}) is taken");
        if (count == blocks.Length) Array.Resize(ref blocks, count * 2);
        var block = new BoardBlock(nextId++, column, row, size);
        blocks[count++] = block;
        Mark(block, block.Id);
        return block.Id;
    }

    /// <summary>Empties the board.</summary>
    public void Reset()
    {
        count = 0;
        Array.Clear(cells);
    }

    /// <summary>
    /// The leftmost columns a block can be dragged to along its row, its own included: the free
    /// run of cells around it, however fast the pointer moves. A waiting block cannot move.
    /// </summary>
    public (int Min, int Max) Reach(int id) => Reach(Block(id));

    /// <inheritdoc cref="Reach(int)"/>
    public (int Min, int Max) Reach(BoardBlock b)
    {
        if (b.Row < 0) return (b.Column, b.Column);
        var min = b.Column;
        while (min > 0 && !IsOccupied(min - 1, b.Row)) min--;
        var max = b.Column;
        while (max + b.Size < Width && !IsOccupied(max + b.Size, b.Row)) max++;
        return (min, max);
    }

    /// <summary>Where a drag towards <paramref name="column"/> leaves the block: it stops before the first occupied cell or the edge.</summary>
    public int DragTo(int id, int column) => DragTo(Block(id), column);

    int DragTo(BoardBlock b, int column)
    {
        var (min, max) = Reach(b);
        return Math.Clamp(column, min, max);
    }

    /// <summary>The row above the highest block of a column (0 when it is empty), and how many of its cells below that are filled.</summary>
    public int ColumnHeight(int column, out int filled)
    {
        var height = 0;
        filled = 0;
        for (int r = 0, cell = column; r < Height; r++, cell += Width)
        {
            if (cells[cell] == 0) continue;
            height = r + 1;
            filled++;
        }
        return height;
    }

    void Mark(BoardBlock b, int id)
    {
        if (b.Row < 0) return;
        var start = b.Row * Width + b.Column;
        for (var i = 0; i < b.Size; i++) cells[start + i] = id;
    }
}
