/*
 * Publishes the vignette's radius, intensity and colour as global shader values, while its on/off
 * state goes to the given material as a keyword.
 */
using Engine;
using Engine.Rendering;

[Serializable]
public class VignetteSettings : PostprocessSettings
{
    static readonly string VignetteRadius = "_VignetteRadius", VignetteIntensity = "_VignetteIntensity", VignetteColor = "_VignetteColor";

    public Color color = Color.Black;
    public float intensity = 1f;
    public float radius = 1f;

    public VignetteSettings() => shader_keyword = "USE_VIGNETTE";

    public override void SetPropertiesToMaterial(Material _material)
    {
        // Zero or negative intensity counts as off even when enabled; no global is written then.
        if (SwitchedOff(_material, intensity <= 0f || !enabled)) return;
        // Negated: the default 1 is sent as -1.
        Globals.SetFloat(VignetteRadius, -radius);
        Globals.SetFloat(VignetteIntensity, intensity);
        Globals.SetColor(VignetteColor, color);
    }
}
