using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// Gives the scene the look of the featured collectible: the camera's background and the pattern
/// behind the board, the frame, the blocks' glass, the bottles' shape and glass. It follows every
/// new featured item and reads the remembered one at start-up; new levels' bottles get it too.
/// </summary>
public sealed class FeaturedTheme : Component
{
    public Camera? camera;
    public MeshRenderer? frameBack;
    public MeshRenderer? frameTray;
    public MeshRenderer? frameRim;
    public Material? blockGlass;
    public SceneObject? backdrop;
    /// <summary>The part of the backdrop's plane the pattern covers: x, y, width, height.</summary>
    public Vector4 backdropArea;

    readonly Material bottleGlass = BoardPalette.Glass("Themed bottle glass");

    public ThemeLook Look { get; private set; } = ThemeLook.Default;

    protected override void Awake()
    {
        CurrencyItemChanged.AddListener(OnCurrencyItemChanged);
        LevelSpawned.AddListener(OnLevelSpawned);
    }

    protected override void OnDestroy()
    {
        CurrencyItemChanged.RemoveListener(OnCurrencyItemChanged);
        LevelSpawned.RemoveListener(OnLevelSpawned);
    }

    protected override void Start()
    {
        var featured = GameState.Default.Get<ItemFeaturedSavable>().Value;
        // Kept as stored: the item may be back when its file is mended.
        if (featured != ItemFeaturedSavable.DefaultId && Collection.Instance is { } collection && collection.Find(featured) is not { IsUnlocked: true })
            Log.Warning($"saved featured item \"{featured}\" is no unlocked collectible; the game's own look is used");
        Apply(LookOf(featured));
    }

    void OnCurrencyItemChanged(CurrencyItemChanged e) => Apply(LookOf(e.UniqueId));

    void OnLevelSpawned(LevelSpawned e) => DressBottles();

    /// <summary>The look of an unlocked item of that id; anything else keeps the game's own look.</summary>
    static ThemeLook LookOf(string id) =>
        Collection.Instance?.Find(id) is { IsUnlocked: true } item && item.GetComponent<CollectibleTheme>() is { } theme ? theme.look : ThemeLook.Default;

    public void Apply(ThemeLook look)
    {
        Look = look;
        if (camera is not null) camera.BackgroundColor = look.Background;
        Paint(frameBack, look.FrameBack, look.FrameCorner);
        Paint(frameTray, look.FrameTray, MathF.Min(look.FrameCorner, 0.45f));
        Paint(frameRim, look.FrameRim, 0.05f, behind: 0.02f);
        frameRim?.Object.SetActive(look.FrameRim.A > 0f);
        if (blockGlass is not null) blockGlass.Color = look.Glass;
        bottleGlass.Color = look.BottleGlass;
        RebuildBackdrop();
        DressBottles();
    }

    /// <summary>The frame's front stays where the board builder put it.</summary>
    const float FrameFront = 0.5f;

    // A rounded box rounds no more than half its depth, so a rounder frame is a deeper one, grown backwards.
    static void Paint(MeshRenderer? renderer, Color color, float corner, float behind = 0f)
    {
        if (renderer is null) return;
        renderer.SharedMaterial!.Color = color;
        if (renderer.Mesh is not RoundedBoxMesh box) return;
        var depth = MathF.Max(0.1f, 2f * corner);
        renderer.Mesh = new RoundedBoxMesh(box.Size with { Z = depth }, corner);
        var at = renderer.Object.LocalPosition;
        renderer.Object.LocalPosition = at with { Z = FrameFront + behind + depth * 0.5f };
    }

    void RebuildBackdrop()
    {
        if (backdrop is null) return;
        foreach (var child in backdrop.Children.ToArray()) Scene.DestroyImmediate(child);
        ThemeBackdrop.Build(backdrop, Look, backdropArea);
    }

    void DressBottles()
    {
        foreach (var bottle in Scene.FindAll<Bottle>(includeInactive: true))
        {
            if (bottle.GetComponent<MeshRenderer>() is { } shell)
            {
                shell.Mesh = BottleShapes.Shell(Look.BottleShape);
                shell.SharedMaterial = bottleGlass;
            }
            if (bottle.bottleInside?.GetComponent<MeshRenderer>() is { } inside) inside.Mesh = BottleShapes.Inside(Look.BottleShape);
        }
    }
}
