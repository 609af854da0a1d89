using System.Numerics;
using Engine;

/// <summary>
/// Which way the pointer moves, measured from where it went down (or was last overridden). It
/// follows the pointer of the step being run whenever it is asked: blocks ask while the pointer is
/// delivered, before any update, and an answer from the step before would point the wrong way.
/// </summary>
public sealed class MouseInputManager : Component
{
    public Vector2 mouseStartPosition;
    public Vector2 mouseCurrentPosition;
    bool movesRight;

    public bool right
    {
        get
        {
            Follow();
            return movesRight;
        }
    }

    protected override void Update() => Follow();

    public void OverrideMousePos() => mouseStartPosition = Scene.Input.PointerPosition;

    // Asked again within a step it changes nothing: the pointer stands still until the next step,
    // and no block overrides the start in the step of a press (the press delivers no drag).
    void Follow()
    {
        var input = Scene.Input;
        if (input.PointerWentDown) mouseStartPosition = input.PointerPosition;
        if (input.PointerHeld) mouseCurrentPosition = input.PointerPosition;
        if (mouseCurrentPosition.X != mouseStartPosition.X) movesRight = mouseCurrentPosition.X > mouseStartPosition.X;
    }
}
