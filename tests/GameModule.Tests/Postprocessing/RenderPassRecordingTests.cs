/*
 * Records one frame of a camera through PostprocessingStage and compares the resulting command
 * list with the expected temporary targets, blits and releases, in order. The first tests vary the
 * settings, screen size and camera tag, and read the frame through the stage's Targets and Blits
 * text forms, where ":n" is the material pass. The last two tests look at the feature itself:
 * which material copy, pass and settings object it holds after SetNewPostprocessingValues and
 * after a pipeline rebuild. Expected sizes are whole-number divisions of the screen, so changing
 * the screen constant means working out every chain again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace GameModule.Tests.Postprocessing;

public class RenderPassRecordingTests
{
    static readonly Vector2 Screen = new(1080, 1920);

    /// <summary>
    /// Each row is a quality, the targets in the order obtained, and the bloom blits without the
    /// composite. Sizes are divided from 1080x1920 and cut down to whole pixels: at Low, _BloomTex
    /// is a quarter (270x480) and _TempRT1 a sixteenth, where 1080 / 16 = 67.5 becomes 67. High
    /// starts at half size and ends at a twelfth, 90x160. Low has just two targets and blurs by
    /// going back and forth between them twice; the other two walk down the chain and up again.
    /// </summary>
    public static TheoryData<BloomQuality, string[], string[]> Chains => new()
    {
        {
            BloomQuality.Low,
            ["copy 1080x1920", "_BloomTex 270x480", "_TempRT1 67x120"],
            ["camera > _BloomTex :2", "_BloomTex > _TempRT1 :1", "_TempRT1 > _BloomTex :1", "_BloomTex > _TempRT1 :1", "_TempRT1 > _BloomTex :1"]
        },
        {
            BloomQuality.Medium,
            ["copy 1080x1920", "_BloomTex 270x480", "_TempRT1 135x240", "_BloomTemp2 67x120"],
            ["camera > _BloomTex :2", "_BloomTex > _TempRT1 :1", "_TempRT1 > _BloomTemp2 :1", "_BloomTemp2 > _TempRT1 :1",
             "_TempRT1 > _BloomTemp2 :1", "_BloomTemp2 > _TempRT1 :1", "_TempRT1 > _BloomTex :1"]
        },
        {
            BloomQuality.High,
            ["copy 1080x1920", "_BloomTex 540x960", "_TempRT1 270x480", "_BloomTemp2 135x240", "_BloomTemp3 90x160"],
            ["camera > _BloomTex :2", "_BloomTex > _TempRT1 :1", "_TempRT1 > _BloomTemp2 :1", "_BloomTemp2 > _BloomTemp3 :1",
             "_BloomTemp3 > _BloomTemp2 :1", "_BloomTemp2 > _BloomTemp3 :1", "_BloomTemp3 > _BloomTemp2 :1", "_BloomTemp2 > _TempRT1 :1", "_TempRT1 > _BloomTex :1"]
        },
    };

    /// <summary>
    /// The frame is checked as one whole sequence, so an extra, missing or reordered blit fails
    /// even if the final image would look the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chains))]
    public void Each_bloom_quality_obtains_its_targets_and_blits_its_chain_then_composites(BloomQuality quality, string[] targets, string[] chain)
    {
        var settings = PostprocessingStage.AllOff();
        settings.bloomSettings = new BloomSettings { enabled = true, quality = quality };
        var stage = new PostprocessingStage(settings, Screen);

        var frame = stage.RecordFrame();

        Assert.Equal(targets, PostprocessingStage.Targets(frame));
        // The composite draws into the copy with pass 0, and a plain blit without material brings
        // the result back to the camera.
        Assert.Equal([.. chain, "camera > copy :0", "copy > camera"], PostprocessingStage.Blits(frame));
        // Single also proves that the frame sets just one global texture; a second one would throw
        // here.
        var bloom = frame.Single(c => c.Kind == RenderCommandKind.SetGlobalTexture);
        Assert.Equal(("_BloomTex", "_BloomTex"), (bloom.Property, bloom.Source.Name));
        var list = frame.ToList();
        // FindIndex gives -1 when no command has pass 0, which fails this comparison, so a frame
        // without a composite cannot pass by accident.
        Assert.True(list.IndexOf(bloom) < list.FindIndex(c => c.Pass == 0), "the bloom texture is set before the composite reads it");
        // Only the bloom texture keeps the camera target's depth; the chain's others have none.
        Assert.All(frame.Where(c => c.Kind == RenderCommandKind.GetTemporaryTarget && c.Target.Name is "_TempRT1" or "_BloomTemp2" or "_BloomTemp3"), c => Assert.False(c.Descriptor.DepthBuffer));
        // The release list is the same for every quality: Low obtains three targets, yet all five
        // names are released.
        Assert.Equal(["copy", "_BloomTex", "_TempRT1", "_BloomTemp2", "_BloomTemp3"],
            frame.Where(c => c.Kind == RenderCommandKind.ReleaseTemporaryTarget).Select(c => c.Target.Name ?? "copy"));
    }

    [Fact]
    public void Blur_works_at_its_downsample_and_the_bloom_and_composite_then_read_its_copy()
    {
        var settings = PostprocessingStage.AllOff();
        // Two iterations give two round trips between the copy and _TempRT1. A downsample of 3
        // turns 1000x500 into 333x166, with the fractions dropped.
        settings.blurSettings = new BlurSettings { enabled = true, iterations = 2, downsample = 3 };
        settings.bloomSettings = new BloomSettings { enabled = true, quality = BloomQuality.Low };
        var stage = new PostprocessingStage(settings, new Vector2(1000, 500));

        var frame = stage.RecordFrame();

        // _TempRT1 appears twice because blur and bloom each obtain it at their own size: 333x166
        // for the blur, then 1000 / 16 by 500 / 16, cut to 62x31, for the Low bloom chain.
        Assert.Equal(["copy 1000x500", "_TempRT1 333x166", "_BloomTex 250x125", "_TempRT1 62x31"], PostprocessingStage.Targets(frame));
        // The first blit fills the copy from the camera so the blur has something to work on. From
        // there bloom reads the copy, where without blur it reads the camera.
        Assert.Equal(
            ["camera > copy", "copy > _TempRT1 :3", "_TempRT1 > copy :3", "copy > _TempRT1 :3", "_TempRT1 > copy :3",
             "copy > _BloomTex :2", "_BloomTex > _TempRT1 :1", "_TempRT1 > _BloomTex :1", "_BloomTex > _TempRT1 :1", "_TempRT1 > _BloomTex :1",
             "copy > copy :0", "copy > camera"],
            PostprocessingStage.Blits(frame));
    }

    /// <summary>
    /// One side is exactly 64 in each case while the other is large, so the limit is shown to be
    /// inclusive and to apply to width and height separately.
    /// </summary>
    [Theory]
    [InlineData(1080, 64)]
    [InlineData(64, 1920)]
    public void Bloom_is_skipped_on_a_screen_of_64_pixels_or_less_either_way(int width, int height)
    {
        var settings = PostprocessingStage.AllOff();
        settings.bloomSettings = new BloomSettings { enabled = true };
        var frame = new PostprocessingStage(settings, new Vector2(width, height)).RecordFrame();
        // Only the bloom chain drops out; the composite and the blit back to the camera still run.
        Assert.Equal(["camera > copy :0", "copy > camera"], PostprocessingStage.Blits(frame));
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("UICamera")]
    public void A_camera_not_tagged_MainCamera_gets_only_the_plain_blit(string tag)
    {
        // Bloom and blur are both switched on so that their absence from the frame can only come
        // from the tag.
        var settings = PostprocessingStage.AllOff();
        settings.bloomSettings = new BloomSettings { enabled = true };
        settings.blurSettings = new BlurSettings { enabled = true, iterations = 2 };
        var frame = new PostprocessingStage(settings, Screen, tag).RecordFrame();
        Assert.Equal(["camera > camera"], PostprocessingStage.Blits(frame));
        Assert.Equal(["copy 1080x1920"], PostprocessingStage.Targets(frame)); // the copy of Configure only
    }

    [Fact]
    public void A_missing_material_logs_its_error_every_frame_and_leaves_the_image_untouched()
    {
        // Without a material the stage leaves the feature out of the pipeline, so the test can
        // call SetNewPostprocessingValues first and add the feature afterwards. The material
        // handed over in that call does not replace the unset postprocessMaterial: the frames
        // still report it missing.
        var stage = new PostprocessingStage(PostprocessingStage.AllOff(), Screen, withMaterial: false);
        stage.Feature.SetNewPostprocessingValues(PostprocessingStage.AllOff(), stage.Material);
        stage.Scene.Rendering.Pipeline.AddFeature(stage.Feature);
        // Capturing starts after the feature is added, so the three expected errors are one per
        // recorded frame and nothing from the setup.
        using var log = Log.Capture();

        // ToList runs the three recordings once, here; left lazy, each enumeration would record
        // again and log more errors.
        var frames = Enumerable.Range(0, 3).Select(_ => stage.RecordFrame().Count).ToList();

        Assert.Equal([0, 0, 0], frames);
        Assert.Equal(Enumerable.Repeat("Missing postprocess material", 3), log.Texts(LogLevel.Error));
    }

    [Fact]
    public void A_second_SetNewPostprocessingValues_keeps_the_first_material_copy_and_takes_the_new_settings()
    {
        var feature = new MobilePostprocessingRendererFeature();
        var first = new Material("Brimful/Postprocess") { Name = "first" };
        var later = PostprocessingStage.AllOff();
        later.vignetteSettings = new VignetteSettings { enabled = true };

        feature.SetNewPostprocessingValues(PostprocessingStage.AllOff(), first);
        var copy = feature.postprocessMaterialInstance;
        // The second material differs in both shader and name, so the name "first" on the copy
        // below shows which one it was made from.
        feature.SetNewPostprocessingValues(later, new Material("Other") { Name = "second" });

        Assert.Same(copy, feature.postprocessMaterialInstance);
        Assert.NotSame(first, copy);
        Assert.Equal("first", copy!.Name);
        Assert.Same(later, feature.settings);
        Assert.Same(later, feature.renderPass!.settings);
        // The first settings had the vignette off, so this keyword shows that the second call
        // updates the copy it kept.
        Assert.True(copy.IsKeywordEnabled("USE_VIGNETTE"));
        Assert.False(first.IsKeywordEnabled("USE_VIGNETTE"), "keywords go on the copy, never on the authored material");
    }

    [Fact]
    public void Create_again_replaces_the_copy_and_the_pass_and_makes_the_feature_the_instance()
    {
        var stage = new PostprocessingStage(PostprocessingStage.AllOff(), Screen);
        // Both references are taken before the rebuild, as the feature's own properties point to
        // the new objects afterwards.
        var (copy, pass) = (stage.Feature.postprocessMaterialInstance, stage.Feature.renderPass);
        _ = new MobilePostprocessingRendererFeature(); // a later construction takes the instance
        stage.Scene.Rendering.Pipeline.Rebuild();

        Assert.Same(stage.Feature, MobilePostprocessingRendererFeature.instance);
        Assert.NotSame(copy, stage.Feature.postprocessMaterialInstance);
        Assert.NotSame(pass, stage.Feature.renderPass);
        Assert.Equal("_PostprocessTexture", stage.Feature.renderTexture.Name);
    }
}
