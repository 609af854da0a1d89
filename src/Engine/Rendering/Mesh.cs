using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A shape to draw, as its kind and the few numbers that define it; the renderer builds the
/// geometry. Every shape is centred on its object's origin in local units.
/// </summary>
public abstract record Mesh;

public sealed record BoxMesh(Vector3 Size) : Mesh;

public sealed record RoundedBoxMesh(Vector3 Size, float CornerRadius) : Mesh;

/// <summary>Upright along Y.</summary>
public sealed record CylinderMesh(float Radius, float Height) : Mesh;

public sealed record SphereMesh(float Radius) : Mesh;

/// <summary>In the XY plane, facing -Z, towards a camera that looks along +Z.</summary>
public sealed record QuadMesh(Vector2 Size) : Mesh;

/// <summary>Upright along Y: a round body of <paramref name="Radius"/> whose top narrows into a neck.</summary>
public sealed record BottleMesh(float Radius, float Height, float NeckRadius, float NeckHeight) : Mesh;
