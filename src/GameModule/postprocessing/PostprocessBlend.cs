using Engine;

/// <summary>
/// The current look moved toward a volume's profile by a weight. An effect the current look has
/// off starts from its neutral (no glow, no shift, no change, no darkening), so a volume fades in
/// from nothing rather than jumping to its full strength.
/// </summary>
static class PostprocessBlend
{
    public static MobilePostprocessingSettings Toward(MobilePostprocessingSettings from, MobilePostprocessingSettings to, float weight) => new()
    {
        blurSettings = from.blurSettings,
        grainSettings = from.grainSettings,
        outlineSettings = from.outlineSettings,
        bloomSettings = Bloom(from.bloomSettings, to.bloomSettings, weight),
        chromaticAbberationSettings = Aberration(from.chromaticAbberationSettings, to.chromaticAbberationSettings, weight),
        adjustmentsSettings = Adjustments(from.adjustmentsSettings, to.adjustmentsSettings, weight),
        vignetteSettings = Vignette(from.vignetteSettings, to.vignetteSettings, weight),
    };

    static float Mix(float a, float b, float t) => a + (b - a) * t;

    static BloomSettings Bloom(BloomSettings a, BloomSettings b, float t)
    {
        if (!b.enabled) return a;
        var start = a.enabled ? a : new BloomSettings { intensity = 0f, threshold = b.threshold, offset = b.offset };
        return new BloomSettings
        {
            enabled = true, quality = a.quality,
            intensity = Mix(start.intensity, b.intensity, t), threshold = Mix(start.threshold, b.threshold, t), offset = Mix(start.offset, b.offset, t),
        };
    }

    static ChromaticAberrationSettings Aberration(ChromaticAberrationSettings a, ChromaticAberrationSettings b, float t)
    {
        if (!b.enabled) return a;
        var start = a.enabled ? a.offset : 0f;
        return new ChromaticAberrationSettings { enabled = true, offset = Mix(start, b.offset, t) };
    }

    static ColorAdjustmentSettings Adjustments(ColorAdjustmentSettings a, ColorAdjustmentSettings b, float t)
    {
        if (!b.enabled) return a;
        var start = a.enabled ? a : new ColorAdjustmentSettings();
        return new ColorAdjustmentSettings
        {
            enabled = true,
            saturation = Mix(start.saturation, b.saturation, t), contrast = Mix(start.contrast, b.contrast, t), brightness = Mix(start.brightness, b.brightness, t),
        };
    }

    static VignetteSettings Vignette(VignetteSettings a, VignetteSettings b, float t)
    {
        if (!b.enabled) return a;
        var start = a.enabled ? a : new VignetteSettings { intensity = 0f, radius = b.radius, color = b.color };
        return new VignetteSettings
        {
            enabled = true,
            intensity = Mix(start.intensity, b.intensity, t), radius = Mix(start.radius, b.radius, t), color = Color.Lerp(start.color, b.color, t),
        };
    }
}
