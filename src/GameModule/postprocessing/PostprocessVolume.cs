using Engine;

/// <summary>
/// A full-screen override of the post-processing look: at weight 0 it does nothing, at 1 its
/// profile's bloom, aberration, colour adjustments and vignette replace the current look, and
/// between the two they blend. Blur, grain and outline stay as the current look has them.
/// </summary>
public class PostprocessVolume : Component
{
    public MobilePostprocessingSettings profile = null!;
    float pushedWeight;

    public float weight { get; set; }

    /// <summary>After the frame's tweens, so the look follows the weight in the same frame.</summary>
    protected override void LateUpdate()
    {
        if (weight == pushedWeight) return;
        pushedWeight = weight;
        MobilePostprocessingRendererFeature.instance?.SetVolumeWeight(profile, weight);
    }

    protected override void OnDisable()
    {
        if (pushedWeight == 0f) return;
        pushedWeight = 0f;
        MobilePostprocessingRendererFeature.instance?.SetVolumeWeight(profile, 0f);
    }
}
