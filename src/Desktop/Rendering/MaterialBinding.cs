using System.Numerics;
using System.Runtime.CompilerServices;

namespace Desktop.Rendering;

/// <summary>
/// What one material gives its shader: the program and every property's value, looked up by name
/// only when the material, its shader name or the globals have changed since the last frame.
/// </summary>
sealed class MaterialBinding
{
    static readonly ConditionalWeakTable<Engine.Rendering.Material, MaterialBinding> Bindings = new();
    static readonly MaterialBinding NoMaterial = new();

    string? shaderName;
    int version = -1;
    int globalsVersion = -1;

    public ShaderProgram Program { get; private set; } = null!;
    public Vector4[] Values { get; private set; } = [];
    /// <summary>The main colour's alpha as the program draws it, to tell see-through materials apart.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>The binding of <paramref name="material"/> (none: the standard shader's defaults), up to date.</summary>
    public static MaterialBinding For(Engine.Rendering.Material? material, ShaderLibrary shaders)
    {
        var binding = material is null ? NoMaterial : Bindings.GetValue(material, static _ => new MaterialBinding());
        binding.Refresh(material, shaders);
        return binding;
    }

    void Refresh(Engine.Rendering.Material? material, ShaderLibrary shaders)
    {
        var name = material?.ShaderName ?? ShaderLibrary.Standard;
        var globals = Engine.Rendering.Shader.Globals;
        var materialVersion = material?.Version ?? 0;
        if (ReferenceEquals(name, shaderName) && materialVersion == version && globals.Version == globalsVersion) return;
        if (!ReferenceEquals(name, shaderName))
        {
            shaderName = name;
            Program = shaders.Get(name);
            Values = new Vector4[Program.Properties.Count];
        }
        version = materialVersion;
        globalsVersion = globals.Version;
        Alpha = Program.Resolve(material, Values);
    }
}
