using System.Numerics;

namespace Engine.Hosting;

/// <summary>How a headless host runs its scene.</summary>
public sealed record HeadlessHostOptions
{
    /// <summary>Pixels; the camera and the UI read it.</summary>
    public Vector2 ScreenSize { get; init; } = new(1080, 1920);

    /// <summary>Folder of the preferences file; none keeps preferences in memory.</summary>
    public string? DataDir { get; init; }

    /// <summary>Seed of the scene's shared random generator; none picks one.</summary>
    public int? Seed { get; init; }
}
