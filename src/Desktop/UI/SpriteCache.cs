using Engine;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// Pictures for UI images by sprite name, loaded once from "content/images/NAME.png" beside the
/// program. A missing or broken picture is reported once and the image draws its plain colour.
/// </summary>
sealed class SpriteCache : IDisposable
{
    readonly string folder;
    readonly Dictionary<string, Texture2D?> textures = new();

    public SpriteCache(string folder) => this.folder = folder;

    public Texture2D? Get(string name)
    {
        if (Rendering.PreviewCapture.Picture(name) is { } captured) return captured;
        if (textures.TryGetValue(name, out var known)) return known;
        textures[name] = Load(name);
        return textures[name];
    }

    Texture2D? Load(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        if (!File.Exists(path))
        {
            Log.Warning($"UI picture \"{path}\" is missing; the image \"{name}\" draws its plain colour");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Warning($"UI picture \"{path}\" could not be read as PNG; the image \"{name}\" draws its plain colour");
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
