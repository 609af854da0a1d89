using Engine;
using Engine.Rendering;

/// <summary>
/// The post-processing of the game scene: the pipeline feature with the authored main look, the
/// switch that chooses its quality, the looks applied at run time, and the blink's volume.
/// </summary>
public static class PostprocessingSceneBuilder
{
    public const string Shader = "Brimful/Postprocess";

    public static void Build(Scene scene, PostprocessingQuality? commandLine)
    {
        var postSwitch = BuildPipeline(scene, commandLine);
        var (root, looks, material) = (postSwitch.Object, postSwitch.looks, postSwitch.feature.postprocessMaterial!);
        var moments = root.AddComponent<PostprocessingMoments>();
        moments.mainLook = Look(root, "Main Look", looks.Main, material);
        moments.levelCompleteLook = Look(root, "Level Complete Look", looks.LevelComplete, material);

        var blink = scene.CreateObject("Camera Blink", root);
        blink.AddComponent<PostprocessVolume>().profile = looks.Blink;
        blink.AddComponent<CameraBlink>();
    }

    /// <summary>The feature with the main look, and the switch that puts it into the pipeline: all a scene without levels needs.</summary>
    public static PostprocessingSwitch BuildPipeline(Scene scene, PostprocessingQuality? commandLine)
    {
        var looks = PostprocessingLooks.Load();
        var material = new Material(Shader) { Name = "Postprocess" };
        var feature = new MobilePostprocessingRendererFeature { postprocessMaterial = material, settings = looks.Main };
        var postSwitch = scene.CreateObject("Postprocessing").AddComponent<PostprocessingSwitch>();
        postSwitch.feature = feature;
        postSwitch.looks = looks;
        postSwitch.commandLine = commandLine;
        return postSwitch;
    }

    /// <summary>A look waiting, switched off, for the moment that switches it on.</summary>
    static MobilePostprocessing Look(SceneObject root, string name, MobilePostprocessingSettings settings, Material material)
    {
        var o = root.AddChild(name);
        o.SetActive(false);
        var look = o.AddComponent<MobilePostprocessing>();
        look.settings = settings;
        look.postprocessMaterial = material;
        return look;
    }
}
