using Engine.Rendering;

[Serializable]
public class ChromaticAberrationSettings : PostprocessSettings
{
    static readonly string AberrationOffset = "_AberrationOffset";

    /// <summary>Authored offsets are friendly numbers around 1; the shader shifts by fractions of the screen.</summary>
    const float OffsetScale = 0.005f;

    public float offset = 1f;

    public ChromaticAberrationSettings() => shader_keyword = "USE_ABERRATION";

    public override void SetPropertiesToMaterial(Material? _material)
    {
        if (_material is null || SwitchedOff(_material, offset <= 0f || !enabled)) return;
        Globals.SetFloat(AberrationOffset, offset * OffsetScale);
    }
}
