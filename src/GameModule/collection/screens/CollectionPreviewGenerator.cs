using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Pictures each collectible once: a copy of its look in front of a camera of its own, drawn into
/// a texture as large as the featured preview shows on this screen, at the given aspect. Taken
/// only when a screen first shows them (the collection all at once, a reward its one item): two
/// dozen pictures and the meshes of every theme cost some 14 MB that a session of levels never
/// needs. Without a window that draws, items keep their authored preview.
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

    readonly HashSet<Collectible> taken = new();

    // Its camera is woken only to take a picture; left on, the renderer would draw it every frame.
    protected override void Start() => Object.SetActive(false);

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
        Object.SetActive(true);
        foreach (var item in items)
        {
            if (!taken.Add(item)) continue;
            var copy = Scene.Create(ThemePreview.TemplateFor(item), content);
            item.Preview = capture.Capture(Scene, renderCamera, Target(), PicturePrefix + item.UniqueId);
            Scene.DestroyImmediate(copy);
        }
        Object.SetActive(false);
    }

    RenderTexture Target()
    {
        var screen = Scene.Input.ScreenSize;
        var scale = canvasScaler?.ScaleFactorFor(screen) ?? 1f;
        var width = Math.Clamp((int)MathF.Ceiling(shownWidth * scale), 1, Math.Max(1, (int)screen.X));
        return renderTexture ??= new RenderTexture("Collection preview", width, Math.Max(1, (int)(width / aspectRatio)), depthBuffer: true);
    }
}
