using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Desktop.Rendering;

enum PropertyKind { Float, Vector }

/// <summary>A material property a shader reads, with the value used when neither the material nor the globals set it.</summary>
readonly record struct ShaderProperty(string Name, PropertyKind Kind, Vector4 Default)
{
    public static ShaderProperty Float(string name, float value = 0f) => new(name, PropertyKind.Float, new Vector4(value, 0, 0, 0));
    public static ShaderProperty Vector(string name, Vector4 value) => new(name, PropertyKind.Vector, value);
}

/// <summary>How a program draws: which faces, and whether it always blends.</summary>
readonly record struct ProgramStyle(bool CullBackFaces, bool AlwaysTransparent);

/// <summary>
/// One compiled shader of ours: the raylib material that carries it and the uniform locations of
/// its properties. It remembers what each uniform holds and writes only values that differ.
/// </summary>
sealed class ShaderProgram : IDisposable
{
    readonly ShaderProperty[] properties;
    readonly int[] propertyLocations;
    readonly Vector4[] uploaded;
    readonly bool[] holdsValue;
    readonly int colorIndex;
    readonly FrameUniforms frameUniforms;
    readonly int meshExtentsLocation;
    Vector3? uploadedExtents;
    Raylib_cs.Material material;

    public ShaderProgram(string name, RlShader shader, ProgramStyle style, ShaderProperty[] properties)
    {
        Name = name;
        Style = style;
        this.properties = properties;
        propertyLocations = new int[properties.Length];
        uploaded = new Vector4[properties.Length];
        holdsValue = new bool[properties.Length];
        for (var i = 0; i < properties.Length; i++) propertyLocations[i] = Raylib.GetShaderLocation(shader, properties[i].Name);
        colorIndex = Array.FindIndex(properties, p => p.Kind == PropertyKind.Vector && p.Name is Engine.Rendering.Material.ColorProperty or "_MainColor");
        meshExtentsLocation = Raylib.GetShaderLocation(shader, "meshExtents");
        frameUniforms = new FrameUniforms(shader);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public string Name { get; }
    public ProgramStyle Style { get; }
    public IReadOnlyList<ShaderProperty> Properties => properties;
    public Raylib_cs.Material RaylibMaterial => material;
    RlShader Shader => material.Shader;

    public void SetFrame(in FrameLighting lighting) => frameUniforms.Set(Shader, lighting);

    /// <summary>
    /// Fills <paramref name="values"/> with every property from the material, else the globals,
    /// else the shader's own default; returns the main colour's alpha (1 for a program without one).
    /// </summary>
    public float Resolve(Engine.Rendering.Material? source, Vector4[] values)
    {
        var globals = Engine.Rendering.Shader.Globals;
        for (var i = 0; i < properties.Length; i++)
        {
            var p = properties[i];
            if (p.Kind == PropertyKind.Float)
                values[i] = source is not null && source.TryGetFloat(p.Name, out var f) || globals.TryGetFloat(p.Name, out f) ? new Vector4(f, 0, 0, 0) : p.Default;
            else
                values[i] = source is not null && source.TryGetVector(p.Name, out var v) || globals.TryGetVector(p.Name, out v) ? v : p.Default;
        }
        return colorIndex < 0 ? 1f : values[colorIndex].W;
    }

    /// <summary>Writes the binding's values and the mesh's half size into the uniforms that do not hold them yet.</summary>
    public void SetMaterial(MaterialBinding binding, Vector3 meshHalfExtents)
    {
        var values = binding.Values;
        for (var i = 0; i < properties.Length; i++)
        {
            var location = propertyLocations[i];
            if (location < 0 || holdsValue[i] && uploaded[i] == values[i]) continue;
            uploaded[i] = values[i];
            holdsValue[i] = true;
            if (properties[i].Kind == PropertyKind.Float)
                Raylib.SetShaderValue(Shader, location, values[i].X, ShaderUniformDataType.Float);
            else
                Raylib.SetShaderValue(Shader, location, values[i], ShaderUniformDataType.Vec4);
        }
        if (meshExtentsLocation < 0 || uploadedExtents == meshHalfExtents) return;
        uploadedExtents = meshHalfExtents;
        Raylib.SetShaderValue(Shader, meshExtentsLocation, meshHalfExtents, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadMaterial(material);
}
