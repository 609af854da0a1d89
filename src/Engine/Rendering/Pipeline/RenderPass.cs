namespace Engine.Rendering;

/// <summary>Where in a camera's frame a pass runs.</summary>
public enum RenderPassEvent { BeforeRenderingOpaques, AfterRenderingOpaques, AfterRenderingTransparents }

/// <summary>
/// An extension of the render pipeline for one camera frame: it sets up what it needs, records
/// its commands into command buffers handed to the context, and cleans up after itself.
/// </summary>
public abstract class RenderPass
{
    public RenderPassEvent Event { get; set; } = RenderPassEvent.AfterRenderingTransparents;

    /// <summary>Before <see cref="Execute"/>; temporary targets obtained here last until <see cref="FrameCleanup"/>.</summary>
    public virtual void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTarget) { }

    public abstract void Execute(RenderContext context, RenderingData data);

    public virtual void FrameCleanup(CommandBuffer cmd) { }
}

/// <summary>
/// A piece of the pipeline that owns passes: set up once when added (and again when the pipeline
/// rebuilds), asked every camera frame which passes to queue.
/// </summary>
public abstract class RenderFeature
{
    public virtual void Create() { }

    public abstract void AddRenderPasses(CameraRenderer renderer, RenderingData data);
}
