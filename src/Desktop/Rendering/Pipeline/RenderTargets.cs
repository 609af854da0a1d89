using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering.Pipeline;

/// <summary>
/// The camera's colour target and the passes' temporary targets by name. A released target stays
/// allocated for the next frame that asks for the same name and size. The camera's target keeps
/// its depth in a texture, so full-screen passes can read the scene's depth.
/// </summary>
sealed class RenderTargets : IDisposable
{
    readonly Dictionary<string, RenderTexture2D> targets = new();

    public RenderTexture2D Get(RenderTargetId id, int width, int height, FilterMode filter, bool depthTexture = false)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var name = id.Name ?? "";
        if (targets.TryGetValue(name, out var t) && t.Texture.Width == width && t.Texture.Height == height) return t;
        if (targets.ContainsKey(name)) Raylib.UnloadRenderTexture(t);
        t = depthTexture ? WithDepthTexture(width, height) : Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(t.Texture, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        targets[name] = t;
        return t;
    }

    /// <summary>Exchanges the textures of two targets of one size that both keep their depth; false, and nothing changed, otherwise.</summary>
    public bool TrySwap(RenderTargetId a, RenderTargetId b)
    {
        if (!TryGet(a, out var first) || !TryGet(b, out var second)) return false;
        if (first.Texture.Width != second.Texture.Width || first.Texture.Height != second.Texture.Height || first.Depth.Id == 0 || second.Depth.Id == 0) return false;
        targets[a.Name ?? ""] = second;
        targets[b.Name ?? ""] = first;
        return true;
    }

    public bool TryGet(RenderTargetId id, out RenderTexture2D target) => targets.TryGetValue(id.Name ?? "", out target);

    static unsafe RenderTexture2D WithDepthTexture(int width, int height)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(t.Id);
        t.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        t.Depth = new Texture2D
        {
            Id = Rlgl.LoadTextureDepth(width, height, false),
            Width = width, Height = height, Mipmaps = 1, Format = (PixelFormat)19, // depth, as raylib marks it
        };
        Rlgl.FramebufferAttach(t.Id, t.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(t.Id, t.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(t.Id)) Engine.Log.Error($"the camera's {width} x {height} target with a depth texture is incomplete");
        Rlgl.DisableFramebuffer();
        return t;
    }

    public void Dispose()
    {
        foreach (var t in targets.Values) Raylib.UnloadRenderTexture(t);
        targets.Clear();
    }
}
