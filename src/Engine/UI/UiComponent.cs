namespace Engine.UI;

/// <summary>A component that lives on a UI object and so always has a rectangle.</summary>
public abstract class UiComponent : Component
{
    RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= RectTransform.On(Object);

    protected internal override void Awake() => _ = RectTransform;
}
