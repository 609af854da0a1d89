namespace Engine.Rendering;

/// <summary>Reuses command buffers so passes can take one every frame without allocating.</summary>
public static class CommandBufferPool
{
    static readonly Stack<CommandBuffer> Free = new();

    public static CommandBuffer Get(string name)
    {
        var buffer = Free.Count > 0 ? Free.Pop() : new CommandBuffer();
        buffer.Name = name;
        buffer.Clear();
        return buffer;
    }

    public static void Release(CommandBuffer buffer)
    {
        buffer.Clear();
        Free.Push(buffer);
    }
}
