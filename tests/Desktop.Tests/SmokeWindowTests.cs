using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Desktop.Tests;

/// <summary>The smoke scene in the real window: every layer draws, and lands where the camera says.</summary>
public sealed class SmokeWindowTests : WindowFolder
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void ShowsTheLitLiquidWhereTheCameraProjectsIt()
    {
        var picture = Shoot();
        var (x, y) = Projected("Block");
        var c = picture.At(x, y);
        Assert.True(c.R > c.G + 60 && c.R > c.B + 60, $"expected the red liquid at ({x}, {y}), found {c.R},{c.G},{c.B}");
        (x, y) = Projected("Bottle");
        c = picture.At(x, y);
        Assert.True(c.B > c.R + 60, $"expected the blue bottle liquid at ({x}, {y}), found {c.R},{c.G},{c.B}");
    }

    [WindowFact]
    public void APointLightLightsWhatItReaches()
    {
        var (x, y) = Projected("Block");
        var plain = Shoot().At(x, y);
        var lit = Shoot("lamp").At(x, y);
        Assert.True(lit.G > plain.G + 30, $"a green point light before the block should light it green at ({x}, {y}): {plain.R},{plain.G},{plain.B} without it, {lit.R},{lit.G},{lit.B} with it");
    }

    [WindowFact]
    public void FillsTheBlockUpToItsSurface()
    {
        var picture = Shoot();
        // The liquid is 0.8 high and filled to 0.7: its surface stands 0.16 above the middle.
        // Points on its front face just under the surface and well above it.
        var (x, y) = Projected("Block", new Vector3(0.4f, 0.06f, -0.38f));
        var c = picture.At(x, y);
        Assert.True(c.R > c.G + 60 && c.R > c.B + 60, $"expected the red liquid under the surface at ({x}, {y}), found {c.R},{c.G},{c.B}");
        (x, y) = Projected("Block", new Vector3(0.4f, 0.36f, -0.38f));
        c = picture.At(x, y);
        Assert.False(c.R > c.G + 60 && c.R > c.B + 60, $"expected no liquid above the surface at ({x}, {y}), found {c.R},{c.G},{c.B}");
    }

    [WindowFact]
    public void PaintsTheUiOverTheBackground()
    {
        var picture = Shoot();
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 40, $"only {picture.DistinctColours()} colours: a blank or error frame");
        // The backdrop: the camera's colour, a little lighter at the top than at the bottom.
        var top = picture.At(5, 5);
        var bottom = picture.At(5, picture.Height - 5);
        Assert.InRange(top.B - SmokeScene.Background.B * 255, -10, 40);
        Assert.True(top.B > bottom.B, "the backdrop should darken towards the bottom");
        // The white title near the top and the green button near the bottom.
        Assert.True(picture.Share(100, 80, 440, 180, p => p.R > 220 && p.G > 220 && p.B > 220) > 0.1f, "no white title text");
        Assert.True(picture.Share(140, 770, 400, 830, p => p.G > 180 && p.R < 120) > 0.5f, "no green button");
    }

    [WindowFact]
    public void RunsThePipelinesPostProcessingPasses()
    {
        var picture = Shoot("grey");
        var (x, y) = Projected("Block");
        var c = picture.At(x, y);
        Assert.True(Math.Abs(c.R - c.G) < 12 && Math.Abs(c.G - c.B) < 12 && c.R > 40, $"expected the liquid turned grey at ({x}, {y}), found {c.R},{c.G},{c.B}");
        Assert.True(picture.Share(100, 80, 440, 180, p => p.R > 220 && p.G > 220 && p.B > 220) > 0.1f, "the UI must still draw over the processed image");
    }

    [WindowFact]
    public void WritesTheSoundMixToAWaveFile()
    {
        var wav = PathOf("mix.wav");
        var (code, _, log) = Display.Run("Desktop.Tests.dll", ["--frames", "60", "--audio-out", wav], Timeout);
        Assert.True(code == 0, $"the smoke window exited with {code}:\n{log}");
        var bytes = File.ReadAllBytes(wav);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        var dataBytes = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, dataBytes);
        // Sixty frames of 1/60 s: one second of stereo 16-bit sound, with the music audible in it.
        Assert.InRange(dataBytes, 44100 * 4 - 4096 * 4, 44100 * 4);
        var loudest = 0;
        for (var i = 44; i + 1 < bytes.Length; i += 2) loudest = Math.Max(loudest, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
        Assert.True(loudest > 1000, $"the mix is silent (loudest sample {loudest})");
    }

    Picture Shoot(string variant = "")
    {
        var shot = PathOf("smoke.png");
        string[] args = ["--frames", "20", "--screenshot", shot];
        var (code, _, log) = Display.Run("Desktop.Tests.dll", variant.Length > 0 ? [variant, .. args] : args, Timeout);
        Assert.True(code == 0, $"the smoke window exited with {code}:\n{log}");
        return new Picture(shot);
    }

    /// <summary>Where the camera puts a point given in an object's own space (its centre by default) in the 540 x 960 window, in image pixels.</summary>
    static (int X, int Y) Projected(string objectName, Vector3 local = default)
    {
        var scene = new Scene();
        scene.Input.ScreenSize = new Vector2(540, 960);
        SmokeScene.Build(scene);
        scene.Step(1f / 60f);
        var target = scene.Roots.First(o => o.Name == objectName);
        var camera = scene.Rendering.MainCamera!;
        var screen = camera.WorldToScreenPoint(Vector3.Transform(local, target.WorldMatrix));
        return ((int)screen.X, 960 - (int)screen.Y);
    }
}
