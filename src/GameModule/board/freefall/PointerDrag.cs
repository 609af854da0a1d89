using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>The drag state the two draggable prototypes share: where the pointer held the object, at the object's screen depth.</summary>
public abstract class PointerDrag : Component, IPointerDownHandler, IPointerDragHandler
{
    public Vector3 screenPoint, offset, curScreenPoint, curPosition;
    public float gridSize = 1f;

    public void OnPointerDown(PointerEvent e)
    {
        var camera = Scene.Rendering.MainCamera!;
        screenPoint = camera.WorldToScreenPoint(Object.Position);
        offset = Object.Position - camera.ScreenToWorldPoint(new Vector3(e.ScreenPosition, screenPoint.Z));
    }

    public void OnPointerDrag(PointerEvent e)
    {
        curScreenPoint = new Vector3(e.ScreenPosition, screenPoint.Z);
        curPosition = Scene.Rendering.MainCamera!.ScreenToWorldPoint(curScreenPoint) + offset;
        Follow(curPosition);
    }

    protected abstract void Follow(Vector3 pointer);
}
