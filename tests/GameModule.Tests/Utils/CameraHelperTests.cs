/*
 * Checks the camera helpers against one orthographic camera, set up afresh for each test. The
 * expected numbers all follow from its position, its half-height and the screen's aspect ratio, so
 * changing any of these in the constructor means recomputing them.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Vantor.Utils;

namespace GameModule.Tests.Utils;

public class CameraHelperTests : IDisposable
{
    readonly Scene scene = new();
    readonly Camera camera;

    public CameraHelperTests()
    {
        scene.Input.ScreenSize = new Vector2(1080, 1920);
        var holder = scene.CreateObject("Main Camera");
        holder.Position = new Vector3(3.5f, 4.5f, -10f);
        camera = holder.AddComponent<Camera>();
        camera.Orthographic = true;
        // The size is half the view height, so the view is 16 units high and 16 * 1080 / 1920 = 9
        // wide.
        camera.OrthographicSize = 8f;
    }

    [Fact]
    public void Orthographic_bounds_are_centred_on_the_camera_and_as_large_as_its_view()
    {
        var bounds = camera.GetOrthographicBounds();

        Assert.Equal(new Vector3(3.5f, 4.5f, -10f), bounds.Center);
        Assert.Equal(16f * 1080f / 1920f, bounds.Size.X, 4);
        Assert.Equal(16f, bounds.Size.Y);
        Assert.Equal(100f, bounds.Extents.Z);
    }

    /// <summary>
    /// The screen origin is the bottom-left corner: (0, 0) maps to 3.5 - 4.5 = -1 and 4.5 - 8 =
    /// -3.5.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 3.5f, 4.5f)]
    [InlineData(0f, 0f, -1f, -3.5f)]
    [InlineData(1080f, 1920f, 8f, 12.5f)]
    public void A_screen_point_maps_onto_the_world_under_it(float screenX, float screenY, float worldX, float worldY)
    {
        var world = MathUtils.ScreenToWorldPosition(new Vector2(screenX, screenY), camera);

        Assert.Equal(worldX, world.X, 4);
        Assert.Equal(worldY, world.Y, 4);
    }

    public void Dispose()
    {
        scene.Clear();
        GC.SuppressFinalize(this);
    }
}
