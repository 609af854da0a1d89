using System.Numerics;
using Engine;

namespace BoardStandIns;

/// <summary>A shader name with named properties. Renderers hand out instance copies.</summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Vector4> vectors = new();
    readonly Dictionary<string, Color> colors = new();

    public Material(string name, string shader)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; }
    public string Shader { get; }

    /// <summary>The object whose renderer holds this instance; none for shared assets.</summary>
    public SceneObject? Owner { get; internal set; }

    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetFloat(string property, float value) => floats[property] = value;
    public Vector4 GetVector(string property) => vectors.TryGetValue(property, out var v) ? v : Vector4.Zero;
    public void SetVector(string property, Vector4 value) => vectors[property] = value;
    public Color GetColor(string property) => colors.TryGetValue(property, out var v) ? v : Color.White;
    public void SetColor(string property, Color value) => colors[property] = value;
    public bool HasFloat(string property) => floats.ContainsKey(property);

    public Material Copy(SceneObject owner)
    {
        var copy = new Material(Name, Shader) { Owner = owner };
        foreach (var (k, v) in floats) copy.floats[k] = v;
        foreach (var (k, v) in vectors) copy.vectors[k] = v;
        foreach (var (k, v) in colors) copy.colors[k] = v;
        return copy;
    }
}

public enum MeshKind { Box, RoundedBox, Cylinder, Sphere, Quad, Bottle, Hand }

/// <summary>Draws a mesh with a material; the desktop renderer reads it, headless it is data.</summary>
public sealed class MeshRenderer : Component
{
    Material? shared, instance;

    public MeshKind Mesh { get; set; } = MeshKind.Box;
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Visible { get; set; } = true;

    /// <summary>The shared material as set; assigning drops the instance copy.</summary>
    public Material? SharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            instance = null;
        }
    }

    /// <summary>This renderer's own copy, made on first use.</summary>
    public Material Material
    {
        get
        {
            if (instance is null)
            {
                var source = shared ?? throw new InvalidOperationException($"\"{Object.Name}\" has no material");
                instance = source.Copy(Object);
            }
            return instance;
        }
        set
        {
            shared = value;
            instance = value.Copy(Object);
        }
    }
}

/// <summary>A straight line from start to end with a width, drawn with a material.</summary>
public sealed class LineRenderer : Component
{
    public Vector3 StartPoint { get; set; }
    public Vector3 EndPoint { get; set; }
    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; } = 1f;
    public Material? Material { get; set; }
}

/// <summary>A short burst of particles in one start colour.</summary>
public sealed class ParticleBurst : Component
{
    public Color StartColor { get; set; } = Color.White;
    public int Count { get; set; } = 14;
    public float Lifetime { get; set; } = 0.6f;
    public float Speed { get; set; } = 3f;
    public float PlayedAt { get; private set; } = -1f;
    public bool IsPlaying => PlayedAt >= 0f && Time.Time - PlayedAt < Lifetime;

    public void Play() => PlayedAt = Time.Time;
}

/// <summary>A light of the scene.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public bool Directional { get; set; } = true;
}
