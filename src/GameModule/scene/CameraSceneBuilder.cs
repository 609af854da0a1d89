using System.Numerics;
using Engine;
using Engine.Feedback;
using Engine.Rendering;

/// <summary>
/// The camera's effects: its layer 6 follows the level state and holds the danger glow over the
/// top row; a combo of three blinks the view.
/// </summary>
public static class CameraSceneBuilder
{
    /// <summary>From the top row's middle upward, in front of the board's back, behind the blocks.</summary>
    const float GlowBottom = 8.6f, GlowWidth = 8.6f, GlowZ = 0.45f;
    static readonly float[] GlowBandHeights = [3.2f, 2.4f, 1.6f, 0.8f];

    public static void Build(Scene scene, BoardScene board)
    {
        board.Camera.Object.AddComponent<CameraRenderCuiling>();

        var glow = scene.CreateObject("Danger Glow");
        glow.Layer = CameraRenderCuiling.Layer;
        var danger = glow.AddComponent<DangerGlow>();
        var material = new Material(BoardPalette.UnlitShader) { Name = "Danger glow", Blend = BlendMode.Additive };
        foreach (var height in GlowBandHeights)
        {
            var band = glow.AddChild($"Band {height}");
            band.Layer = CameraRenderCuiling.Layer;
            band.Position = new Vector3(3.5f, GlowBottom + height * 0.5f, GlowZ);
            var renderer = band.AddComponent<MeshRenderer>();
            renderer.Mesh = new QuadMesh(new Vector2(GlowWidth, height));
            renderer.SharedMaterial = material;
            danger.bands.Add(renderer);
        }

        // The third clear of a combo is worth a flash of the whole view.
        board.Combo.x3ComboFeedback?.Add(new CallbackEffect { Action = static () => new CameraBlinkRequested().Invoke() });
    }
}
