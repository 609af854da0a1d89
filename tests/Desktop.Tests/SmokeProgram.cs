using Desktop.Window;
using Engine.Storage;

namespace Desktop.Tests;

/// <summary>
/// Run as `dotnet Desktop.Tests.dll [board|grey|lamp] [options]`: the smoke scene (with "board", a full
/// board for timing; with "grey", the smoke scene through a greyscale post-process; with "lamp",
/// a green point light before its block) in the real
/// window, with the game's own command line. `tour DIR [options]` plays the real game and saves a
/// picture of every screen in DIR (with --scene freefall or placement, of that prototype);
/// `smoke DIR` stops after the first drag; `first FILE [options]` saves the first frame as shown;
/// `win-then-hang DIR` stops for a kill
/// (<see cref="WinThenHang"/>). Kept here so the
/// shipped program never carries a demo.
/// </summary>
public static class SmokeProgram
{
    public static int Main(string[] args)
    {
        if (args is ["win-then-hang", var dataDir]) return WinThenHang.Run(dataDir);
        if (args is ["first", var firstShot, .. var rest])
        {
            var firstOptions = CommandLine.Parse(rest);
            return WindowRun.Run(firstOptions, () => Saves.Install(firstOptions), Program.Game(firstOptions), new FirstFrameShot(firstShot));
        }
        if (args.Length >= 2 && args[0] is "tour" or "smoke")
        {
            Directory.CreateDirectory(args[1]);
            var tourOptions = CommandLine.Parse(args[2..]);
            WindowScript tour = tourOptions.Scene == SceneChoice.Game ? new GameTour(args[1], smoke: args[0] == "smoke") : new PrototypeTour(args[1], tourOptions.Scene);
            return WindowRun.Run(tourOptions, () => Saves.Install(tourOptions), Program.Game(tourOptions), tour);
        }
        var variant = args.Length > 0 && args[0] is "board" or "grey" or "lamp" ? args[0] : "";
        var options = CommandLine.Parse(variant.Length > 0 ? args[1..] : args);
        Action<Engine.Scene> build = variant switch
        {
            "board" => FullBoardScene.Build,
            "grey" => scene =>
            {
                SmokeScene.Build(scene);
                scene.Rendering.Pipeline.AddFeature(new GreyscaleFeature());
            },
            "lamp" => scene =>
            {
                SmokeScene.Build(scene);
                scene.Build(() =>
                {
                    var lamp = scene.CreateObject("Lamp");
                    lamp.Position = new System.Numerics.Vector3(-1.2f, 0.2f, -1.4f);
                    var light = lamp.AddComponent<Engine.Rendering.Light>();
                    light.Type = Engine.Rendering.LightType.Point;
                    light.Color = new Engine.Color(0.1f, 1f, 0.1f);
                    light.Intensity = 2f;
                    light.Range = 4f;
                });
            },
            _ => SmokeScene.Build,
        };
        return WindowRun.Run(options, () => new MemoryPreferenceStore(), build);
    }
}
