/// <summary>
/// How a line of n cells (4 to 7) is split into blocks by pattern s: block sizes from left to
/// right. Random lines know patterns 1 to 6, scripted lines 1 to 5.
/// </summary>
public static class LinePatterns
{
    static readonly int[]?[][] Random =
    {
        new[] { new[] { 1, 1, 2 }, new[] { 1, 2, 1 }, new[] { 2, 1, 1 }, new[] { 2, 2 }, new[] { 1, 1, 1, 1 }, new[] { 2, 2 } },
        new[] { new[] { 2, 2, 1 }, new[] { 3, 1, 1 }, new[] { 1, 3, 1 }, new[] { 3, 2 }, new[] { 1, 2, 1, 1 }, new[] { 3, 2 } },
        new[] { new[] { 1, 2, 3 }, new[] { 3, 2, 1 }, new[] { 2, 3, 1 }, new[] { 2, 2, 2 }, new[] { 1, 1, 3, 1 }, null },
        new[] { new[] { 2, 4, 1 }, new[] { 1, 4, 2 }, new[] { 4, 2, 1 }, new[] { 4, 3 }, new[] { 3, 1, 3 }, null },
    };

    /// <summary>
    /// A random line, drawn in this order from the generator: the pattern, the cell count, the
    /// start column (so the run ends inside the board). The last line of the start-of-play fill
    /// is small: pattern 6 of 4 or 5 cells.
    /// </summary>
    public static BoardLine Draw(System.Random random, bool lastOfFill)
    {
        int pattern, cells;
        if (lastOfFill)
        {
            pattern = 6;
            cells = random.Next(4, 6);
        }
        else
        {
            pattern = random.Next(1, 6);
            cells = random.Next(4, 8);
        }
        var column = random.Next(0, BoardModel.Width + 1 - cells);
        return new BoardLine(column, RandomLine(cells, pattern));
    }

    /// <summary>Block sizes of a random line, or null when (n, s) is no pattern.</summary>
    public static int[]? RandomLine(int cells, int pattern) =>
        cells is >= 4 and <= 7 && pattern is >= 1 and <= 6 ? Random[cells - 4][pattern - 1] : null;

    /// <summary>Block sizes of a scripted line: as random lines for s 1 to 5, except 5 cells s 4 is 2, 3.</summary>
    public static int[]? ScriptedLine(int cells, int pattern)
    {
        if (cells is < 4 or > 7 || pattern is < 1 or > 5) return null;
        return cells == 5 && pattern == 4 ? ScriptedFiveFour : Random[cells - 4][pattern - 1];
    }

    static readonly int[] ScriptedFiveFour = { 2, 3 };

    /// <summary>Whether a line's blocks are created without a parent: those of 4 cells pattern 5 and 5 cells pattern 1, alone in the tables with their sizes.</summary>
    public static bool Unparented(ReadOnlySpan<int> sizes) => sizes.SequenceEqual(Random[0][4]!) || sizes.SequenceEqual(Random[1][0]!);
}
