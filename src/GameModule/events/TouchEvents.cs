/*
 * Pointer gestures that TouchInputManager raises from its Update, using the pointer position read
 * in that frame. A fresh press raises tap, hold start and swipe start together, because hold and
 * swipe are tracked side by side.
 */
using System.Numerics;
using Ostrin;

// Positions are screen pixels; IsOverUI tells whether the touch began over a UI element.

public enum SwipeDirection { Left = 0, Right = 1, Up = 2, Down = 3 }

public sealed class TapDetected(Vector2 position, bool isOverUI) : Event<TapDetected>
{
    public Vector2 Position { get; } = position;
    public bool IsOverUI { get; } = isOverUI;
}

public sealed class HoldStartDetected(Vector2 position, bool isOverUI) : Event<HoldStartDetected>
{
    public Vector2 Position { get; } = position;
    public bool IsOverUI { get; } = isOverUI;
}

public sealed class HoldEndDetected(Vector2 position, float duration, bool isOverUI) : Event<HoldEndDetected>
{
    public Vector2 Position { get; } = position;
    /// <summary>
    /// Sum of unscaled frame times from the frame after the press up to the release, so the time
    /// scale does not affect it.
    /// </summary>
    public float Duration { get; } = duration;
    /// <summary>
    /// Tested at the release position, not where the press began.
    /// </summary>
    public bool IsOverUI { get; } = isOverUI;
}

public sealed class SwipeStartDetected(Vector2 position, bool isOverUI) : Event<SwipeStartDetected>
{
    public Vector2 Position { get; } = position;
    public bool IsOverUI { get; } = isOverUI;
}

/// <summary>
/// Raised once the move exceeds a tenth of the screen width, even with the pointer still down: on a
/// width of 1000 pixels, 100 is not enough and 101 is. A shorter move ends without this event.
/// </summary>
public sealed class SwipeEndDetected(SwipeDirection direction, Vector2 startPosition, Vector2 endPosition, bool isOverUI) : Event<SwipeEndDetected>
{
    public SwipeDirection Direction { get; } = direction;
    public Vector2 StartPosition { get; } = startPosition;
    public Vector2 EndPosition { get; } = endPosition;
    /// <summary>
    /// True when either the start or the end position is over UI.
    /// </summary>
    public bool IsOverUI { get; } = isOverUI;
}
