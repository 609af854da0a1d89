using System.Numerics;
using Engine;

namespace BoardStandIns;

/// <summary>
/// The main camera: perspective, looking along +z with +y up and +x to the right. Screen positions
/// are pixels with the origin at the bottom-left; a world point "at depth d" lies d units ahead.
/// </summary>
public sealed class ViewCamera : Component
{
    public float FieldOfView { get; set; } = 50f;
    public Color Background { get; set; } = new(0.08f, 0.1f, 0.16f);

    public static ViewCamera? Main(Scene scene) => scene.FindFirst<ViewCamera>();

    Vector2 Screen => Scene.Input.ScreenSize;

    float HalfHeightAt(float depth) => depth * MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);

    public Vector3 ScreenToWorldPoint(Vector2 screen, float depth)
    {
        var size = Screen;
        var halfH = HalfHeightAt(depth);
        var halfW = halfH * size.X / size.Y;
        var nx = screen.X / size.X * 2f - 1f;
        var ny = screen.Y / size.Y * 2f - 1f;
        return Object.Position + new Vector3(nx * halfW, ny * halfH, depth);
    }

    /// <summary>Pixels, with z the depth ahead of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = world - Object.Position;
        var size = Screen;
        var halfH = HalfHeightAt(local.Z);
        var halfW = halfH * size.X / size.Y;
        var nx = local.X / halfW;
        var ny = local.Y / halfH;
        return new Vector3((nx + 1f) * 0.5f * size.X, (ny + 1f) * 0.5f * size.Y, local.Z);
    }

    /// <summary>0..1 across the screen, from the bottom-left.</summary>
    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector2(s.X / Screen.X, s.Y / Screen.Y);
    }

    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen) =>
        (Object.Position, Vector3.Normalize(ScreenToWorldPoint(screen, 1f) - Object.Position));
}
