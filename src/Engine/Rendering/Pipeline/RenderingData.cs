namespace Engine.Rendering;

/// <summary>What passes know about the camera frame being recorded.</summary>
public sealed class RenderingData
{
    internal RenderingData() { }

    public Camera Camera { get; private set; } = null!;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public RenderTextureDescriptor CameraTargetDescriptor => new(ScreenWidth, ScreenHeight, DepthBuffer: true);

    internal void Begin(Camera camera)
    {
        Camera = camera;
        var size = camera.ScreenSize;
        ScreenWidth = (int)size.X;
        ScreenHeight = (int)size.Y;
    }
}

/// <summary>The camera's renderer as features see it: its colour target, and the queue of this frame's passes.</summary>
public sealed class CameraRenderer
{
    readonly List<RenderPass> queue = new();

    internal CameraRenderer() { }

    public RenderTargetId CameraColorTarget => RenderTargetId.CameraTarget;

    public void EnqueuePass(RenderPass pass)
    {
        // Stable by event: passes of one event keep the order they were queued in.
        var i = queue.Count;
        while (i > 0 && queue[i - 1].Event > pass.Event) i--;
        queue.Insert(i, pass);
    }

    internal IReadOnlyList<RenderPass> Queue => queue;

    internal void Begin() => queue.Clear();
}
