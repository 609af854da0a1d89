/*
 * Builds a small fixed scene with a camera, music, a light, two liquid-filled shapes and a canvas.
 * SmokeProgram shows it in the window, and SmokeWindowTests builds it again without one to work
 * out where the block and bottle should appear in the screenshot. Names, positions, colours and
 * fill levels are therefore test data: a change here can move or recolour the pixels those tests
 * sample.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Desktop.Tests;

/// <summary>A lit glass block of liquid, a bottle, and a canvas with a title and a button: enough to see every layer draw.</summary>
public static class SmokeScene
{
    /// <summary>
    /// The backdrop test compares the blue channel, 0.2 * 255 = 51, with a pixel in the top corner.
    /// </summary>
    public static readonly Color Background = new(0.1f, 0.12f, 0.2f);
    public const string Title = "Brimful";

    public static void Build(Scene scene) => scene.Build(() =>
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Position = new Vector3(0, 1, -8);
        cameraObject.EulerAngles = new Vector3(8, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Background;

        // The wave-file test needs this: it expects the music to be audible within the first
        // second, so the clip has to start by itself.
        var music = scene.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = ClipLibrary.Get(ClipNames.Music);
        music.Loop = true;
        music.PlayOnAwake = true;

        var light = scene.CreateObject("Light");
        light.EulerAngles = new Vector3(50, -30, 0);
        light.AddComponent<Light>();

        // The tests find "Block" and "Bottle" by name among the scene's roots, so both must keep
        // their names and stay without a parent.
        var block = scene.CreateObject("Block");
        block.Position = new Vector3(-1.2f, 0, 0);
        block.EulerAngles = new Vector3(0, 25, 0);
        Renderer(block, new RoundedBoxMesh(new Vector3(2.9f, 0.92f, 0.9f), 0.18f), new Material("Brimful/Glass"));
        var liquid = new Material("Brimful/Liquid");
        liquid.SetColor("_SideColor", Color.FromHex("#E8413C"));
        liquid.SetColor("_TopColor", Color.FromHex("#FF7A6E"));
        // The tests expect liquid 0.06 above the block's centre and none at 0.36. With a height of
        // 0.8 the fill must stay between 0.575 and 0.95 for both to hold.
        liquid.SetFloat("_Fill", 0.7f);
        // As a child the liquid takes on the block's position and 25 degree turn. It is smaller
        // than the glass on each axis, by 0.06 to 0.075 a side, so the two surfaces do not
        // coincide.
        Renderer(block.AddChild("Liquid"), new RoundedBoxMesh(new Vector3(2.75f, 0.8f, 0.76f), 0.14f), liquid);

        var bottle = scene.CreateObject("Bottle");
        bottle.Position = new Vector3(2f, 0.3f, 0);
        var inside = new Material("Brimful/BottleLiquid");
        inside.SetColor("_TopColor", Color.FromHex("#79A9FF"));
        inside.SetColor("_SideColor", Color.FromHex("#3A7BEA"));
        inside.SetFloat("_Fill", 0.6f);
        // Each figure is a little below the glass bottle's, which keeps the liquid inside it.
        Renderer(bottle.AddChild("Inside"), new BottleMesh(0.62f, 2.3f, 0.25f, 0.5f), inside);
        Renderer(bottle, new BottleMesh(0.7f, 2.5f, 0.3f, 0.55f), new Material("Brimful/Glass"));

        var canvasObject = scene.CreateObject("Canvas");
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<Canvas>();
        // A test looks for white pixels where this title lands, so moving or shrinking it means
        // changing the box sampled there.
        var title = UiKit.Rect(canvasObject, "Title", new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(900, 200)).AddComponent<TextLabel>();
        title.Text = Title;
        title.FontSize = 150;
        var button = UiKit.Rect(canvasObject, "Play", new Vector2(0.5f, 0f), new Vector2(0, 320), new Vector2(560, 170));
        // Green is 217 and red 76, within the test's limits of above 180 and below 120.
        button.AddComponent<Image>().Color = Color.FromHex("#4CD964");
        button.AddComponent<Button>();
        var label = UiKit.Rect(button, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(560, 170)).AddComponent<TextLabel>();
        label.Text = "Play";
        label.FontSize = 80;

        // A strip of the painter's own icons on a card, and a half-full bar.
        var card = UiKit.Rect(canvasObject, "Card", new Vector2(0.5f, 0f), new Vector2(0, 620), new Vector2(900, 170));
        card.AddComponent<Image>().Sprite = "ui/rounded";
        card.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.9f);
        string[] icons = ["ui/coin", "ui/icon-gear", "ui/icon-home", "ui/icon-restart", "ui/icon-video", "ui/icon-collection"];
        for (var i = 0; i < icons.Length; i++)
        {
            // Six icons 150 apart run from -375 to 375, centred on the card. At 110 wide they
            // leave gaps of 40 and span 860 of the card's 900.
            var icon = UiKit.Rect(card, icons[i], new Vector2(0.5f), new Vector2(-375 + i * 150, 0), new Vector2(110, 110)).AddComponent<Image>();
            icon.Sprite = icons[i];
            icon.Color = i == 0 ? Color.White : Color.FromHex("#3A4A7A");
        }
        var track = UiKit.Rect(canvasObject, "Bar", new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(700, 44)).AddComponent<Image>();
        track.Sprite = "ui/pill";
        track.Color = new Color(1, 1, 1, 0.25f);
        var fill = UiKit.Rect(track.Object, "Fill", new Vector2(0.5f), Vector2.Zero, new Vector2(700, 44)).AddComponent<Image>();
        fill.Sprite = "ui/pill";
        fill.Color = Color.FromHex("#FFC83D");
        // The fill is as large as its track; only this amount makes the bar look partly full.
        fill.FillAmount = 0.6f;
    });

    /// <summary>
    /// Callers pass a new Material each time, so the block's and the bottle's _Fill and colours
    /// stay independent.
    /// </summary>
    static void Renderer(SceneObject o, Engine.Rendering.Mesh mesh, Material material)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }
}
