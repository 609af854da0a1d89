using System.Numerics;
using Engine;

/// <summary>
/// Which way the pointer moves, measured from where it went down (or where a block last
/// overrode the start during this press). Engine input keeps the press before anything is
/// delivered, so the answer is this step's whenever a block asks.
/// </summary>
public sealed class MouseInputManager : Component
{
    Vector2 overrideStart;
    int overriddenPress = -1;
    bool movesRight;

    public bool right
    {
        get
        {
            var input = Scene.Input;
            var start = overriddenPress == input.PointerPressCount ? overrideStart : input.PointerPressPosition;
            var x = input.PointerPosition.X;
            // Standing on the start, the pointer keeps the way it last went.
            if (x != start.X) movesRight = x > start.X;
            return movesRight;
        }
    }

    public void OverrideMousePos()
    {
        var input = Scene.Input;
        overrideStart = input.PointerPosition;
        overriddenPress = input.PointerPressCount;
    }
}
