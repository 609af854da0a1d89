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

/// <summary>One compiled shader of ours: the raylib material that carries it and the uniform locations of its properties.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly ShaderProperty[] properties;
    readonly int[] propertyLocations;
    readonly FrameUniforms frameUniforms;
    readonly int meshExtentsLocation;
    Raylib_cs.Material material;

    public ShaderProgram(string name, RlShader shader, ProgramStyle style, ShaderProperty[] properties)
    {
        Name = name;
        Style = style;
        this.properties = properties;
        propertyLocations = new int[properties.Length];
        for (var i = 0; i < properties.Length; i++) propertyLocations[i] = Raylib.GetShaderLocation(shader, properties[i].Name);
        meshExtentsLocation = Raylib.GetShaderLocation(shader, "meshExtents");
        frameUniforms = new FrameUniforms(shader);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public string Name { get; }
    public ProgramStyle Style { get; }
    public Raylib_cs.Material RaylibMaterial => material;
    RlShader Shader => material.Shader;

    public void SetFrame(in FrameLighting lighting) => frameUniforms.Set(Shader, lighting);

    /// <summary>Uploads every property from the material, else the globals, else the shader's own default.</summary>
    public void SetMaterial(Engine.Rendering.Material? source, Vector3 meshHalfExtents)
    {
        var globals = Engine.Rendering.Shader.Globals;
        for (var i = 0; i < properties.Length; i++)
        {
            var location = propertyLocations[i];
            if (location < 0) continue;
            var p = properties[i];
            ShaderProperties? from = source is not null && source.HasProperty(p.Name) ? source : globals.HasProperty(p.Name) ? globals : null;
            if (p.Kind == PropertyKind.Float)
                Raylib.SetShaderValue(Shader, location, from?.GetFloat(p.Name) ?? p.Default.X, ShaderUniformDataType.Float);
            else
                Raylib.SetShaderValue(Shader, location, from?.GetVector(p.Name) ?? p.Default, ShaderUniformDataType.Vec4);
        }
        if (meshExtentsLocation >= 0) Raylib.SetShaderValue(Shader, meshExtentsLocation, meshHalfExtents, ShaderUniformDataType.Vec3);
    }

    /// <summary>The main colour's alpha as this program would draw it, to tell see-through materials apart.</summary>
    public float Alpha(Engine.Rendering.Material? source)
    {
        for (var i = 0; i < properties.Length; i++)
            if (properties[i].Kind == PropertyKind.Vector && properties[i].Name is Engine.Rendering.Material.ColorProperty or "_MainColor")
                return source is not null && source.HasProperty(properties[i].Name) ? source.GetVector(properties[i].Name).W : properties[i].Default.W;
        return 1f;
    }

    public void Dispose() => Raylib.UnloadMaterial(material);
}
