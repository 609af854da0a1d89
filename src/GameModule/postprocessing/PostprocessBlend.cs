using Engine;

/// <summary>
/// The current look moved toward a volume's profile by a weight. An effect the current look has
/// off starts from its neutral (no glow, no shift, no change, no darkening), so a volume fades in
/// from nothing rather than jumping to its full strength. The blend is written into settings this
/// blend owns, the same on every frame of a fade, so a fade makes no garbage; an effect the profile
/// leaves off is the current look's own.
/// </summary>
sealed class PostprocessBlend
{
    static readonly ColorAdjustmentSettings NeutralAdjustments = new();

    readonly MobilePostprocessingSettings blended = new();
    readonly BloomSettings bloom = new() { enabled = true };
    readonly ChromaticAberrationSettings aberration = new() { enabled = true };
    readonly ColorAdjustmentSettings adjustments = new() { enabled = true };
    readonly VignetteSettings vignette = new() { enabled = true };

    /// <summary>The blend, valid until the next call.</summary>
    public MobilePostprocessingSettings Toward(MobilePostprocessingSettings from, MobilePostprocessingSettings to, float weight)
    {
        blended.blurSettings = from.blurSettings;
        blended.grainSettings = from.grainSettings;
        blended.outlineSettings = from.outlineSettings;
        blended.bloomSettings = Bloom(from.bloomSettings, to.bloomSettings, weight);
        blended.chromaticAbberationSettings = Aberration(from.chromaticAbberationSettings, to.chromaticAbberationSettings, weight);
        blended.adjustmentsSettings = Adjustments(from.adjustmentsSettings, to.adjustmentsSettings, weight);
        blended.vignetteSettings = Vignette(from.vignetteSettings, to.vignetteSettings, weight);
        return blended;
    }

    static float Mix(float a, float b, float t) => a + (b - a) * t;

    BloomSettings Bloom(BloomSettings a, BloomSettings b, float t)
    {
        if (!b.enabled) return a;
        var (intensity, threshold, offset) = a.enabled ? (a.intensity, a.threshold, a.offset) : (0f, b.threshold, b.offset);
        bloom.quality = a.quality;
        bloom.intensity = Mix(intensity, b.intensity, t);
        bloom.threshold = Mix(threshold, b.threshold, t);
        bloom.offset = Mix(offset, b.offset, t);
        return bloom;
    }

    ChromaticAberrationSettings Aberration(ChromaticAberrationSettings a, ChromaticAberrationSettings b, float t)
    {
        if (!b.enabled) return a;
        aberration.offset = Mix(a.enabled ? a.offset : 0f, b.offset, t);
        return aberration;
    }

    ColorAdjustmentSettings Adjustments(ColorAdjustmentSettings a, ColorAdjustmentSettings b, float t)
    {
        if (!b.enabled) return a;
        var start = a.enabled ? a : NeutralAdjustments;
        adjustments.saturation = Mix(start.saturation, b.saturation, t);
        adjustments.contrast = Mix(start.contrast, b.contrast, t);
        adjustments.brightness = Mix(start.brightness, b.brightness, t);
        return adjustments;
    }

    VignetteSettings Vignette(VignetteSettings a, VignetteSettings b, float t)
    {
        if (!b.enabled) return a;
        var (intensity, radius, color) = a.enabled ? (a.intensity, a.radius, a.color) : (0f, b.radius, b.color);
        vignette.intensity = Mix(intensity, b.intensity, t);
        vignette.radius = Mix(radius, b.radius, t);
        vignette.color = Color.Lerp(color, b.color, t);
        return vignette;
    }
}
