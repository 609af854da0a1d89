using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A scene's main camera at (0, 0, -10) looking along +Z at a 1000 x 1000 screen.</summary>
static class CameraRig
{
    public static Camera Add(Scene scene, bool orthographic = false, Vector2? screen = null)
    {
        scene.Input.ScreenSize = screen ?? new Vector2(1000, 1000);
        var o = scene.CreateObject("Main Camera");
        o.Tag = Camera.MainCameraTag;
        o.Position = new Vector3(0, 0, -10);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }
}
