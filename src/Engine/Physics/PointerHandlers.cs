using System.Numerics;

namespace Engine.Physics;

/// <summary>What a pointer handler is told: the pointer now, and where the press hit its object.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, RaycastHit PressHit);

/// <summary>Told in the frame the pointer goes down on a hit area of its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Told every later frame while the pointer that pressed its object stays held, wherever it is.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent e);
}

/// <summary>Told when the pointer that pressed its object is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
