using System.Numerics;
using Engine;

/// <summary>Which way the pointer moves, measured from where it went down (or was last overridden).</summary>
public sealed class MouseInputManager : Component
{
    public Vector2 mouseStartPosition;
    public Vector2 mouseCurrentPosition;
    public bool right;

    protected override void Update()
    {
        var input = Scene.Input;
        if (input.PointerWentDown) mouseStartPosition = input.PointerPosition;
        if (input.PointerHeld) mouseCurrentPosition = input.PointerPosition;
        if (mouseCurrentPosition.X != mouseStartPosition.X) right = mouseCurrentPosition.X > mouseStartPosition.X;
    }

    public void OverrideMousePos() => mouseStartPosition = Scene.Input.PointerPosition;
}
