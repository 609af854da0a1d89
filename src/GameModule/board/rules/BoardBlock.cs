/// <summary>One block of the board model: its id, leftmost cell and width. Row -1 is the line that waits below the board.</summary>
public readonly record struct BoardBlock(int Id, int Column, int Row, int Size);
