using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Rendering;

namespace Desktop.Tests;

/// <summary>What raylib is handed puts every world point on the very pixel our camera (and so our picking) computes.</summary>
public sealed class SpaceTests
{
    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 3f, -2f, 5f)]
    [InlineData(false, -1.5f, 4f, 12f)]
    [InlineData(true, 2f, 1f, 3f)]
    public void RaylibMatricesProjectLikeTheCamera(bool orthographic, float x, float y, float z)
    {
        var scene = new Scene();
        scene.Input.ScreenSize = new Vector2(540, 960);
        Camera camera = null!;
        scene.Build(() =>
        {
            var o = scene.CreateObject("Camera");
            o.Position = new Vector3(3.5f, 5f, -16f);
            o.EulerAngles = new Vector3(12f, -8f, 0f);
            camera = o.AddComponent<Camera>();
            camera.Orthographic = orthographic;
        });
        var world = new Vector3(x, y, z);

        // Raylib composes model * view * projection on its transposed matrices, one point as a column.
        var model = RaylibSpace.Transform(Matrix4x4.CreateTranslation(world));
        var mvp = RaylibSpace.Projection(camera) * RaylibSpace.View(camera) * model;
        var clip = Vector4.Transform(new Vector4(0, 0, 0, 1), Matrix4x4.Transpose(mvp));
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;

        var expected = camera.WorldToViewportPoint(world);
        Assert.Equal(expected.X, ndc.X * 0.5f + 0.5f, 3);
        Assert.Equal(expected.Y, ndc.Y * 0.5f + 0.5f, 3);
        Assert.True(clip.W > 0 || orthographic, "a point in front of the camera is in front of raylib's too");
    }
}
