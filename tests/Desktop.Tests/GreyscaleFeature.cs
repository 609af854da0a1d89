/*
 * Adds one pass to a camera's rendering that copies the colour target through an adjusting
 * material and then copies the result back. AddRenderPasses hands the pass its source and enqueues
 * it; the pass takes its temporary target in Configure, uses it in Execute and gives it back in
 * FrameCleanup.
 */
using Engine.Rendering;

namespace Desktop.Tests;

/// <summary>A post-processing extension in the game's manner: copy the camera, composite it back with colour turned to grey.</summary>
public sealed class GreyscaleFeature : RenderFeature
{
    readonly GreyscalePass pass = new();

    public override void AddRenderPasses(CameraRenderer renderer, RenderingData data)
    {
        // Set before enqueuing, because Execute reads Source later.
        pass.Source = renderer.CameraColorTarget;
        renderer.EnqueuePass(pass);
    }

    sealed class GreyscalePass : RenderPass
    {
        static readonly RenderTargetId Copy = "_GreyCopy";
        readonly Material material = new("Brimful/Postprocess");

        public GreyscalePass() => material.EnableKeyword("USE_ADJUSTMENTS");

        public RenderTargetId Source { get; set; }

        public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTarget) => cmd.GetTemporaryRT(Copy, cameraTarget);

        public override void Execute(RenderContext context, RenderingData data)
        {
            var cmd = CommandBufferPool.Get("Greyscale");
            cmd.SetGlobalFloat("_Contrast", 1f);
            cmd.SetGlobalFloat("_Brightness", 0f);
            cmd.SetGlobalFloat("_Saturation", 0f);
            // The detour through Copy avoids reading and writing one target in the same blit; only
            // this first blit applies the material.
            cmd.Blit(Source, Copy, material, 0);
            cmd.Blit(Copy, Source);
            context.ExecuteCommandBuffer(cmd);
            CommandBufferPool.Release(cmd);
        }

        public override void FrameCleanup(CommandBuffer cmd) => cmd.ReleaseTemporaryRT(Copy);
    }
}
