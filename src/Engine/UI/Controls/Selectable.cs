namespace Engine.UI;

/// <summary>
/// The base of controls: it can be switched off, shows pressed while the pointer that pressed it
/// is held over it, and receives nothing while it or an enclosing group is not interactable.
/// </summary>
public abstract class Selectable : UiComponent, IPointerPressHandler
{
    /// <summary>However small the window, a control stays this many pixels wide and high, so it can still be pressed.</summary>
    public const float SmallestPixelSize = 32f;

    public bool Interactable { get; set; } = true;

    /// <summary>False for a hidden tap area (no look of its own): Tab passes it by, the pointer still reaches it.</summary>
    public bool IsFocusStop { get; set; } = true;

    /// <summary>False for a control that is a thin track by design (a slider).</summary>
    protected virtual bool KeepsPressableSize => true;

    protected internal override void Awake()
    {
        base.Awake();
        if (KeepsPressableSize) RectTransform.MinPixelSize = SmallestPixelSize;
    }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && ContentGroup.AllowsInteraction(Object);

    public VisualState State =>
        !IsInteractable ? VisualState.Disabled
        : Scene.Ui.ShowsPressed(this) ? VisualState.Pressed
        : VisualState.Normal;

    public virtual void OnPointerPress(in UiPointer pointer) { }
}
