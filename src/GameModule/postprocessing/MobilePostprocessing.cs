using Engine;
using Engine.Rendering;

/// <summary>
/// Hands the pipeline's post-processing a new look when its object is switched on, then switches
/// itself off again, so each activation applies its settings once.
/// </summary>
public class MobilePostprocessing : Component
{
    public Material postprocessMaterial = null!;
    public MobilePostprocessingSettings settings = null!;

    protected override void OnEnable()
    {
        MobilePostprocessingRendererFeature.instance?.SetNewPostprocessingValues(settings, postprocessMaterial);
        Object.SetActive(false);
    }
}
