using Engine;
using Engine.Rendering;

/// <summary>
/// Puts the post-processing into the scene's pipeline at the chosen quality, or takes it out:
/// the command line's choice when it made one, else the player's stored one, followed live.
/// </summary>
public class PostprocessingSwitch : Component
{
    public MobilePostprocessingRendererFeature feature = null!;
    public PostprocessingLooks looks = null!;
    public PostprocessingQuality? commandLine;

    public PostprocessingQuality Current => commandLine ?? GameSettings.Default.Get<PostprocessingQualitySavable>().Value;

    protected override void Awake() => SavableChanged.AddListener(OnSavableChanged);

    protected override void Start() => Apply();

    protected override void OnDestroy()
    {
        SavableChanged.RemoveListener(OnSavableChanged);
        Scene.Rendering.Pipeline.RemoveFeature(feature);
    }

    void OnSavableChanged(SavableChanged e) => Apply();

    void Apply()
    {
        var pipeline = Scene.Rendering.Pipeline;
        var quality = Current;
        var added = Contains(pipeline);
        if (quality == PostprocessingQuality.Off)
        {
            if (added) pipeline.RemoveFeature(feature);
            return;
        }
        looks.SetBloomQuality((BloomQuality)(quality - PostprocessingQuality.Low));
        if (!added) pipeline.AddFeature(feature);
    }

    bool Contains(RenderPipeline pipeline)
    {
        for (var i = 0; i < pipeline.Features.Count; i++)
            if (ReferenceEquals(pipeline.Features[i], feature)) return true;
        return false;
    }
}
