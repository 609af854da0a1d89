namespace Engine.Rendering;

/// <summary>Scene-wide rendering data: the pipeline and its passes. (Filled in by the rendering work.)</summary>
public sealed class RenderSettings
{
}
