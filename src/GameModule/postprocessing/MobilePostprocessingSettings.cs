/// <summary>The seven effects of the post-processing pass. Authored data fills all of them.</summary>
[Serializable]
public class MobilePostprocessingSettings
{
    public ChromaticAberrationSettings chromaticAbberationSettings = null!;
    public ScreenDepthOutlineSettings outlineSettings = null!;
    public BlurSettings blurSettings = null!;
    public BloomSettings bloomSettings = null!;
    public ColorAdjustmentSettings adjustmentsSettings = null!;
    public GrainSettings grainSettings = null!;
    public VignetteSettings vignetteSettings = null!;
}
