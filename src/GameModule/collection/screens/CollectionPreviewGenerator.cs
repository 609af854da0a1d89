using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Pictures each collectible once: a copy of its look in front of a camera of its own, drawn into
/// a texture as large as the featured preview shows on this screen, at the given aspect. Taken
/// only when a screen first shows them (the collection all at once, a reward its one item): two
/// dozen pictures and the meshes of every theme cost some 14 MB that a session of levels never
/// needs. A window resized to another scale has those taken so far taken again at the new size.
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
    public RenderTexture? renderTexture;

    readonly List<Collectible> taken = new();

    // The camera is woken only to take a picture; left on, the renderer would draw it every frame.
    protected override void Start() => renderCamera?.Object.SetActive(false);

    protected override void Update()
    {
        if (renderTexture is null || renderTexture.Width == ShownPixels()) return;
        renderTexture = null;
        var again = taken.ToArray();
        taken.Clear();
        Take(again);
    }

    /// <summary>Takes every picture not taken yet, for a screen about to show them.</summary>
    public void TakeAll()
    {
        if (Collection.Instance is { } collection) Take(collection.Collectibles);
    }

    /// <summary>Takes the item's picture if it is not taken yet.</summary>
    public void Take(Collectible item) => Take([item]);

    void Take(IEnumerable<Collectible> items)
    {
        if (CameraCapture.Renderer is not { } capture || renderCamera is null || content is null) return;
        renderCamera.Object.SetActive(true);
        foreach (var item in items)
        {
            if (taken.Contains(item)) continue;
            taken.Add(item);
            var copy = Scene.Create(ThemePreview.TemplateFor(item), content);
            item.Preview = capture.Capture(Scene, renderCamera, Target(), PicturePrefix + item.UniqueId);
            Scene.DestroyImmediate(copy);
        }
        renderCamera.Object.SetActive(false);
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
