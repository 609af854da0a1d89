using System.Numerics;
using Engine;

namespace BoardStandIns;

/// <summary>A UI text label at a canvas position (reference pixels of 1080 x 1920, origin bottom-left).</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 48f;
    public Vector2 CanvasPosition { get; set; }
}

/// <summary>A UI image: a tinted rectangle.</summary>
public sealed class UiImage : Component
{
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = new(64, 64);
    public Vector2 CanvasPosition { get; set; }
    public string Sprite { get; set; } = "";
}
