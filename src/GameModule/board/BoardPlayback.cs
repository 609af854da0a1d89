/// <summary>The grid's place in a board script while it animates it: each routine takes the step it plays.</summary>
public sealed class BoardPlayback
{
    readonly BoardScript script;
    int next;

    public BoardPlayback(BoardScript script) => this.script = script;

    /// <summary>Empties the script for a new resolution to record and plays it from its first step.</summary>
    public BoardScript Rewind()
    {
        script.Clear();
        next = 0;
        return script;
    }

    public bool IsAt(BoardStepKind kind) => next < script.Steps.Count && script.Steps[next].Kind == kind;

    /// <summary>The next step, which must be of this kind: the grid plays the rules' answer in the rules' order.</summary>
    public BoardStep Take(BoardStepKind kind)
    {
        if (!IsAt(kind))
            throw new InvalidOperationException($"the board expected {kind} but the script has {(next < script.Steps.Count ? script.Steps[next].Kind.ToString() : "ended")}");
        return script.Steps[next++];
    }

    /// <summary>The step <paramref name="ahead"/> places after the next one, without taking it.</summary>
    public BoardStep Peek(int ahead) => script.Steps[next + ahead];

    public BoardBlock BlockOf(BoardStep step, int i) => script.BlockOf(step, i);
}
