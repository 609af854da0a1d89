/// <summary>A new line for the board: block sizes from left to right, side by side from a start column.</summary>
public readonly record struct BoardLine(int Column, int[]? Sizes)
{
    /// <summary>No line: a rise that brings nothing in (a planner does not know the lines to come).</summary>
    public static readonly BoardLine Empty = default;
}
