/*
 * Pushes contrast, brightness and saturation to shader globals; the material goes only to
 * SwitchedOff, which decides whether they are written.
 */
using Engine.Rendering;

[Serializable]
public class ColorAdjustmentSettings : PostprocessSettings
{
    static readonly string Contrast = "_Contrast", Brightness = "_Brightness", Saturation = "_Saturation";

    public float saturation = 1f;
    public float contrast = 1f;
    public float brightness;

    public ColorAdjustmentSettings() => shader_keyword = "USE_ADJUSTMENTS";

    public override void SetPropertiesToMaterial(Material? _material)
    {
        // The null test comes first, so SwitchedOff is not called without a material.
        if (_material is null || SwitchedOff(_material, !enabled)) return;
        Globals.SetFloat(Contrast, contrast);
        Globals.SetFloat(Brightness, brightness);
        Globals.SetFloat(Saturation, saturation);
    }
}
