/// <summary>What a resolution came to: the points of its cleared blocks, and whether a rise overflowed (the level fails).</summary>
public struct TurnOutcome
{
    public int Points;
    public bool Overflowed;
}
