using System.Numerics;
using Engine;
using Engine.Rendering;

namespace GameModule.Tests.Postprocessing;

/// <summary>
/// A scene with one camera of a given screen size and the post-processing feature in its
/// pipeline, and what one recorded frame of that camera holds. Global shader values are device
/// state: each stage starts them afresh.
/// </summary>
sealed class PostprocessingStage
{
    public PostprocessingStage(MobilePostprocessingSettings settings, Vector2 screen, string cameraTag = Camera.MainCameraTag, bool withMaterial = true)
    {
        Scene.Input.ScreenSize = screen;
        Scene.Build(() =>
        {
            var o = Scene.CreateObject("Camera");
            o.Tag = cameraTag;
            Camera = o.AddComponent<Camera>();
        });
        Feature = new MobilePostprocessingRendererFeature { postprocessMaterial = withMaterial ? Material : null, settings = settings };
        if (withMaterial) Scene.Rendering.Pipeline.AddFeature(Feature);
    }

    public Scene Scene { get; } = new();
    public Camera Camera { get; private set; } = null!;
    public Material Material { get; } = new("Brimful/Postprocess");
    public MobilePostprocessingRendererFeature Feature { get; }

    public IReadOnlyList<RenderCommand> RecordFrame() => Scene.Rendering.Pipeline.Record(Camera).CommandsAt(RenderPassEvent.AfterRenderingTransparents);

    /// <summary>Every effect off; the tests switch on what they look at.</summary>
    public static MobilePostprocessingSettings AllOff() => new()
    {
        chromaticAbberationSettings = new(), outlineSettings = new(), blurSettings = new(), bloomSettings = new(),
        adjustmentsSettings = new(), grainSettings = new(), vignetteSettings = new(),
    };

    /// <summary>The temporary targets obtained, as "name WxH" ("copy" for the unnamed full-size copy), in order.</summary>
    public static List<string> Targets(IReadOnlyList<RenderCommand> commands) =>
        commands.Where(c => c.Kind == RenderCommandKind.GetTemporaryTarget).Select(c => $"{Name(c.Target)} {c.Descriptor.Width}x{c.Descriptor.Height}").ToList();

    /// <summary>The blits as "source > target" with ":pass" when drawn through the material, in order.</summary>
    public static List<string> Blits(IReadOnlyList<RenderCommand> commands) =>
        commands.Where(c => c.Kind == RenderCommandKind.Blit).Select(c => $"{Name(c.Source)} > {Name(c.Target)}" + (c.Material is null ? "" : $" :{c.Pass}")).ToList();

    static string Name(RenderTargetId id) => id.Name switch
    {
        null => "copy",
        "_CameraColorTexture" => "camera",
        var name => name,
    };
}
