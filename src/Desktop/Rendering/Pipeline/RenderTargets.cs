using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering.Pipeline;

/// <summary>
/// The camera's colour target and the passes' temporary targets by name. A released target stays
/// allocated for the next frame that asks for the same name and size.
/// </summary>
sealed class RenderTargets : IDisposable
{
    readonly Dictionary<string, RenderTexture2D> targets = new();

    public RenderTexture2D Get(RenderTargetId id, int width, int height, FilterMode filter)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var name = id.Name ?? "";
        if (targets.TryGetValue(name, out var t) && t.Texture.Width == width && t.Texture.Height == height) return t;
        if (targets.ContainsKey(name)) Raylib.UnloadRenderTexture(t);
        t = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(t.Texture, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        targets[name] = t;
        return t;
    }

    public bool TryGet(RenderTargetId id, out RenderTexture2D target) => targets.TryGetValue(id.Name ?? "", out target);

    public void Dispose()
    {
        foreach (var t in targets.Values) Raylib.UnloadRenderTexture(t);
        targets.Clear();
    }
}
