using Engine;
using Engine.Rendering;

/// <summary>
/// Pictures every collectible once at start-up: a copy of its look in front of a camera of its
/// own, drawn into a texture of the screen's width and the given aspect. Without a window that
/// draws, items keep their authored preview.
/// </summary>
public sealed class CollectionPreviewGenerator : Component
{
    public const string PicturePrefix = "collection/";

    public SceneObject? content;
    public Camera? renderCamera;
    public float aspectRatio = 1.5f;
    public RenderTexture? renderTexture;

    protected override void Start()
    {
        if (Collection.Instance is { } collection && CameraCapture.Renderer is { } capture && renderCamera is not null && content is not null)
        {
            var width = Math.Max(1, (int)Scene.Input.ScreenSize.X);
            renderTexture = new RenderTexture("Collection preview", width, Math.Max(1, (int)(width / aspectRatio)), depthBuffer: true);
            foreach (var item in collection.Collectibles)
            {
                var copy = Scene.Create(ThemePreview.TemplateFor(item), content);
                item.Preview = capture.Capture(Scene, renderCamera, renderTexture, PicturePrefix + item.UniqueId);
                Scene.DestroyImmediate(copy);
            }
        }
        Object.SetActive(false);
    }
}
