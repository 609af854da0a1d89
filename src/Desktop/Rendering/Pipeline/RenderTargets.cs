using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering.Pipeline;

/// <summary>
/// The camera's colour target and the passes' temporary targets by name. Obtaining a target only
/// notes its size: its textures are made when it is first drawn into or read, so a target whose
/// work was handed elsewhere costs no memory. A made target stays for the next frame that asks for
/// the same name and size; one no frame asked for is let go at <see cref="EndFrame"/>. Only a target
/// asked for with depth keeps its depth in a texture, for full-screen passes to read the scene's depth.
/// </summary>
sealed class RenderTargets : IDisposable
{
    readonly Dictionary<string, RenderTexture2D> made = new();
    readonly Dictionary<string, Wanted> wanted = new();
    readonly HashSet<string> askedThisFrame = new();
    readonly List<string> unasked = new();

    readonly record struct Wanted(int Width, int Height, FilterMode Filter, bool Depth);

    /// <summary>Notes the size <paramref name="id"/> is to have; a texture made at another size is let go now.</summary>
    public void Want(RenderTargetId id, int width, int height, FilterMode filter, bool depthTexture = false)
    {
        var name = id.Name ?? "";
        var w = new Wanted(Math.Max(1, width), Math.Max(1, height), filter, depthTexture);
        wanted[name] = w;
        askedThisFrame.Add(name);
        if (made.TryGetValue(name, out var t) && !Fits(t, w)) Unload(name);
    }

    /// <summary>The target at this size, made now if it was not.</summary>
    public RenderTexture2D Get(RenderTargetId id, int width, int height, FilterMode filter, bool depthTexture = false)
    {
        Want(id, width, height, filter, depthTexture);
        TryGet(id, out var t);
        return t;
    }

    /// <summary>The target if it was obtained, made now if this is its first use.</summary>
    public bool TryGet(RenderTargetId id, out RenderTexture2D target)
    {
        var name = id.Name ?? "";
        if (made.TryGetValue(name, out target)) return true;
        if (!wanted.TryGetValue(name, out var w)) return false;
        made[name] = target = Make(w);
        Log.Info($"render target \"{name}\" {w.Width}x{w.Height} made{(w.Depth ? " with a depth texture" : "")}");
        return true;
    }

    /// <summary>Exchanges the textures of two made targets of one size that both keep their depth; false, and nothing changed, otherwise.</summary>
    public bool TrySwap(RenderTargetId a, RenderTargetId b)
    {
        string first = a.Name ?? "", second = b.Name ?? "";
        if (!made.TryGetValue(first, out var x) || !made.TryGetValue(second, out var y)) return false;
        if (x.Texture.Width != y.Texture.Width || x.Texture.Height != y.Texture.Height || x.Depth.Id == 0 || y.Depth.Id == 0) return false;
        (made[first], made[second]) = (y, x);
        (wanted[first], wanted[second]) = (wanted[second], wanted[first]);
        return true;
    }

    /// <summary>Lets go of the targets this frame did not ask for: a switched-off effect or quality keeps none.</summary>
    public void EndFrame()
    {
        foreach (var name in made.Keys)
            if (!askedThisFrame.Contains(name)) unasked.Add(name);
        foreach (var name in unasked) Unload(name);
        unasked.Clear();
        askedThisFrame.Clear();
    }

    static bool Fits(RenderTexture2D t, Wanted w) => t.Texture.Width == w.Width && t.Texture.Height == w.Height && (t.Depth.Id != 0) == w.Depth;

    void Unload(string name)
    {
        Raylib.UnloadRenderTexture(made[name]);
        made.Remove(name);
    }

    /// <summary>A framebuffer with a colour texture and, if asked, a depth texture; no depth buffer otherwise, as blits need none.</summary>
    static unsafe RenderTexture2D Make(Wanted w)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(t.Id);
        t.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w.Width, w.Height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w.Width, Height = w.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(t.Id, t.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (w.Depth)
        {
            t.Depth = new Texture2D
            {
                Id = Rlgl.LoadTextureDepth(w.Width, w.Height, false),
                Width = w.Width, Height = w.Height, Mipmaps = 1, Format = (PixelFormat)19, // depth, as raylib marks it
            };
            Rlgl.FramebufferAttach(t.Id, t.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        if (!Rlgl.FramebufferComplete(t.Id)) Log.Error($"a {w.Width} x {w.Height} render target is incomplete");
        Rlgl.DisableFramebuffer();
        Raylib.SetTextureFilter(t.Texture, w.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        return t;
    }

    public void Dispose()
    {
        foreach (var t in made.Values) Raylib.UnloadRenderTexture(t);
        made.Clear();
    }
}
