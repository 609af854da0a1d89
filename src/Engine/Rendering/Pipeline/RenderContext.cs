namespace Engine.Rendering;

/// <summary>
/// Collects the commands of one camera frame, grouped by the event of the pass that executed them.
/// Executing a buffer copies its commands, so the pass may clear and pool the buffer at once.
/// </summary>
public sealed class RenderContext
{
    readonly List<RenderCommand>[] byEvent;

    internal RenderContext()
    {
        byEvent = new List<RenderCommand>[Enum.GetValues<RenderPassEvent>().Length];
        for (var i = 0; i < byEvent.Length; i++) byEvent[i] = new List<RenderCommand>();
    }

    internal RenderPassEvent Current { get; set; }

    public void ExecuteCommandBuffer(CommandBuffer cmd) => cmd.CopyTo(byEvent[(int)Current]);

    public IReadOnlyList<RenderCommand> CommandsAt(RenderPassEvent e) => byEvent[(int)e];

    internal void Clear()
    {
        for (var i = 0; i < byEvent.Length; i++) byEvent[i].Clear();
    }
}
