using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Keeps a UI rectangle over a point of the 3D board as the main camera sees it, so a label or an
/// icon that belongs to a bottle or a block stays on it. Its parent must span the screen (a canvas).
/// </summary>
public sealed class FollowWorldPoint : UiComponent
{
    public SceneObject? target;
    public Vector3 offset;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var camera = Scene.Rendering.MainCamera;
        if (camera is null || target is null || target.IsDestroyed) return;
        var viewport = camera.WorldToViewportPoint(target.Position + offset);
        var anchor = new Vector2(viewport.X, viewport.Y);
        RectTransform.SetAnchors(anchor, anchor);
    }
}
