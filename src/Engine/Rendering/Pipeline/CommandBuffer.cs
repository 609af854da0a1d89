/*
 * Recording only appends RenderCommand values to a list in call order; no method here draws or
 * allocates a target. RenderContext takes the commands through CopyTo, and CommandBufferPool
 * clears and renames buffers between uses.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A list of rendering commands that a pass records and hands to the render context.</summary>
public sealed class CommandBuffer
{
    readonly List<RenderCommand> commands = new();

    public CommandBuffer(string name = "") => Name = name;

    public string Name { get; set; }
    /// <summary>
    /// A live view of the list, not a snapshot: it empties when the buffer is cleared or released
    /// to the pool.
    /// </summary>
    public IReadOnlyList<RenderCommand> Commands => commands;

    /// <summary>
    /// RenderPipeline.Record clears between Configure and FrameCleanup, so the setup commands it
    /// has already handed over are not copied twice.
    /// </summary>
    public void Clear() => commands.Clear();

    public void GetTemporaryRT(RenderTargetId target, RenderTextureDescriptor descriptor, FilterMode filter = FilterMode.Bilinear) =>
        commands.Add(new RenderCommand(RenderCommandKind.GetTemporaryTarget, target, Descriptor: descriptor, Filter: filter));

    /// <summary>A temporary target of the given size without a depth buffer.</summary>
    public void GetTemporaryRT(RenderTargetId target, int width, int height, FilterMode filter = FilterMode.Bilinear) =>
        GetTemporaryRT(target, new RenderTextureDescriptor(width, height), filter);

    public void ReleaseTemporaryRT(RenderTargetId target) =>
        commands.Add(new RenderCommand(RenderCommandKind.ReleaseTemporaryTarget, target));

    /// <summary>A plain copy.</summary>
    public void Blit(RenderTargetId source, RenderTargetId target) =>
        commands.Add(new RenderCommand(RenderCommandKind.Blit, target, source));

    /// <summary>Draws <paramref name="source"/> into <paramref name="target"/> through one pass of a material.</summary>
    public void Blit(RenderTargetId source, RenderTargetId target, Material material, int pass) =>
        commands.Add(new RenderCommand(RenderCommandKind.Blit, target, source, Material: material, Pass: pass));

    /// <summary>
    /// The float travels in X, because a command has a single Vector4 for its value.
    /// </summary>
    public void SetGlobalFloat(string property, float value) =>
        commands.Add(new RenderCommand(RenderCommandKind.SetGlobalFloat, Property: property, Value: new Vector4(value, 0, 0, 0)));

    public void SetGlobalVector(string property, Vector4 value) =>
        commands.Add(new RenderCommand(RenderCommandKind.SetGlobalVector, Property: property, Value: value));

    /// <summary>
    /// The texture goes in Source; Value stays zero.
    /// </summary>
    public void SetGlobalTexture(string property, RenderTargetId texture) =>
        commands.Add(new RenderCommand(RenderCommandKind.SetGlobalTexture, Source: texture, Property: property));

    /// <summary>
    /// Appends, so earlier buffers at the same event stay ahead. The structs are copied but a
    /// Blit's Material is a reference, so later changes to that material show in the recorded
    /// command.
    /// </summary>
    internal void CopyTo(List<RenderCommand> destination) => destination.AddRange(commands);
}
