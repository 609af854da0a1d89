namespace Engine.UI;

/// <summary>Clicks when pressed and released over it; dragging off before the release cancels.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(in UiPointer pointer) => OnClick?.Invoke();
}
