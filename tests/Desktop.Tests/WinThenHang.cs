using Engine.Hosting;

namespace Desktop.Tests;

/// <summary>
/// Run as `dotnet Desktop.Tests.dll win-then-hang DIR`: plays the first level of a fresh save in
/// DIR headless up to a win, steps until the summary has stored the advanced level index, says
/// "advanced" and waits for ever, so a test can kill it exactly between the advance and the payment.
/// </summary>
static class WinThenHang
{
    public const string Said = "advanced";
    const int MostFrames = 60 * 60;

    public static int Run(string dataDir)
    {
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDir, "--seed", "1"]);
        using var host = HeadlessRun.Open(options, _ =>
        {
            Engine.Storage.Preferences.Store.SetInt(GameManager.TutorialKey, 1);
            GameSettings.Default.Get<PolicyAcceptedSavable>().Value = true;
        });
        host.RunFrames(5);
        var play = host.Scene.FindFirst<HomePanel>()!.playButton!.RectTransform.ScreenRect.Center;
        host.Pointer.Tap(play);
        host.RunSeconds(4f);
        GameManager.instance!.AddScore(1500);
        foreach (var bottle in host.Scene.FindAll<Bottle>()) bottle.AddLiquidSimple(bottle.maxBlocksPerBottle);
        host.RunUntil(() => GameState.Default.Get<LevelIndexSavable>().Value == 1, MostFrames);
        Console.WriteLine(Said);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
