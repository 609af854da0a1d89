/// <summary>
/// The one state of the board's turn. Blocks ask it before they take a press, a drag step or a
/// release; the grid moves it through a turn and the level controller locks and unlocks it. A
/// lock lies over whatever the board was doing, so a turn that ends under it ends locked.
/// </summary>
public sealed class BoardTurn
{
    BoardTurnPhase phase;
    BoardTurnPhase beneathLock;
    object? holder;

    public BoardTurnPhase Phase => phase;

    public bool IsLocked => phase == BoardTurnPhase.Locked;

    /// <summary>A move, fill or revive is playing out, locked or not.</summary>
    public bool IsResolving => Active is BoardTurnPhase.Resolving or BoardTurnPhase.Reviving;

    public bool IsReviving => Active == BoardTurnPhase.Reviving;

    /// <summary>Whether <paramref name="block"/> may be pressed now, or, while it holds the drag, dragged and released.</summary>
    public bool TakesInput(object block) =>
        phase == BoardTurnPhase.Idle || (phase == BoardTurnPhase.Dragging && ReferenceEquals(holder, block));

    BoardTurnPhase Active => phase == BoardTurnPhase.Locked ? beneathLock : phase;

    public void BeginDrag(object block)
    {
        if (!TakesInput(block)) throw new InvalidOperationException($"a drag cannot begin while the board is {phase}");
        phase = BoardTurnPhase.Dragging;
        holder = block;
    }

    /// <summary>The block let go without a move the board takes: the board waits again.</summary>
    public void EndDrag(object block)
    {
        if (phase == BoardTurnPhase.Dragging && ReferenceEquals(holder, block)) Set(BoardTurnPhase.Idle);
    }

    /// <summary>A move, a slide back or the fill starts playing out.</summary>
    public void Resolve() => Set(BoardTurnPhase.Resolving);

    /// <summary>A revive unlocks the board and clears its upper rows.</summary>
    public void Revive()
    {
        if (phase == BoardTurnPhase.Locked) phase = beneathLock;
        Set(BoardTurnPhase.Reviving);
    }

    /// <summary>The revive's pass is over; the turn it started plays on.</summary>
    public void Revived()
    {
        if (Active == BoardTurnPhase.Reviving) Set(BoardTurnPhase.Resolving);
    }

    /// <summary>The turn is over (or the board was reset): the next move may come, unless the board is locked.</summary>
    public void Resolved() => Set(BoardTurnPhase.Idle);

    public void Lock()
    {
        if (phase == BoardTurnPhase.Locked) return;
        // A drag under way is dropped: its block goes back to its cells.
        beneathLock = phase == BoardTurnPhase.Dragging ? BoardTurnPhase.Idle : phase;
        holder = null;
        phase = BoardTurnPhase.Locked;
    }

    public void Unlock()
    {
        if (phase == BoardTurnPhase.Locked) phase = beneathLock;
    }

    void Set(BoardTurnPhase next)
    {
        holder = null;
        if (phase == BoardTurnPhase.Locked) beneathLock = next;
        else phase = next;
    }
}
