/*
 * Assembles a theme's miniature as a tree of objects. TemplateFor reads the item's look and
 * returns a template whose callback runs Build, then OnLayer. Build places the background, frame,
 * blocks and bottles through Piece, and takes the pattern and bottle meshes from ThemeBackdrop and
 * BottleShapes, which FeaturedTheme also uses, so a change there shows in both. Board parts are
 * placed in cells, and the board object's scale and origin fit them into the picture.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// A small scene of a theme for its preview picture: the background and its pattern, a framed
/// corner of a board with a few blocks, and two bottles. Everything sits on <see cref="Layer"/>,
/// which only the preview camera draws.
/// </summary>
public static class ThemePreview
{
    public const int Layer = 30;

    /// <summary>Where the preview camera stands, looking along +z at the middle of the scene.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);
    public const float CameraFieldOfView = 30f;

    const float Scale = 0.74f;
    static readonly Vector3 Origin = new(-3.4f, -1.05f, 0f);

    // Blocks of the corner: column, row, size, liquid.
    static readonly (int Column, int Row, int Size, string Liquid)[] Blocks =
    [
        (0, 0, 2, "Red"), (2, 0, 1, "Blue"), (3, 0, 2, "Yellow"), (5, 0, 1, "Green"),
        (0, 1, 3, "Violet"), (4, 1, 2, "Orange"),
        (1, 2, 1, "Pink"), (2, 2, 2, "White"), (5, 2, 1, "Brown"),
    ];

    /// <summary>Builds a copy of <paramref name="item"/>'s look, named as a copy of it.</summary>
    public static Template TemplateFor(Collectible item)
    {
        // Whether the item is unlocked is not asked, so a locked one previews its own look, unlike
        // in FeaturedTheme; an item without a CollectibleTheme gets the default.
        var look = item.GetComponent<CollectibleTheme>()?.look ?? ThemeLook.Default;
        return new Template(item.UniqueId + Collectible.InstanceTag, root =>
        {
            Build(root, look);
            // Has to follow Build, because it walks the children that exist by then; an object
            // added later would not get the layer from here.
            OnLayer(root);
        });
    }

    static void OnLayer(SceneObject o)
    {
        o.Layer = Layer;
        foreach (var child in o.Children) OnLayer(child);
    }

    static void Build(SceneObject root, ThemeLook look)
    {
        // The camera looks along +z, so a larger z is farther away: background at 4, pattern at
        // 3.9, frame from 0.5 on, blocks and bottles round 0.
        Piece(root, "Background", new Vector3(0f, 0f, 4f), new QuadMesh(new Vector2(12f, 8f)), BoardPalette.Unlit("Preview background", look.Background));
        var pattern = root.AddChild("Pattern");
        pattern.LocalPosition = new Vector3(0f, 0f, 3.9f);
        pattern.LocalScale = new Vector3(Scale, Scale, 1f);
        // Scaled by 0.74, this area is about 16.3 by 11.1, larger than the 12 by 8 background, so
        // the pattern has no visible border inside it.
        ThemeBackdrop.Build(pattern, look, new Vector4(-11f, -7.5f, 22f, 15f));

        var board = root.AddChild("Board");
        board.LocalPosition = Origin;
        board.LocalScale = new Vector3(Scale);
        // The depth grows with the corner as in FeaturedTheme: a corner of 0.45 needs 0.9, and 0.1
        // is the least. Adding half of it to z below keeps the front of the back plate at 0.5 for
        // every corner. The rim's front lies at 0.54 and reaches 0.15 farther on each side, so it
        // shows as a band.
        var depth = MathF.Max(0.1f, 2f * look.FrameCorner);
        if (look.FrameRim.A > 0f)
            Piece(board, "Rim", new Vector3(2.5f, 1.5f, 0.52f + depth * 0.5f + 0.02f), new RoundedBoxMesh(new Vector3(6.6f, 4.6f, depth), look.FrameCorner + 0.1f), BoardPalette.Unlit("Preview rim", look.FrameRim));
        Piece(board, "Back", new Vector3(2.5f, 1.5f, 0.5f + depth * 0.5f), new RoundedBoxMesh(new Vector3(6.3f, 4.3f, depth), look.FrameCorner), BoardPalette.Unlit("Preview frame", look.FrameBack));

        var glass = BoardPalette.Glass("Preview glass");
        glass.Color = look.Glass;
        foreach (var (column, row, size, liquid) in Blocks)
        {
            // Column is the block's leftmost cell and cells are centred on whole numbers, so
            // Violet, at column 0 with size 3, is centred at x = 1.
            var centre = new Vector3(column + (size - 1) * 0.5f, row, 0f);
            var body = Piece(board, "Block", centre, new RoundedBoxMesh(new Vector3(size - 0.06f, 0.92f, 0.9f), 0.12f), glass);
            var fill = BoardPalette.Liquid(liquid, "preview");
            fill.SetFloat("_Fill", 0.85f);
            Piece(body, "Liquid", Vector3.Zero, new RoundedBoxMesh(new Vector3(size - 0.2f, 0.78f, 0.76f), 0.08f), fill);
        }

        var bottleGlass = BoardPalette.Glass("Preview bottle glass");
        bottleGlass.Color = look.BottleGlass;
        // The bottles stand to the right of the rim, which ends at x = 5.8. Their centres are 1.6
        // apart, which leaves 0.12 between two of the widest shape, radius 0.74.
        foreach (var (x, liquid) in new[] { (7.3f, "Blue"), (8.9f, "Pink") })
        {
            var shell = Piece(board, "Bottle", new Vector3(x, 0.55f, 0f), BottleShapes.Shell(look.BottleShape), bottleGlass);
            var fill = BoardPalette.Liquid(liquid, "preview bottle", BoardPalette.BottleLiquidShader);
            fill.SetVector("_RemapX", new Vector4(0f, 1f, 0f, 0f));
            fill.SetVector("_RemapY", new Vector4(0f, 1f, 0f, 5f));
            fill.SetFloat("_Fill", 0.6f);
            Piece(shell, "Inside", Vector3.Zero, BottleShapes.Inside(look.BottleShape), fill);
        }
    }

    static SceneObject Piece(SceneObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        return o;
    }
}
