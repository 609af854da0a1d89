/*
 * Pushes the grain's strength and colour to shader globals unless the effect is off.
 */
using Engine;
using Engine.Rendering;

[Serializable]
public class GrainSettings : PostprocessSettings
{
    static readonly string GrainIntensity = "_GrainIntensity", GrainColor = "_GrainColor";

    public Color color = new(0f, 0f, 0f, 1f);
    public float intensity = 0.5f;

    public GrainSettings() => shader_keyword = "USE_GRAIN";

    public override void SetPropertiesToMaterial(Material _material)
    {
        // Zero or negative intensity counts as off even while enabled is true.
        if (SwitchedOff(_material, intensity <= 0f || !enabled)) return;
        Globals.SetFloat(GrainIntensity, intensity);
        Globals.SetColor(GrainColor, color);
    }
}
