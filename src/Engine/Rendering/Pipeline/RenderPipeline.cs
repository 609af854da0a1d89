namespace Engine.Rendering;

/// <summary>
/// The scene's render pipeline: its features, and the recording of each camera frame's extension
/// passes. The renderer calls <see cref="Record"/> per camera and runs what it returns at each
/// event; headless, the recording is there for tests to read.
/// </summary>
public sealed class RenderPipeline
{
    readonly List<RenderFeature> features = new();
    readonly CameraRenderer renderer = new();
    readonly RenderingData data = new();
    readonly RenderContext context = new();

    internal RenderPipeline() { }

    public IReadOnlyList<RenderFeature> Features => features;

    public void AddFeature(RenderFeature feature)
    {
        features.Add(feature);
        feature.Create();
    }

    public void RemoveFeature(RenderFeature feature) => features.Remove(feature);

    /// <summary>Sets every feature up again, as when the pipeline's asset changes.</summary>
    public void Rebuild()
    {
        for (var i = 0; i < features.Count; i++) features[i].Create();
    }

    /// <summary>Records one frame of <paramref name="camera"/>. The context is reused by the next call.</summary>
    public RenderContext Record(Camera camera)
    {
        context.Clear();
        data.Begin(camera);
        renderer.Begin();
        for (var i = 0; i < features.Count; i++) features[i].AddRenderPasses(renderer, data);

        var passes = renderer.Queue;
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            context.Current = pass.Event;
            var cmd = CommandBufferPool.Get("Configure");
            pass.Configure(cmd, data.CameraTargetDescriptor);
            context.ExecuteCommandBuffer(cmd);
            pass.Execute(context, data);
            cmd.Clear();
            pass.FrameCleanup(cmd);
            context.ExecuteCommandBuffer(cmd);
            CommandBufferPool.Release(cmd);
        }
        return context;
    }
}
