using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Pictures each collectible once: a copy of its look in front of a camera of its own, drawn into
/// a texture as large as the featured preview shows on this screen, at the given aspect. A few are
/// taken each frame after the first, so start-up pays for none, and opening the collection takes
/// the rest at once. A window resized to another scale has them all taken again at the new size.
/// Without a window that draws, items keep their authored preview.
/// </summary>
public sealed class CollectionPreviewGenerator : Component
{
    public const string PicturePrefix = "collection/";

    public SceneObject? content;
    public Camera? renderCamera;
    public CanvasScaler? canvasScaler;
    public float aspectRatio = 1.5f;
    /// <summary>The widest a preview is shown, in canvas units (the featured one).</summary>
    public float shownWidth = 584f;
    public int picturesPerFrame = 2;
    public RenderTexture? renderTexture;

    readonly Queue<Collectible> waiting = new();
    bool pastFirstFrame;

    protected override void Start()
    {
        if (Collection.Instance is not null && CameraCapture.Renderer is not null && renderCamera is not null && content is not null) WaitForAll();
        else Object.SetActive(false);
    }

    protected override void Update()
    {
        if (!pastFirstFrame)
        {
            pastFirstFrame = true;
            return;
        }
        if (renderTexture is not null && renderTexture.Width != ShownPixels())
        {
            renderTexture = null;
            WaitForAll();
        }
        Take(picturesPerFrame);
    }

    void WaitForAll()
    {
        waiting.Clear();
        foreach (var item in Collection.Instance!.Collectibles) waiting.Enqueue(item);
    }

    /// <summary>Takes every picture not taken yet, for a screen about to show them.</summary>
    public void TakeAll() => Take(waiting.Count);

    void Take(int count)
    {
        if (CameraCapture.Renderer is not { } capture || renderCamera is null || content is null) return;
        for (var i = 0; i < count && waiting.TryDequeue(out var item); i++)
        {
            var copy = Scene.Create(ThemePreview.TemplateFor(item), content);
            item.Preview = capture.Capture(Scene, renderCamera, Target(), PicturePrefix + item.UniqueId);
            Scene.DestroyImmediate(copy);
        }
    }

    RenderTexture Target()
    {
        var width = ShownPixels();
        return renderTexture ??= new RenderTexture("Collection preview", width, Math.Max(1, (int)(width / aspectRatio)), depthBuffer: true);
    }

    /// <summary>The featured preview's width in pixels on the screen as it is now.</summary>
    int ShownPixels()
    {
        var screen = Scene.Input.ScreenSize;
        var scale = canvasScaler?.ScaleFactorFor(screen) ?? 1f;
        return Math.Clamp((int)MathF.Ceiling(shownWidth * scale), 1, Math.Max(1, (int)screen.X));
    }
}
