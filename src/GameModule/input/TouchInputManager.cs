using System.Numerics;
using Engine;

/// <summary>
/// Publishes tap, hold and swipe gestures of the primary pointer, each telling whether the
/// pointer was over UI. Hold and swipe are tracked independently on the same pointer.
/// </summary>
public sealed class TouchInputManager : Component
{
    /// <summary>A swipe is a move farther than this fraction of the screen width.</summary>
    public const float SwipeDistancePercentage = 0.1f;

    bool isHolding;
    float holdDuration;
    bool isSwiping;
    Vector2 swipeStartPosition;

    protected override void Update()
    {
        var input = Scene.Input;
        var position = input.PointerPosition;

        if (input.PointerWentDown) new TapDetected(position, IsOverUI(position)).Invoke();

        if (!isHolding)
        {
            if (input.PointerWentDown)
            {
                new HoldStartDetected(position, IsOverUI(position)).Invoke();
                isHolding = true;
                holdDuration = 0f;
            }
        }
        else
        {
            holdDuration += Time.UnscaledDeltaTime;
            if (input.PointerWentUp)
            {
                new HoldEndDetected(position, holdDuration, IsOverUI(position)).Invoke();
                isHolding = false;
            }
        }

        if (!isSwiping)
        {
            if (input.PointerWentDown)
            {
                new SwipeStartDetected(position, IsOverUI(position)).Invoke();
                isSwiping = true;
                swipeStartPosition = position;
            }
        }
        else
        {
            var change = position - swipeStartPosition;
            if (change.Length() / input.ScreenSize.X > SwipeDistancePercentage)
            {
                var over = IsOverUI(swipeStartPosition) || IsOverUI(position);
                new SwipeEndDetected(DirectionOf(change), swipeStartPosition, position, over).Invoke();
                isSwiping = false;
            }
            if (input.PointerWentUp) isSwiping = false;
        }
    }

    /// <summary>Horizontal only when it is strictly the larger part of the move.</summary>
    static SwipeDirection DirectionOf(Vector2 change)
    {
        if (MathF.Abs(change.X) > MathF.Abs(change.Y)) return change.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        return change.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
    }

    bool IsOverUI(Vector2 position) => Scene.Ui.IsOverUI(position);
}
