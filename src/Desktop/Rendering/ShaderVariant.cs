using System.Numerics;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Desktop.Rendering;

/// <summary>
/// One compiled build of a program: the raylib material that carries it, the uniform locations
/// of its properties, and what each uniform holds, so only values that differ are written.
/// </summary>
sealed class ShaderVariant : IDisposable
{
    readonly ShaderProperty[] properties;
    readonly int[] propertyLocations;
    readonly Vector4[] uploaded;
    readonly bool[] holdsValue;
    readonly FrameUniforms frameUniforms;
    readonly int meshExtentsLocation;
    Vector3? uploadedExtents;
    Raylib_cs.Material material;

    public ShaderVariant(RlShader shader, ShaderProperty[] properties)
    {
        this.properties = properties;
        propertyLocations = new int[properties.Length];
        uploaded = new Vector4[properties.Length];
        holdsValue = new bool[properties.Length];
        for (var i = 0; i < properties.Length; i++) propertyLocations[i] = Raylib.GetShaderLocation(shader, properties[i].Name);
        meshExtentsLocation = Raylib.GetShaderLocation(shader, "meshExtents");
        frameUniforms = new FrameUniforms(shader);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public Raylib_cs.Material RaylibMaterial => material;
    RlShader Shader => material.Shader;

    public void SetFrame(in FrameLighting lighting) => frameUniforms.Set(Shader, lighting);

    /// <summary>Writes <paramref name="values"/> and the mesh's half size into the uniforms that do not hold them yet.</summary>
    public void SetMaterial(Vector4[] values, Vector3 meshHalfExtents)
    {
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
