/// <summary>What the board is doing, as far as the player's input is concerned.</summary>
public enum BoardTurnPhase
{
    /// <summary>Waiting for a move: a block may be pressed.</summary>
    Idle,
    /// <summary>A block is held and follows the pointer.</summary>
    Dragging,
    /// <summary>A move, a slide back or the start-of-play fill is being played out.</summary>
    Resolving,
    /// <summary>A revive clears the upper rows.</summary>
    Reviving,
    /// <summary>The level has ended (or not begun): nobody may move, though a turn may still be playing out beneath.</summary>
    Locked,
}
