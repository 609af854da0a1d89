using System.Numerics;
using Engine.Input;

/// <summary>
/// The built-in player's finger: gestures queued as one pointer state per frame, written into the
/// scene's input before each frame, exactly as a host writes a real pointer.
/// </summary>
public sealed class PlayerHand
{
    /// <summary>A drag moves at most this much of a cell per frame, so the block is tested against every cell it passes.</summary>
    const float CellsPerFrame = 0.25f;

    readonly Queue<(Vector2 Position, bool Held)> steps = new();

    public bool IsBusy => steps.Count > 0;

    /// <summary>Press for a frame, release in the next: a button click.</summary>
    public void Tap(Vector2 point)
    {
        steps.Enqueue((point, true));
        steps.Enqueue((point, false));
    }

    /// <summary>Press, move evenly over a frame per quarter cell, release where it ends.</summary>
    public void Drag(Vector2 from, Vector2 to, float cells)
    {
        steps.Enqueue((from, true));
        var frames = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(cells) / CellsPerFrame));
        for (var i = 1; i <= frames; i++) steps.Enqueue((Vector2.Lerp(from, to, i / (float)frames), true));
        steps.Enqueue((to, false));
    }

    /// <summary>Writes the next queued pointer state; with nothing queued the pointer stays up where it was.</summary>
    public void Apply(InputState input)
    {
        if (steps.TryDequeue(out var step)) input.SetPointer(step.Position, step.Held);
        else if (input.PointerHeld) input.SetPointer(input.PointerPosition, false);
    }
}
