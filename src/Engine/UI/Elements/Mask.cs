namespace Engine.UI;

/// <summary>Clips the drawing and the hit testing of its descendants to its own rectangle (its own graphic is not clipped).</summary>
public sealed class Mask : UiComponent
{
}
