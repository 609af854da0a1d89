/*
 * Checks the effect settings by watching the static Shader.Globals and a material's keywords.
 * Reset fills each watched global with a marker value, a test applies one settings object, and
 * Written lists the globals that no longer hold the marker. Cases pairs settings with the expected
 * keyword and globals, and one theory runs them all. Since the globals are shared, they are reset
 * before and after each case.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace GameModule.Tests.Postprocessing;

/// <summary>What each effect writes: its keyword on the material, its globals in order, or nothing once switched off.</summary>
public class EffectSettingsTests : IDisposable
{
    /// <summary>
    /// A global missing from this list is never noticed, so a new effect's names must be added
    /// here. The list also fixes the order in which Written reports, whatever order an effect
    /// writes in.
    /// </summary>
    static readonly string[] Watched =
    [
        "_BloomIntensity", "_BloomThreshold", "_BloomOffset", "_BlurOffset", "_AberrationOffset", "_Contrast", "_Brightness", "_Saturation",
        "_GrainIntensity", "_GrainColor", "_VignetteRadius", "_VignetteIntensity", "_VignetteColor",
        "_ScreenOutlineOffset", "_ScreenOutlineThreshold", "_ScreenOutlineColor",
    ];
    /// <summary>
    /// Must be a value no effect writes, because a global set to exactly this number would count as
    /// not written.
    /// </summary>
    const float Untouched = -99f;

    public EffectSettingsTests() => Reset();

    public void Dispose() => Reset();

    static void Reset()
    {
        // A name may be written as a number or as a vector, so both forms get the marker.
        foreach (var name in Watched) Shader.Globals.SetVector(name, new Vector4(Untouched));
        foreach (var name in Watched) Shader.Globals.SetFloat(name, Untouched);
    }

    /// <summary>
    /// A changed number is reported first, and the vector only if the number still holds the
    /// marker. Numbers are rounded to four decimals, which hides smaller differences.
    /// </summary>
    static List<string> Written() => Watched
        .Where(n => Shader.Globals.GetFloat(n) != Untouched || Shader.Globals.GetVector(n) != new Vector4(Untouched))
        .Select(n => Shader.Globals.GetFloat(n) != Untouched ? $"{n}={Shader.Globals.GetFloat(n):0.####}" : $"{n}={Shader.Globals.GetVector(n)}")
        .ToList();

    /// <summary>
    /// A null keyword means none may be on afterwards, which also fits blur, an effect that writes
    /// its global without one. Some values change on the way: aberration offset 2 is written as
    /// 0.01, and vignette radius 0.8 as -0.8. An enabled effect with zero offset or intensity, or
    /// blur with a single iteration, counts as switched off.
    /// </summary>
    public static TheoryData<string, PostprocessSettings, string?, string[]> Cases => new()
    {
        { "bloom on", new BloomSettings { enabled = true }, "USE_BLOOM", ["_BloomIntensity=1", "_BloomThreshold=0.775", "_BloomOffset=1"] },
        { "bloom not enabled", new BloomSettings(), null, [] },
        { "blur of 2 iterations", new BlurSettings { enabled = true, iterations = 2, offset = 3 }, null, ["_BlurOffset=3"] },
        { "blur of 1 iteration", new BlurSettings { enabled = true, offset = 3 }, null, [] },
        { "blur not enabled", new BlurSettings { iterations = 2, offset = 3 }, null, [] },
        { "aberration on", new ChromaticAberrationSettings { enabled = true, offset = 2 }, "USE_ABERRATION", ["_AberrationOffset=0.01"] },
        { "aberration of offset 0", new ChromaticAberrationSettings { enabled = true, offset = 0 }, null, [] },
        { "aberration not enabled", new ChromaticAberrationSettings(), null, [] },
        { "adjustments on", new ColorAdjustmentSettings { enabled = true, saturation = 0.5f, contrast = 2, brightness = 0.1f }, "USE_ADJUSTMENTS", ["_Contrast=2", "_Brightness=0.1", "_Saturation=0.5"] },
        { "adjustments not enabled", new ColorAdjustmentSettings(), null, [] },
        { "grain on", new GrainSettings { enabled = true }, "USE_GRAIN", ["_GrainIntensity=0.5", "_GrainColor=<0, 0, 0, 1>"] },
        { "grain of intensity 0", new GrainSettings { enabled = true, intensity = 0 }, null, [] },
        { "grain not enabled", new GrainSettings(), null, [] },
        { "outline on", new ScreenDepthOutlineSettings { enabled = true }, "USE_SCREEN_OUTLINE", ["_ScreenOutlineOffset=-0.01", "_ScreenOutlineThreshold=0.0001", "_ScreenOutlineColor=<0, 0, 0, 1>"] },
        { "outline of offset 0", new ScreenDepthOutlineSettings { enabled = true, offset = 0 }, null, [] },
        { "outline not enabled", new ScreenDepthOutlineSettings(), null, [] },
        { "vignette on", new VignetteSettings { enabled = true, radius = 0.8f }, "USE_VIGNETTE", ["_VignetteRadius=-0.8", "_VignetteIntensity=1", "_VignetteColor=<0, 0, 0, 1>"] },
        { "vignette of intensity 0", new VignetteSettings { enabled = true, intensity = 0 }, null, [] },
        { "vignette not enabled", new VignetteSettings(), null, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_effect_writes_its_keyword_and_globals_or_switches_off_writing_nothing(string name, PostprocessSettings settings, string? keyword, string[] globals)
    {
        var material = new Material("Brimful/Postprocess");
        // On beforehand, so switching off has to turn it off.
        if (settings.shader_keyword != PostprocessSettings.NoKeyword) material.EnableKeyword(settings.shader_keyword);

        settings.SetPropertiesToMaterial(material);

        // The lists are compared whole, so a global written beyond the expected ones fails the
        // case too.
        Assert.Equal(globals, Written());
        // Settings without a keyword carry the NoKeyword marker, which is not a real keyword and
        // must never reach the material.
        if (settings.shader_keyword != PostprocessSettings.NoKeyword)
            Assert.True(material.IsKeywordEnabled(settings.shader_keyword) == (keyword is not null), $"{name}: keyword {settings.shader_keyword}");
        Assert.DoesNotContain(PostprocessSettings.NoKeyword, material.Keywords);
    }

    [Fact]
    public void Bloom_aberration_and_adjustments_do_nothing_without_a_material()
    {
        // All three are enabled, so it is the missing material that stops them, and it must do so
        // before any global is written.
        new BloomSettings { enabled = true }.SetPropertiesToMaterial(null);
        new ChromaticAberrationSettings { enabled = true }.SetPropertiesToMaterial(null);
        new ColorAdjustmentSettings { enabled = true }.SetPropertiesToMaterial(null);
        Assert.Empty(Written());
    }

    [Fact]
    public void The_base_settings_report_that_their_writer_is_missing()
    {
        using var log = Log.Capture();
        new PostprocessSettings { shader_keyword = "USE_FOG" }.SetPropertiesToMaterial(new Material("Brimful/Postprocess"));
        // The message is compared as a whole, so any change to its wording must be made here too.
        Assert.Equal(["Postprocess settings of keywordUSE_FOG are not have implemented body of SetPropertiesToMaterial function"], log.Texts(LogLevel.Error));
    }
}
