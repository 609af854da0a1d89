namespace Engine.Rendering;

/// <summary>Renders one camera into a picture at once, for pictures a game makes while it runs.</summary>
public interface ICameraCapture
{
    /// <summary>What <paramref name="camera"/> sees now, drawn at the size of <paramref name="target"/>, kept as a picture named <paramref name="name"/>.</summary>
    Texture Capture(Scene scene, Camera camera, RenderTexture target, string name);
}

/// <summary>The capture of the window that draws, if any; headless there is none and nothing is captured.</summary>
public static class CameraCapture
{
    public static ICameraCapture? Renderer { get; set; }
}
