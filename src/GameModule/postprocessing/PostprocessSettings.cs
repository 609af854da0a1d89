using Engine;
using Engine.Rendering;

/// <summary>
/// One effect of the post-processing pass: whether it is on, the keyword that switches it in the
/// composite shader, and how it writes its parameters (global shader values) and keyword.
/// </summary>
[Serializable]
public class PostprocessSettings
{
    public const string NoKeyword = "NO_KEYWORD";

    public bool enabled;
    public string shader_keyword = NoKeyword;

    public virtual void SetPropertiesToMaterial(Material _material) =>
        Log.Error("Postprocess settings of keyword" + shader_keyword + " are not have implemented body of SetPropertiesToMaterial function");

    /// <summary>Turns the keyword off on the material; reports whether the effect is off.</summary>
    protected bool SwitchedOff(Material material, bool off)
    {
        if (off) material.DisableKeyword(shader_keyword);
        else material.EnableKeyword(shader_keyword);
        return off;
    }

    protected static ShaderProperties Globals => Shader.Globals;
}
