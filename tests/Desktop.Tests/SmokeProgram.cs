using Desktop.Window;
using Engine.Storage;

namespace Desktop.Tests;

/// <summary>
/// Run as `dotnet Desktop.Tests.dll [options]`: the smoke scene in the real window, with the
/// game's own command line. Kept here so the shipped program never carries a demo.
/// </summary>
public static class SmokeProgram
{
    public static int Main(string[] args) => WindowRun.Run(CommandLine.Parse(args), new MemoryPreferenceStore(), SmokeScene.Build);
}
