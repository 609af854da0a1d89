/*
 * Each update puts the object at the pointer's world position less an offset, while button presses
 * and releases start a rotation tween that replaces the running one.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Rendering;

/// <summary>A hand that follows the pointer and tips forward while the button is held.</summary>
public sealed class HandTipFollower : Component
{
    const float TipDuration = 0.4f;

    public Vector3 mouseWP;
    public float zDistance = 10f;
    public Vector3 offset;

    protected override void Update()
    {
        var camera = Scene.Rendering.MainCamera;
        if (camera is null) return;
        var input = Scene.Input;
        mouseWP = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, zDistance));
        Object.Position = mouseWP - offset;
        if (input.PointerWentDown) Tip(new Vector3(25f, -15f, -180f));
        else if (input.PointerWentUp) Tip(new Vector3(0f, 0f, -180f));
    }

    void Tip(Vector3 euler)
    {
        // Without this, a release within the 0.4 seconds of a press would leave two tweens turning
        // the same object.
        Object.KillTweens();
        Object.TweenRotation(euler, TipDuration).SetEase(Ease.OutQuart);
    }
}
