using Ostrin;

namespace Desktop.Tests;

sealed partial class GameTour
{
    /// <summary>
    /// One board, still while a block is held, without the post-processing, with it, with only
    /// its outline, then in the first frames of a blink.
    /// </summary>
    IEnumerable<int> Looks()
    {
        var quality = GameSettings.Default.Get<PostprocessingQualitySavable>();
        var chosen = quality.Value;
        var feature = MobilePostprocessingRendererFeature.instance!;
        var main = feature.settings;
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

        new CameraBlinkRequested().Invoke();
        foreach (var f in Frames(2)) yield return f;
        foreach (var f in Picture("blink")) yield return f;
    }

    /// <summary>The visual settings the developer screen opens, and back to that screen.</summary>
    IEnumerable<int> VisualSettingsScreen()
    {
        foreach (var f in Tap("Visual Settings Button")) yield return f;
        foreach (var f in Seconds(0.3f)) yield return f;
        foreach (var f in Picture("visual-settings")) yield return f;
        foreach (var f in Tap("Visual Close Button")) yield return f;
    }

    static MobilePostprocessingSettings OutlineOnly(MobilePostprocessingSettings main) => new()
    {
        outlineSettings = main.outlineSettings,
        chromaticAbberationSettings = new(), blurSettings = new(), bloomSettings = new(),
        adjustmentsSettings = new(), grainSettings = new(), vignetteSettings = new(),
    };
}
