using System.Numerics;

namespace Engine.Rendering;

public enum RenderCommandKind { GetTemporaryTarget, ReleaseTemporaryTarget, Blit, SetGlobalFloat, SetGlobalVector, SetGlobalTexture }

/// <summary>
/// One recorded command. A single struct keeps recording free of allocations; which fields mean
/// something depends on <see cref="Kind"/>:
/// targets use Target, Descriptor and Filter; blits Source, Target, Material and Pass (-1 with no
/// material: a plain copy); globals Property with Value (a float in X) or, for a texture, Source.
/// </summary>
public readonly record struct RenderCommand(
    RenderCommandKind Kind,
    RenderTargetId Target = default,
    RenderTargetId Source = default,
    RenderTextureDescriptor Descriptor = default,
    FilterMode Filter = FilterMode.Bilinear,
    Material? Material = null,
    int Pass = -1,
    string? Property = null,
    Vector4 Value = default);
