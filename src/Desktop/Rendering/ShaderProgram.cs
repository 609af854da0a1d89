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
/// One shader of ours and the properties it reads. The software rasteriser runs every branch of a
/// shader for every pixel, so the build that lights with point lights is compiled only once a
/// frame has any; the plain build draws every other frame. Neither is compiled up front: the plain one is built
/// while the window waits for the scene (<see cref="Compile"/>), else by the first frame that draws
/// with it, so a first screen wholly under a panel shows sooner.
/// </summary>
sealed class ShaderProgram : IDisposable
{
    readonly ShaderProperty[] properties;
    readonly int colorIndex;
    readonly Func<bool, RlShader> compile;
    ShaderVariant? plain;
    ShaderVariant? withPointLights;
    ShaderVariant? active;

    /// <param name="compile">Builds the shader, with point lights or without.</param>
    public ShaderProgram(string name, Func<bool, RlShader> compile, ProgramStyle style, ShaderProperty[] properties)
    {
        Name = name;
        Style = style;
        this.properties = properties;
        this.compile = compile;
        colorIndex = Array.FindIndex(properties, p => p.Kind == PropertyKind.Vector && p.Name is Engine.Rendering.Material.ColorProperty or "_MainColor");
    }

    ShaderVariant Plain => plain ??= new ShaderVariant(compile(false), properties);

    /// <summary>Compiles the build without point lights now, if no frame has yet.</summary>
    public void Compile() => _ = Plain;

    ShaderVariant Active => active ??= Plain;

    public string Name { get; }
    public ProgramStyle Style { get; }
    public IReadOnlyList<ShaderProperty> Properties => properties;
    public Raylib_cs.Material RaylibMaterial => Active.RaylibMaterial;

    /// <summary>Chooses the build this frame's lights need and gives it the frame's values.</summary>
    public void SetFrame(in FrameLighting lighting)
    {
        active = lighting.PointLightCount == 0 ? Plain : withPointLights ??= new ShaderVariant(compile(true), properties);
        active.SetFrame(lighting);
    }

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
    public void SetMaterial(MaterialBinding binding, Vector3 meshHalfExtents) => Active.SetMaterial(binding.Values, meshHalfExtents);

    public void Dispose()
    {
        plain?.Dispose();
        withPointLights?.Dispose();
    }
}
