using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The placement prototype on its own: the board's camera and light over an 8 x 10 placement grid
/// whose cells line up with the board's, a ground for the pointer's ray, and five footprints.
/// </summary>
public static class PlacementScene
{
    public const int Width = 8, Height = 10;
    /// <summary>Cell (0, 0) spans the board cell at the origin: its corner is half a cell down and left.</summary>
    public static readonly Vector3 Origin = new(-0.5f, -0.5f, 0f);

    /// <summary>The five types of keys 1 to 5: name, footprint and colour.</summary>
    static readonly (string Name, int Width, int Height, string Colour)[] Types =
    [
        ("Cube", 1, 1, "Red"), ("Bar", 2, 1, "Blue"), ("Block", 2, 2, "Green"), ("Beam", 3, 1, "Yellow"), ("Tower", 1, 3, "Violet"),
    ];

    public static void Build(Scene scene, PostprocessingQuality? post = null)
    {
        SettingsAssets.EnsureLoaded();
        scene.Build(() =>
        {
            BoardSceneBuilder.BuildCamera(scene);
            BoardSceneBuilder.BuildLight(scene);
            PostprocessingSceneBuilder.BuildPipeline(scene, post);
            BuildGround(scene);
            var grid = scene.CreateObject("GridSystem").AddComponent<GridSystem>();
            grid.gridWidth = Width;
            grid.gridHeight = Height;
            grid.gridCellSize = 1;
            grid.gridFontSize = 2;
            grid.gridOriginPosition = Origin;
            foreach (var (name, w, h, colour) in Types)
                grid.placedObjects.Add(new PlacedObjectTypeSO { nameString = name, width = w, height = h, template = new Template(name, o => BuildFootprint(o, w, h, colour)) });
            grid.placedObjectTypeSO = grid.placedObjects[0];
            FreefallScene.Hint(scene, "PlacementHint");
        });
    }

    /// <summary>Behind the grid, so every press on it hits something.</summary>
    static void BuildGround(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Position = new Vector3(Origin.X + Width * 0.5f, Origin.Y + Height * 0.5f, 0.6f);
        var hit = ground.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(Width, Height, 0.1f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = new RoundedBoxMesh(new Vector3(Width + 0.3f, Height + 0.3f, 0.1f), 0.3f);
        renderer.SharedMaterial = BoardPalette.Unlit("Placement ground", new Color(0.13f, 0.16f, 0.25f));
    }

    /// <summary>A liquid block over the footprint, from the corner cell the object stands on.</summary>
    static void BuildFootprint(SceneObject root, int width, int height, string colour)
    {
        var body = root.AddChild("Body");
        body.LocalPosition = new Vector3(width * 0.5f, height * 0.5f, 0f);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = new RoundedBoxMesh(new Vector3(width - 0.1f, height - 0.1f, 0.8f), 0.14f);
        renderer.SharedMaterial = BoardPalette.Liquid(colour, "placed");
        renderer.SharedMaterial.SetFloat("_Fill", 0.85f);
        root.AddComponent<PlacedObject>();
    }
}
