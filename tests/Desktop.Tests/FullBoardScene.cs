/*
 * Fills a scene with a fixed board for measuring or picturing the drawing: camera, light and back
 * plate first, then ten rows of glass blocks with liquid inside, then four bottles above. One unit
 * is one cell, with columns centred on x 0 to 7 and rows on y 0 to 9. A seeded generator picks
 * block widths, liquids and wobble, so the draws follow the same order in each build.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Desktop.Tests;

/// <summary>A board filled to the top with glass blocks of liquid under four bottles: the drawing load of a full game board.</summary>
public static class FullBoardScene
{
    /// <summary>
    /// Side and top colour of each liquid. The blocks draw from the whole list and the bottles take
    /// the first four entries, so it must not get shorter than four.
    /// </summary>
    static readonly (string Side, string Top)[] Liquids =
    [
        ("#E8413C", "#FF7A6E"), ("#3FBF56", "#7CE68B"), ("#3A7BEA", "#79A9FF"), ("#F5CB2A", "#FFE680"), ("#9159D9", "#BC8CFF"),
    ];

    public static void Build(Scene scene) => scene.Build(() =>
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // x 3.5 is the middle of the eight columns.
        cameraObject.Position = new Vector3(3.5f, 5.3f, -16.5f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = new Color(0.08f, 0.1f, 0.16f);
        var light = scene.CreateObject("Light");
        light.EulerAngles = new Vector3(50, -30, 0);
        light.AddComponent<Light>();

        var back = scene.CreateObject("Back");
        back.Position = new Vector3(3.5f, 4.5f, 0.55f);
        var unlit = new Material("Brimful/Unlit") { Color = new Color(0.13f, 0.16f, 0.25f) };
        Renderer(back, new RoundedBoxMesh(new Vector3(8.3f, 10.3f, 0.1f), 0.3f), unlit);

        // Blocks and bottles share this one glass material, and the block liquids share one
        // material per colour.
        var glass = new Material("Brimful/Glass");
        var materials = Liquids.Select(l =>
        {
            var m = new Material("Brimful/Liquid");
            m.SetColor("_SideColor", Color.FromHex(l.Side));
            m.SetColor("_TopColor", Color.FromHex(l.Top));
            m.SetFloat("_Fill", 0.75f);
            return m;
        }).ToArray();
        // Adding, removing or reordering a draw changes the rest of the board after it.
        var random = new Random(3);
        for (var row = 0; row < 10; row++)
        {
            var column = 0;
            while (column < 8)
            {
                // Rolls 1 to 4, as the upper bound is exclusive, then cuts to the room left: a 4
                // rolled at column 6 becomes 2. Each row therefore ends exactly at column 8, with
                // no gaps.
                var size = Math.Min(random.Next(1, 5), 8 - column);
                var block = scene.CreateObject($"Block {row}.{column}");
                // Position is the block's centre: size 3 from column 2 gives 2 + 1 = 3, covering
                // columns 2 to 4.
                block.Position = new Vector3(column + (size - 1) * 0.5f, row, 0);
                Renderer(block, new RoundedBoxMesh(new Vector3(size - 0.06f, 0.92f, 0.9f), 0.16f), glass);
                // Smaller than the glass on each axis, so the liquid stays inside its shell.
                var liquid = Renderer(block.AddChild("Liquid"), new RoundedBoxMesh(new Vector3(size - 0.2f, 0.78f, 0.76f), 0.12f), materials[random.Next(materials.Length)]);
                // Tilts each liquid a little differently, from -0.02 up to just under 0.02.
                liquid.Material.SetFloat("_WobbleX", (random.NextSingle() - 0.5f) * 0.04f);
                column += size;
            }
        }
        for (var i = 0; i < 4; i++)
        {
            var bottle = scene.CreateObject($"Bottle {i}");
            bottle.Position = new Vector3(0.7f + i * 2f, 11.6f, 0);
            var inside = new Material("Brimful/BottleLiquid");
            inside.SetColor("_SideColor", Color.FromHex(Liquids[i].Side));
            inside.SetColor("_TopColor", Color.FromHex(Liquids[i].Top));
            // The four bottles stand at a quarter, half, three quarters and full.
            inside.SetFloat("_Fill", 0.25f * (i + 1));
            Renderer(bottle.AddChild("Inside"), new BottleMesh(0.55f, 1.7f, 0.22f, 0.4f), inside);
            Renderer(bottle, new BottleMesh(0.62f, 1.9f, 0.27f, 0.45f), glass);
        }
    });

    /// <summary>
    /// Returns the renderer so that the caller can go on to adjust its material, as the block
    /// liquids do for their wobble.
    /// </summary>
    static MeshRenderer Renderer(SceneObject o, Engine.Rendering.Mesh mesh, Material material)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }
}
