namespace Engine.Rendering;

/// <summary>A texture the renderer draws into; command buffers can blit to and from it by <see cref="Id"/>.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height, bool depthBuffer = false) : base(name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"render texture \"{name}\" needs a positive size, not {width} x {height}");
        Descriptor = new RenderTextureDescriptor(width, height, depthBuffer);
    }

    public RenderTextureDescriptor Descriptor { get; }
    public int Width => Descriptor.Width;
    public int Height => Descriptor.Height;
    public RenderTargetId Id => new(Name);
}
