using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Named values a shader reads. Colours and vectors share one store, so a colour set by name reads
/// back as a vector and the other way round. A name never set reads as zero or no texture.
/// <see cref="Version"/> moves on with every change, so a renderer resolves the names again only then.
/// </summary>
public class ShaderProperties
{
    readonly Dictionary<string, float> floats;
    readonly Dictionary<string, Vector4> vectors;
    readonly Dictionary<string, Texture?> textures;

    public ShaderProperties()
    {
        floats = new Dictionary<string, float>();
        vectors = new Dictionary<string, Vector4>();
        textures = new Dictionary<string, Texture?>();
    }

    protected ShaderProperties(ShaderProperties other)
    {
        floats = new Dictionary<string, float>(other.floats);
        vectors = new Dictionary<string, Vector4>(other.vectors);
        textures = new Dictionary<string, Texture?>(other.textures);
    }

    /// <summary>Changes with every value set.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);
    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);
    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());
    public Color GetColor(string name)
    {
        var v = vectors.GetValueOrDefault(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetTexture(string name, Texture? value)
    {
        textures[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public bool HasProperty(string name) => floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);
}
