/*
 * Holds the bloom's authored values: three go to shader globals, while quality is read by the
 * render pass to choose its chain.
 */
using Engine.Rendering;

[Serializable]
public class BloomSettings : PostprocessSettings
{
    static readonly string BloomIntensity = "_BloomIntensity", BloomThreshold = "_BloomThreshold", BloomOffset = "_BloomOffset";

    public BloomQuality quality = BloomQuality.Medium;
    public float intensity = 1f;
    public float offset = 1f;
    public float threshold = 0.775f;

    public BloomSettings() => shader_keyword = "USE_BLOOM";

    public override void SetPropertiesToMaterial(Material? _material)
    {
        // When this returns early, the three globals keep whatever was last written to them.
        if (_material is null || SwitchedOff(_material, !enabled)) return;
        Globals.SetFloat(BloomIntensity, intensity);
        Globals.SetFloat(BloomThreshold, threshold);
        Globals.SetFloat(BloomOffset, offset);
    }
}
