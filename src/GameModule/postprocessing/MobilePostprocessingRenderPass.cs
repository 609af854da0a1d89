/*
 * Records one camera frame's post-processing into a pooled command buffer. Setup must supply the
 * camera's colour target before Execute, and Configure requests sourceCopy, which the effects work
 * through. For the main camera, Execute runs the optional blur and bloom, composites into
 * sourceCopy and copies the result back to Source. FrameCleanup then releases the temporary
 * targets.
 */
using Engine.Rendering;

/// <summary>
/// The post-processing of one camera frame: an optional blur, an optional bloom chain, then one
/// composite pass of the shader whose keywords switch the effects. Shader passes: 0 composite,
/// 1 bloom resample, 2 bloom prefilter, 3 blur.
/// </summary>
public class MobilePostprocessingRenderPass : RenderPass
{
    public const int CompositePass = 0, BloomResamplePass = 1, BloomPrefilterPass = 2, BlurPass = 3;

    /// <summary>Bloom is skipped on screens this small or smaller in either direction.</summary>
    const int SmallestBloomScreen = 64;

    static readonly RenderTargetId BloomTexId = new("_BloomTex"), TempRT1Id = new("_TempRT1"), BloomTemp2Id = new("_BloomTemp2"), BloomTemp3Id = new("_BloomTemp3");

    public MobilePostprocessingRenderPass(Material material, MobilePostprocessingSettings settings)
    {
        postprocessMaterial = material;
        this.settings = settings;
        bloomTex = BloomTexId;
        tempRT1 = TempRT1Id;
        tempRT2 = BloomTemp2Id;
        tempRT3 = BloomTemp3Id;
    }

    RenderTargetId Source { get; set; }
    public Material postprocessMaterial;
    /// <summary>
    /// The renderer feature replaces this on each push, so it is read anew while recording.
    /// </summary>
    public MobilePostprocessingSettings settings;
    public RenderTargetId sourceCopy;
    public RenderTargetId bloomTex;
    public RenderTargetId tempRT1, tempRT2, tempRT3;

    public void Setup(RenderTargetId _source) => Source = _source;

    public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor) =>
        cmd.GetTemporaryRT(sourceCopy, cameraTextureDescriptor, FilterMode.Bilinear);

    public override void Execute(RenderContext context, RenderingData renderingData)
    {
        var cmd = CommandBufferPool.Get("Mobile Postprocess Pass");
        cmd.Clear();
        if (renderingData.Camera.Object.Tag != Camera.MainCameraTag)
            cmd.Blit(Source, Source); // only the main camera gets the effects
        else
            RecordEffects(cmd, renderingData);
        // The commands must be submitted before the buffer is cleared and handed back to the pool.
        context.ExecuteCommandBuffer(cmd);
        cmd.Clear();
        CommandBufferPool.Release(cmd);
    }

    void RecordEffects(CommandBuffer cmd, RenderingData data)
    {
        var blur = settings.blurSettings;
        if (blur.enabled && blur.iterations >= 1)
        {
            // Integer division: with downsample 4, a 1920 by 1080 screen gives 480 by 270. A
            // downsample of 0 would throw.
            var small = data.CameraTargetDescriptor with { Width = data.ScreenWidth / blur.downsample, Height = data.ScreenHeight / blur.downsample };
            cmd.GetTemporaryRT(tempRT1, small, FilterMode.Bilinear);
            cmd.Blit(Source, sourceCopy);
            // Each round goes to the small target and back, so the blurred image ends in
            // sourceCopy.
            for (var i = 0; i < blur.iterations; i++)
            {
                cmd.Blit(sourceCopy, tempRT1, postprocessMaterial, BlurPass);
                cmd.Blit(tempRT1, sourceCopy, postprocessMaterial, BlurPass);
            }
            // Bloom requests tempRT1 again at its own size, so the blur gives it up first.
            cmd.ReleaseTemporaryRT(tempRT1);
        }
        var input = blur.enabled ? sourceCopy : Source;
        // At the smallest accepted side, 65, divisor 16 still leaves 4 pixels, so no bloom target
        // has a zero side.
        if (settings.bloomSettings.enabled && data.ScreenWidth > SmallestBloomScreen && data.ScreenHeight > SmallestBloomScreen)
            RecordBloom(cmd, data, input);
        cmd.Blit(input, sourceCopy, postprocessMaterial, CompositePass);
        cmd.Blit(sourceCopy, Source);
    }

    void RecordBloom(CommandBuffer cmd, RenderingData data, RenderTargetId input)
    {
        var chain = BloomChain.Of(settings.bloomSettings.quality);
        int width = data.ScreenWidth, height = data.ScreenHeight;
        for (var i = 0; i < chain.Divisors.Length; i++)
        {
            // Medium on 1920 by 1080 gives 480 by 270, 240 by 135 and 120 by 67.
            int w = width / chain.Divisors[i], h = height / chain.Divisors[i];
            if (i == 0) cmd.GetTemporaryRT(bloomTex, data.CameraTargetDescriptor with { Width = w, Height = h }, FilterMode.Bilinear);
            else cmd.GetTemporaryRT(BloomTarget(i), w, h, FilterMode.Bilinear);
        }
        cmd.Blit(input, BloomTarget(chain.Steps[0]), postprocessMaterial, BloomPrefilterPass);
        // Low's steps 0, 1, 0, 1, 0 make one prefilter blit into target 0, then four resamples. A
        // chain must end on 0, because bloomTex is what gets published, and neighbouring steps
        // must differ, or a blit would read the target it writes.
        for (var i = 1; i < chain.Steps.Length; i++)
            cmd.Blit(BloomTarget(chain.Steps[i - 1]), BloomTarget(chain.Steps[i]), postprocessMaterial, BloomResamplePass);
        cmd.SetGlobalTexture(bloomTex.Name, bloomTex);
    }

    /// <summary>
    /// Indices above 3 also land on tempRT3, so a chain with a fifth divisor needs another target
    /// here.
    /// </summary>
    RenderTargetId BloomTarget(int index) => index switch { 0 => bloomTex, 1 => tempRT1, 2 => tempRT2, _ => tempRT3 };

    public override void FrameCleanup(CommandBuffer cmd)
    {
        cmd.ReleaseTemporaryRT(sourceCopy);
        cmd.ReleaseTemporaryRT(bloomTex);
        cmd.ReleaseTemporaryRT(tempRT1);
        cmd.ReleaseTemporaryRT(tempRT2);
        cmd.ReleaseTemporaryRT(tempRT3);
    }
}
