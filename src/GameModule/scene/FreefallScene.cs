using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The free-fall prototype on its own: the board's camera, light and frame, a spawner with seven
/// block shapes, a few blocks to start with, and the bottle tagged "Target" that bubbles fly to.
/// </summary>
public static class FreefallScene
{
    /// <summary>Where Space drops a new block: high on the board, clear of the stack.</summary>
    public static readonly Vector3 SpawnPosition = new(3f, 8f, 0f);
    static readonly Vector3 TargetPosition = new(3.5f, 11.6f, 0f);

    /// <summary>Each shape's cells from its origin, and its liquid.</summary>
    static readonly (string Name, string Colour, (int X, int Y)[] Cells)[] Shapes =
    [
        ("I", "Blue", [(0, 0), (1, 0), (2, 0), (3, 0)]),
        ("O", "Yellow", [(0, 0), (1, 0), (0, 1), (1, 1)]),
        ("L", "Orange", [(0, 0), (1, 0), (2, 0), (2, 1)]),
        ("J", "Violet", [(0, 0), (1, 0), (2, 0), (0, 1)]),
        ("T", "Pink", [(0, 0), (1, 0), (2, 0), (1, 1)]),
        ("Bar", "Green", [(0, 0), (1, 0)]),
        ("Dot", "Red", [(0, 0)]),
    ];

    /// <summary>The stack the prototype starts with, one cell short of a full bottom row: shape and origin cell.</summary>
    static readonly (int Shape, int X, int Y)[] StartingBlocks = [(0, 0, 0), (1, 5, 0), (6, 7, 0), (5, 1, 1), (6, 7, 3)];

    public static void Build(Scene scene, PostprocessingQuality? post = null)
    {
        SettingsAssets.EnsureLoaded();
        scene.Build(() =>
        {
            BoardSceneBuilder.BuildCamera(scene);
            BoardSceneBuilder.BuildLight(scene);
            BoardSceneBuilder.BuildFrame(scene);
            PostprocessingSceneBuilder.BuildPipeline(scene, post);
            var bubble = new BoardTemplates(BoardTuning.Load(Path.Combine(Resources.ContentRoot, BoardTuning.FileName))).Bubble;
            BuildTarget(scene);

            var spawnerObject = scene.CreateObject("BlockSpawner");
            var spawner = spawnerObject.AddComponent<BlockSpawner>();
            spawner.testSpawnPosition = SpawnPosition;
            spawner.blocks = Array.ConvertAll(Shapes, shape => new Template(shape.Name, o => BuildBlock(o, shape.Colour, shape.Cells, bubble)));
            spawnerObject.AddComponent<PoolBlockSpawner>();
            foreach (var (shape, x, y) in StartingBlocks) scene.Create(spawner.blocks[shape], new Vector3(x, y, 0f), Quaternion.Identity);
            Handle<GridBasedDragging>(scene, new Vector3(0f, -1.2f, -0.6f), "White");
            Handle<RigidBodyVersion>(scene, new Vector3(7f, -1.2f, -0.6f), "Brown");
            Hint(scene, "FreefallHint");
        });
    }

    /// <summary>A liquid ball under the board to try one of the two dragging prototypes on.</summary>
    static void Handle<T>(Scene scene, Vector3 at, string colour) where T : PointerDrag, new()
    {
        var o = scene.CreateObject(typeof(T).Name);
        o.Position = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = new SphereMesh(0.45f);
        renderer.SharedMaterial = BoardPalette.Liquid(colour, "handle");
        renderer.SharedMaterial.SetFloat("_Fill", 1f);
        o.AddComponent<BoxHitArea>().Size = new Vector3(0.9f);
        o.AddComponent<T>();
    }

    static void BuildTarget(Scene scene)
    {
        var target = scene.CreateObject("Target");
        target.Tag = TetrisBlock.TargetTag;
        target.Position = TargetPosition;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = new BottleMesh(0.7f, 1.4f, 0.28f, 0.4f);
        renderer.SharedMaterial = BoardPalette.Glass("Target glass");
    }

    static void BuildBlock(SceneObject root, string colour, (int X, int Y)[] cells, Template bubble)
    {
        var liquid = BoardPalette.Liquid(colour, "free-fall liquid");
        liquid.SetFloat("_Fill", 0.75f);
        var glass = BoardPalette.Glass("Free-fall glass");
        var block = root.AddComponent<TetrisBlock>();
        block.isMovable = true;
        block.waterBubleTemplate = bubble;
        foreach (var (x, y) in cells)
        {
            var square = root.AddChild("Square");
            square.Tag = TetrisBlock.SquareTag;
            square.LocalPosition = new Vector3(x, y, 0f);
            var body = square.AddComponent<MeshRenderer>();
            body.Mesh = new RoundedBoxMesh(new Vector3(0.94f, 0.94f, 0.9f), 0.12f);
            body.SharedMaterial = glass;
            var inside = square.AddChild("Liquid").AddComponent<MeshRenderer>();
            inside.Mesh = new RoundedBoxMesh(new Vector3(0.8f, 0.8f, 0.76f), 0.08f);
            inside.SharedMaterial = liquid;
            block.blockModelRenderer ??= inside;
            var hit = root.AddComponent<BoxHitArea>();
            hit.Center = new Vector3(x, y, 0f);
            hit.Size = new Vector3(0.96f, 0.96f, 0.9f);
        }
        var shadow = root.AddChild("Shadow");
        shadow.AddComponent<BlockShadow>();
    }

    /// <summary>One line of help at the top of the screen, in the player's language.</summary>
    internal static void Hint(Scene scene, string key)
    {
        var ui = BoardCanvas.Create(scene, "Hint", BoardSceneBuilder.HudSortOrder);
        var label = BoardCanvas.Rect(ui, "Hint", new Vector2(0.5f, 1f), new Vector2(1000f, 120f), new Vector2(0f, -90f)).Object.AddComponent<TextLabel>();
        label.Text = key;
        label.FontSize = 44f;
        label.Alignment = Alignment.MiddleCenter;
        label.Object.AddComponent<LocalizeText>();
    }
}
