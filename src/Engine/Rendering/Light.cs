namespace Engine.Rendering;

public enum LightType { Directional, Point }

/// <summary>A light. A directional light shines along its object's forward axis (+Z); a point light reaches <see cref="Range"/> units.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);
}
