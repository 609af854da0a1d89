using Ostrin;

namespace Desktop.Tests;

sealed partial class GameTour
{
    /// <summary>
    /// One board, held still, without the post-processing, with it, with only its outline, then
    /// in the first frames of a blink.
    /// </summary>
    IEnumerable<int> Looks()
    {
        var quality = GameSettings.Default.Get<PostprocessingQualitySavable>();
        var chosen = quality.Value;
        var feature = MobilePostprocessingRendererFeature.instance!;
        var main = feature.settings;
        Scene.Time.TimeScale = 0f;
        quality.Value = PostprocessingQuality.Off;
        foreach (var f in Frames(2)) yield return f;
        foreach (var f in Picture("board-post-off")) yield return f;
        quality.Value = chosen;
        foreach (var f in Frames(2)) yield return f;
        foreach (var f in Picture("board-post-on")) yield return f;

        feature.SetNewPostprocessingValues(OutlineOnly(main), feature.postprocessMaterial!);
        foreach (var f in Frames(2)) yield return f;
        foreach (var f in Picture("outline")) yield return f;
        feature.SetNewPostprocessingValues(main, feature.postprocessMaterial!);

        Scene.Time.TimeScale = 1f;
        new CameraBlinkRequested().Invoke();
        foreach (var f in Frames(2)) yield return f;
        foreach (var f in Picture("blink")) yield return f;
    }

    static MobilePostprocessingSettings OutlineOnly(MobilePostprocessingSettings main) => new()
    {
        outlineSettings = main.outlineSettings,
        chromaticAbberationSettings = new(), blurSettings = new(), bloomSettings = new(),
        adjustmentsSettings = new(), grainSettings = new(), vignetteSettings = new(),
    };
}
