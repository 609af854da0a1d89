namespace Engine.UI;

/// <summary>
/// The base of controls: it can be switched off, shows pressed while the pointer that pressed it
/// is held over it, and receives nothing while it or an enclosing group is not interactable.
/// </summary>
public abstract class Selectable : UiComponent, IPointerPressHandler
{
    public bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && ContentGroup.AllowsInteraction(Object);

    public VisualState State =>
        !IsInteractable ? VisualState.Disabled
        : Scene.Ui.ShowsPressed(this) ? VisualState.Pressed
        : VisualState.Normal;

    public virtual void OnPointerPress(in UiPointer pointer) { }
}
