namespace Engine.Rendering;

/// <summary>Names a render target: the camera's colour target, a temporary target or a render texture.</summary>
public readonly record struct RenderTargetId(string Name)
{
    public static readonly RenderTargetId CameraTarget = new("_CameraColorTexture");

    public static implicit operator RenderTargetId(string name) => new(name);

    public override string ToString() => Name ?? "(unnamed)";
}

public readonly record struct RenderTextureDescriptor(int Width, int Height, bool DepthBuffer = false);

public enum FilterMode { Point, Bilinear }
