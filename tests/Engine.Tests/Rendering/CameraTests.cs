/*
 * Checks that a camera's conversions between screen, viewport and world space agree with each
 * other, with hand-worked positions, with its picking ray and with the matrices used for drawing.
 * The tests take a camera from CameraRig in a scene created anew for each test case, then move,
 * turn or resize it before converting points. Depth is the Z of a screen or viewport point and is
 * measured along the camera's forward axis. The last test covers how the scene picks its main
 * camera from tag and enabled state.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    readonly Scene scene = new();

    /// <summary>
    /// Compares by straight-line distance between the two points, so an error spread over several
    /// axes counts as one length, which must stay strictly below the tolerance.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false, 500, 500, 10)]
    [InlineData(false, 0, 0, 0.5f)]
    [InlineData(false, 1000, 250, 37)]
    [InlineData(true, 500, 500, 10)]
    [InlineData(true, 13, 987, 2)]
    public void Screen_to_world_and_back_at_a_depth(bool orthographic, float x, float y, float depth)
    {
        var camera = CameraRig.Add(scene, orthographic, new Vector2(1000, 500));
        camera.Object.Position = new Vector3(3, -2, -10);
        camera.Object.EulerAngles = new Vector3(20, -35, 5);
        var screen = new Vector3(x, y, depth);

        var world = camera.ScreenToWorldPoint(screen);

        // The tolerance is wider than the default because these are pixel coordinates up to 1000,
        // where float rounding is larger than in world units.
        Near(screen, camera.WorldToScreenPoint(world), 1e-2f);
        // Depth is the projection onto Forward, not the distance to the point: a corner pixel at
        // depth 0.5 lies farther than 0.5 from the camera, yet its dot product is still 0.5.
        Assert.Equal(depth, Vector3.Dot(world - camera.Object.Position, camera.Forward), 3);
    }

    [Theory]
    [InlineData(false, 500, 250, 10, 0, 0, 0)]
    [InlineData(false, 1000, 500, 10, 20, 10, 0)]   // 90 degrees: the view is as tall as it is deep
    [InlineData(false, 0, 0, 20, -40, -20, 10)]
    [InlineData(true, 1000, 500, 10, 10, 5, 0)]     // size 5 is half the height, aspect 2
    [InlineData(true, 0, 250, 30, -10, 0, 20)]
    public void Screen_points_map_onto_the_view_at_that_depth(bool orthographic, float x, float y, float depth, float wx, float wy, float wz)
    {
        // With the camera at z -10, depth 10 lands on z 0. At 90 degrees half the height there is
        // 10 * tan 45 = 10, and aspect 2 makes half the width 20, so pixel (1000, 500) maps to
        // (20, 10, 0). In the orthographic rows the half extents stay 10 by 5 at any depth.
        var camera = CameraRig.Add(scene, orthographic, new Vector2(1000, 500));
        camera.FieldOfView = 90;
        camera.OrthographicSize = 5;

        Near(new Vector3(wx, wy, wz), camera.ScreenToWorldPoint(new Vector3(x, y, depth)));
        Near(new Vector3(x / 1000, y / 500, depth), camera.WorldToViewportPoint(new Vector3(wx, wy, wz)));
        Near(new Vector3(wx, wy, wz), camera.ViewportToWorldPoint(new Vector3(x / 1000, y / 500, depth)));
    }

    [Fact]
    public void A_turned_camera_keeps_screen_right_on_its_own_right()
    {
        var camera = CameraRig.Add(scene);
        camera.Object.Position = Vector3.Zero;
        camera.Object.EulerAngles = new Vector3(0, 90, 0);

        Near(new Vector3(10, 0, 0), camera.ScreenToWorldPoint(new Vector3(500, 500, 10)));
        // The field of view is left at its default here, so only the side is checked, not an exact
        // position.
        var rightOfCentre = camera.ScreenToWorldPoint(new Vector3(900, 500, 10));
        Assert.True(rightOfCentre.Z < -1, $"screen right should be world -Z for a camera looking along +X, got {rightOfCentre}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_ray_starts_on_the_near_plane_and_passes_through_every_depth_of_that_point(bool orthographic)
    {
        var camera = CameraRig.Add(scene, orthographic);
        camera.Object.EulerAngles = new Vector3(10, 20, 0);
        var screen = new Vector2(120, 800);

        var ray = camera.ScreenPointToRay(screen);

        Near(camera.ScreenToWorldPoint(new Vector3(screen, camera.NearClipPlane)), ray.Origin);
        var far = camera.ScreenToWorldPoint(new Vector3(screen, 25));
        // GetPoint is given the measured distance rather than a depth, because off the screen
        // centre a perspective ray travels farther than the depth it covers. This also needs the
        // ray direction to have unit length.
        Near(far, ray.GetPoint(Vector3.Distance(ray.Origin, far)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_matrices_a_renderer_draws_with_agree_with_the_conversions(bool orthographic)
    {
        var camera = CameraRig.Add(scene, orthographic, new Vector2(800, 600));
        camera.Object.EulerAngles = new Vector3(-15, 30, 0);
        // System.Numerics transforms row vectors, so the view matrix comes first and the
        // projection second; swapping them would project before moving into camera space.
        var viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix;

        foreach (var viewport in new[] { new Vector3(0.5f, 0.5f, 5), new Vector3(0.1f, 0.9f, 40), new Vector3(1, 0, 2) })
        {
            var clip = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(viewport), 1), viewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            // Viewport 0..1 becomes -1..1, so (0.1, 0.9) is expected at (-0.8, 0.8). Z is zeroed
            // on both sides because the loop below checks depth.
            Near(new Vector3(viewport.X * 2 - 1, viewport.Y * 2 - 1, 0), ndc with { Z = 0 });
        }
        // Clip depth runs from -1 at the near plane to 1 at the far plane, not from 0 to 1.
        foreach (var (depth, ndcZ) in new[] { (camera.NearClipPlane, -1f), (camera.FarClipPlane, 1f) })
        {
            var clip = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, depth)), 1), viewProjection);
            Assert.Equal(ndcZ, clip.Z / clip.W, 3);
        }
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_MainCamera()
    {
        var other = scene.CreateObject("Other").AddComponent<Camera>();
        Assert.Null(scene.Rendering.MainCamera);

        var main = CameraRig.Add(scene);
        Assert.Same(main, scene.Rendering.MainCamera);

        // Disabling the main camera does not promote the untagged one: MainCamera becomes null
        // while Cameras still lists the other.
        main.Enabled = false;
        Assert.Null(scene.Rendering.MainCamera);
        Assert.Equal([other], scene.Rendering.Cameras);
    }
}
