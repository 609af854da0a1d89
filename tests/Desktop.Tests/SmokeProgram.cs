using Desktop.Window;
using Engine.Storage;

namespace Desktop.Tests;

/// <summary>
/// Run as `dotnet Desktop.Tests.dll [board] [options]`: the smoke scene (or, with "board", a full
/// board for timing) in the real window, with the game's own command line. Kept here so the
/// shipped program never carries a demo.
/// </summary>
public static class SmokeProgram
{
    public static int Main(string[] args)
    {
        var board = args.Length > 0 && args[0] == "board";
        var options = CommandLine.Parse(board ? args[1..] : args);
        return WindowRun.Run(options, new MemoryPreferenceStore(), board ? FullBoardScene.Build : SmokeScene.Build);
    }
}
