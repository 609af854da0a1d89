namespace Engine.UI;

/// <summary>How a control should look this frame.</summary>
public enum VisualState { Normal, Pressed, Disabled }
