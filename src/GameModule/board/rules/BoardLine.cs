/// <summary>A new line for the board: block sizes from left to right, side by side from a start column.</summary>
public readonly record struct BoardLine(int Column, int[]? Sizes)
{
    /// <summary>No line: a rise that brings nothing in (a planner does not know the lines to come).</summary>
    public static readonly BoardLine Empty = default;
}

/// <summary>Where the rises of a resolution take their new lines from.</summary>
public interface IBoardLines
{
    /// <summary>The line that enters below the board at this rise.</summary>
    /// <param name="fullRowsFound">Full rows the resolution has found so far: the tutorial ends on its second, and random lines follow.</param>
    BoardLine Next(int fullRowsFound);
}

/// <summary>Lines that bring nothing: what a player planning ahead assumes.</summary>
public sealed class NoLines : IBoardLines
{
    public static readonly NoLines Instance = new();

    public BoardLine Next(int fullRowsFound) => BoardLine.Empty;
}
