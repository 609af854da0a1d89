using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color StartColor;
    /// <summary>The start colour tinted by the colour over life at the particle's age.</summary>
    public Color Color;

    public readonly float NormalizedAge => Age / Lifetime;
}
