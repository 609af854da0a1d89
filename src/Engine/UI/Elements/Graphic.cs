namespace Engine.UI;

/// <summary>Something the painter draws in its rectangle; a raycast target catches the pointer.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}
