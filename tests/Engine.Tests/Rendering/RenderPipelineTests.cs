/*
 * Checks that the render pipeline turns the passes queued by its features into recorded commands,
 * grouped by render event. Recording a camera calls AddRenderPasses on the feature, which enqueues
 * its passes; each pass then contributes commands from Configure, Execute and FrameCleanup in that
 * order. CopyPass issues a known series of commands and Feature notes how it was called, so the
 * tests can compare the recording with exact expectations.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderPipelineTests
{
    sealed class CopyPass : RenderPass
    {
        readonly Material material = new("Post");

        /// <summary>
        /// The target requested here is used in Execute and released in FrameCleanup, so its
        /// request and release frame the pass's own commands in the recording.
        /// </summary>
        public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTarget) =>
            cmd.GetTemporaryRT("_Copy", cameraTarget);

        public override void Execute(RenderContext context, RenderingData data)
        {
            var cmd = CommandBufferPool.Get("Copy");
            cmd.GetTemporaryRT("_Small", data.ScreenWidth / 4, data.ScreenHeight / 4);
            cmd.Blit(RenderTargetId.CameraTarget, "_Small", material, 2);
            cmd.SetGlobalTexture("_SmallTex", "_Small");
            cmd.Blit("_Copy", RenderTargetId.CameraTarget);
            context.ExecuteCommandBuffer(cmd);
            // The buffer returns to the pool only after the context has executed it. The tests
            // read the commands later, so the recording must not depend on this buffer keeping its
            // contents.
            CommandBufferPool.Release(cmd);
        }

        public override void FrameCleanup(CommandBuffer cmd) => cmd.ReleaseTemporaryRT("_Copy");
    }

    sealed class Feature : RenderFeature
    {
        public int Creates { get; private set; }
        public List<string> CamerasSeen { get; } = new();
        public List<RenderPass> Passes { get; } = new();

        public override void Create() => Creates++;

        /// <summary>
        /// Runs once per recorded camera. The same pass objects are enqueued each time, so a pass
        /// must not carry state from one frame to the next.
        /// </summary>
        public override void AddRenderPasses(CameraRenderer renderer, RenderingData data)
        {
            CamerasSeen.Add(data.Camera.Object.Name);
            foreach (var pass in Passes) renderer.EnqueuePass(pass);
        }
    }

    [Fact]
    public void A_camera_frame_records_each_queued_pass_at_its_event_in_order()
    {
        var scene = new Scene();
        var camera = CameraRig.Add(scene, screen: new(800, 400));
        var feature = new Feature();
        feature.Passes.Add(new CopyPass());
        // The same kind of pass at an earlier event shows that commands are grouped by event, not
        // by the order of enqueuing.
        feature.Passes.Add(new CopyPass { Event = RenderPassEvent.BeforeRenderingOpaques });
        scene.Rendering.Pipeline.AddFeature(feature);

        var context = scene.Rendering.Pipeline.Record(camera);

        Assert.Equal(1, feature.Creates);
        Assert.Equal(["Main Camera"], feature.CamerasSeen);
        // The first pass sets no event, so it lands at the default one, after transparents.
        var after = context.CommandsAt(RenderPassEvent.AfterRenderingTransparents);
        // One command from Configure, four from Execute and one from FrameCleanup.
        Assert.Equal(
            [RenderCommandKind.GetTemporaryTarget, RenderCommandKind.GetTemporaryTarget, RenderCommandKind.Blit,
             RenderCommandKind.SetGlobalTexture, RenderCommandKind.Blit, RenderCommandKind.ReleaseTemporaryTarget],
            after.Select(c => c.Kind));
        Assert.Equal(new RenderTextureDescriptor(800, 400, true), after[0].Descriptor);
        // A quarter of 800 x 400, with the descriptor's third value left at its default, unlike
        // the camera target's.
        Assert.Equal(new RenderTextureDescriptor(200, 100), after[1].Descriptor);
        // The camera target is recorded under its texture name, and the blit keeps the material
        // pass index 2.
        Assert.Equal(("_CameraColorTexture", "_Small", 2), (after[2].Source.Name, after[2].Target.Name, after[2].Pass));
        Assert.Equal(("_SmallTex", "_Small"), (after[3].Property, after[3].Source.Name));
        Assert.Null(after[4].Material);
        Assert.Equal(6, context.CommandsAt(RenderPassEvent.BeforeRenderingOpaques).Count);
        // An event without passes gives an empty list rather than an error.
        Assert.Empty(context.CommandsAt(RenderPassEvent.AfterRenderingOpaques));
    }

    [Fact]
    public void Each_frame_starts_a_fresh_recording_and_a_removed_feature_queues_nothing()
    {
        var scene = new Scene();
        var camera = CameraRig.Add(scene);
        var feature = new Feature();
        feature.Passes.Add(new CopyPass());
        scene.Rendering.Pipeline.AddFeature(feature);

        scene.Rendering.Pipeline.Record(camera);
        var second = scene.Rendering.Pipeline.Record(camera);
        // Six and not twelve: the second recording does not add to the first.
        Assert.Equal(6, second.CommandsAt(RenderPassEvent.AfterRenderingTransparents).Count);

        scene.Rendering.Pipeline.RemoveFeature(feature);
        Assert.Empty(scene.Rendering.Pipeline.Record(camera).CommandsAt(RenderPassEvent.AfterRenderingTransparents));
    }
}
