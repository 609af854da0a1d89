/// <summary>One thing that happened on the board. <see cref="Start"/> and <see cref="Count"/> pick its blocks out of <see cref="BoardScript.Blocks"/>.</summary>
public readonly record struct BoardStep(BoardStepKind Kind, int Block, int Column, int Row, int Start, int Count);
