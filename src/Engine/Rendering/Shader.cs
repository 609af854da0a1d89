namespace Engine.Rendering;

/// <summary>
/// Global shader properties: every material sees them unless it sets the name itself. They belong
/// to the graphics device, not to a scene, so they outlive scenes like a device's state does.
/// </summary>
public static class Shader
{
    public static ShaderProperties Globals { get; } = new();
}
