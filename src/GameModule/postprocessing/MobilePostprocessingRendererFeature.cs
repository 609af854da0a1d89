using Engine;
using Engine.Rendering;

/// <summary>
/// The pipeline extension of the post-processing: it owns a private copy of the material, pushes
/// the settings to it and to the shader globals, and queues its pass for every camera frame.
/// </summary>
public class MobilePostprocessingRendererFeature : RenderFeature
{
    public static MobilePostprocessingRendererFeature? instance;

    public Material? postprocessMaterial;
    public Material? postprocessMaterialInstance;
    public RenderPassEvent renderPassEvent;
    public MobilePostprocessingSettings settings;
    public MobilePostprocessingRenderPass? renderPass;
    public RenderTargetId renderTexture;
    readonly PostprocessBlend blend = new();

    public MobilePostprocessingRendererFeature()
    {
        renderPassEvent = RenderPassEvent.AfterRenderingTransparents;
        settings = new MobilePostprocessingSettings();
        instance = this;
    }

    public override void Create()
    {
        instance = this;
        // With no authored material there is nothing to copy; every frame then reports it instead.
        postprocessMaterialInstance = postprocessMaterial is null ? null : new Material(postprocessMaterial);
        renderPass = new MobilePostprocessingRenderPass(postprocessMaterialInstance!, settings) { Event = renderPassEvent };
        renderTexture = new RenderTargetId("_PostprocessTexture");
        ReloadMaterialProperties();
    }

    public void SetNewPostprocessingValues(MobilePostprocessingSettings _settings, Material _postprocessMaterial)
    {
        postprocessMaterialInstance ??= new Material(_postprocessMaterial);
        renderPass ??= new MobilePostprocessingRenderPass(postprocessMaterialInstance, settings) { Event = renderPassEvent };
        settings = _settings;
        ReloadMaterialProperties();
    }

    public override void AddRenderPasses(CameraRenderer renderer, RenderingData renderingData)
    {
        if (postprocessMaterial is null)
        {
            Log.Error("Missing postprocess material");
            return;
        }
        renderPass!.Setup(renderer.CameraColorTarget);
        renderer.EnqueuePass(renderPass);
    }

    /// <summary>
    /// Pushes the current settings moved toward a volume's profile; at weight 0 the current
    /// settings alone. The current settings stay what <see cref="SetNewPostprocessingValues"/> gave.
    /// </summary>
    public void SetVolumeWeight(MobilePostprocessingSettings profile, float weight)
    {
        if (renderPass is null) return;
        Push(weight > 0f ? blend.Toward(settings, profile, weight) : settings);
    }

    void ReloadMaterialProperties() => Push(settings);

    void Push(MobilePostprocessingSettings settings)
    {
        renderPass!.settings = settings;
        if (postprocessMaterialInstance is null) return;
        settings.blurSettings.SetPropertiesToMaterial(postprocessMaterialInstance);
        settings.chromaticAbberationSettings.SetPropertiesToMaterial(postprocessMaterialInstance);
        settings.bloomSettings.SetPropertiesToMaterial(postprocessMaterialInstance);
        settings.adjustmentsSettings.SetPropertiesToMaterial(postprocessMaterialInstance);
        settings.vignetteSettings.SetPropertiesToMaterial(postprocessMaterialInstance);
        settings.grainSettings.SetPropertiesToMaterial(postprocessMaterialInstance);
        settings.outlineSettings.SetPropertiesToMaterial(postprocessMaterialInstance);
    }
}
