using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

public enum CameraClearFlags { SolidColor, DepthOnly }

/// <summary>
/// A view into the scene along its object's forward axis (+Z), with +X to the right of the screen
/// and +Y up. Screen points are pixels from the bottom-left of <see cref="Input.InputState.ScreenSize"/>;
/// viewport points run 0..1 over the same area. The z of a screen or viewport point is the
/// distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    // Worked out when the field of view is set: every screen-to-world conversion needs it.
    float fieldOfView = 60f;
    float tanHalfFov = TanHalf(60f);

    public bool Orthographic { get; set; }
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            fieldOfView = value;
            tanHalfFov = TanHalf(value);
        }
    }
    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>The layers this camera draws and presses can reach.</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;
    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    public Vector2 ScreenSize => Vector2.Max(Scene.Input.ScreenSize, Vector2.One);
    public float Aspect => ScreenSize.X / ScreenSize.Y;
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Object.Rotation);

    public bool Draws(int layer) => LayerMask.Contains(CullingMask, layer);

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);

    // ---- conversions ------------------------------------------------------------------------

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        // The camera's placement without building its matrix: a block's press looks here every frame.
        var local = Vector3.Transform(world - Object.Position, Quaternion.Inverse(Object.Rotation));
        var half = HalfExtentsAt(local.Z);
        return new Vector3(0.5f + local.X / (2f * half.X), 0.5f + local.Y / (2f * half.Y), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var half = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * half.X, (viewport.Y - 0.5f) * 2f * half.Y, viewport.Z);
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var size = ScreenSize;
        return new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = ScreenSize;
        return ViewportToWorldPoint(new Vector3(screen.X / size.X, screen.Y / size.Y, screen.Z));
    }

    /// <summary>The ray from the near plane through a screen point, as far as the camera sees.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        return new Ray(origin, Orthographic ? Forward : origin - Object.Position);
    }

    /// <summary>Half the width and height of what the camera sees at a depth.</summary>
    Vector2 HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic ? OrthographicSize : depth * tanHalfFov;
        return new Vector2(halfHeight * Aspect, halfHeight);
    }

    static float TanHalf(float degrees) => MathF.Tan(degrees * MathEx.Deg2Rad * 0.5f);

    // ---- matrices for the renderer ----------------------------------------------------------

    /// <summary>Camera placement without scale: camera space to world.</summary>
    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Object.Rotation) * Matrix4x4.CreateTranslation(Object.Position);

    /// <summary>World to camera space: x right, y up, z the distance ahead (a left-handed space).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Object.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation));

    /// <summary>
    /// Camera space to clip space with x, y and z in -1..1 (row vectors, as System.Numerics
    /// multiplies). Because camera space is left-handed, a renderer that draws with
    /// WorldToCameraMatrix * ProjectionMatrix sees front faces wound the other way round.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = NearClipPlane, far = FarClipPlane, depth = far - near;
            var half = HalfExtentsAt(1f);
            if (Orthographic)
                return new Matrix4x4(
                    1f / half.X, 0, 0, 0,
                    0, 1f / half.Y, 0, 0,
                    0, 0, 2f / depth, 0,
                    0, 0, -(far + near) / depth, 1);
            return new Matrix4x4(
                1f / half.X, 0, 0, 0,
                0, 1f / half.Y, 0, 0,
                0, 0, (far + near) / depth, 1,
                0, 0, -2f * far * near / depth, 0);
        }
    }
}
