/// <summary>What kind of thing happened on the board.</summary>
public enum BoardStepKind
{
    /// <summary>The player's block slid to <see cref="BoardStep.Column"/> and landed in <see cref="BoardStep.Row"/>.</summary>
    Moved,
    /// <summary>Every block fell as far as it could; the blocks that moved, at their new rows.</summary>
    Fell,
    /// <summary>The full-row test: <see cref="BoardStep.Count"/> rows were full; as many <see cref="Cleared"/> steps follow.</summary>
    Scanned,
    /// <summary>Row <see cref="BoardStep.Row"/> was cleared: the blocks that owned a cell of it, left to right.</summary>
    Cleared,
    /// <summary>The stack rose one row; the new line's blocks wait below the board.</summary>
    Rose,
    /// <summary>A rise found a block in the top row: the level fails, nothing rises and no line enters.</summary>
    Overflowed,
    /// <summary>The turn is over; <see cref="BoardStep.Row"/> is the highest of the rows 7 to 9 in use, or -1.</summary>
    Danger,
}
