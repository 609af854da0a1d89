using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>The featured theme's painter, wired to the board's camera, frame and glass, with a backdrop and a rim of its own.</summary>
public static class ThemeSceneBuilder
{
    /// <summary>Behind the board's frame, wide enough for a landscape window.</summary>
    const float BackdropDepth = 4f;
    static readonly Vector4 BackdropArea = new(-18f, -8f, 43f, 30f);

    static readonly Vector3 RimCentre = new(3.5f, 4.1f, 0.66f);
    static readonly Vector3 RimSize = new(8.5f, 11.45f, 0.1f);

    public static FeaturedTheme Build(Scene scene, BoardScene board)
    {
        FeaturedTheme theme = null!;
        scene.Build(() =>
        {
            var o = scene.CreateObject("Featured Theme");
            theme = o.AddComponent<FeaturedTheme>();
            theme.camera = board.Camera;
            var frame = scene.Roots.FirstOrDefault(r => r.Name == "BoardFrame");
            theme.frameBack = frame?.FindChild("Back")?.GetComponent<MeshRenderer>();
            theme.frameTray = frame?.FindChild("PreviewTray")?.GetComponent<MeshRenderer>();
            theme.blockGlass = board.Templates.BlockGlass;

            var rim = o.AddChild("Frame Rim");
            rim.Position = RimCentre;
            theme.frameRim = rim.AddComponent<MeshRenderer>();
            theme.frameRim.Mesh = new RoundedBoxMesh(RimSize, 0.45f);
            theme.frameRim.SharedMaterial = BoardPalette.Unlit("Frame rim", Color.Clear);

            theme.backdrop = o.AddChild("Backdrop");
            theme.backdrop.Position = new Vector3(0f, 0f, BackdropDepth);
            theme.backdropArea = BackdropArea;
        });
        return theme;
    }
}
