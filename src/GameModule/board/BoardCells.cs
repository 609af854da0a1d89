/// <summary>The grid's cells: each leads to the ghost cube of the block the board's rules have there, or to nothing.</summary>
public sealed class BoardCells
{
    readonly GridManager grid;

    public BoardCells(GridManager grid) => this.grid = grid;

    public GhostObject? this[int column, int row] => grid.GhostAt(column, row);
}
