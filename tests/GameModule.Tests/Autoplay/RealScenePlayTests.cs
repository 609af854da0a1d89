using Engine.Hosting;
using Ostrin;

/// <summary>The built-in player on the whole game scene: policy, home, levels, summaries and revives, by presses only.</summary>
public class RealScenePlayTests
{
    [Fact]
    public void A_few_levels_play_through_without_an_error_and_one_is_completed()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 1 });
        Prefs.DeleteAll();
        EventBus.Reset();
        var lines = new StringWriter();
        var player = new AutoPlayer(host.Scene, levels: 3, lines);
        GameScene.Build(host.Scene, new GameStart(Seed: 1));

        var tally = AutoplayFrames.Headless(host, player, lines);

        Assert.True(tally.Exceptions == 0, lines.ToString());
        Assert.Equal(3, tally.Levels);
        Assert.True(tally.Completed >= 1, lines.ToString());
        Assert.True(GameState.Default.Get<LevelIndexSavable>().Value >= tally.Completed, "completed levels advance the stored index");
        Assert.Matches(@"autoplay: levels=3 completed=\d+ failed=\d+ revived=\d+ turns=\d+ frames=\d+ sim_seconds=[\d.]+ wall_seconds=[\d.]+ exceptions=0", lines.ToString());
    }
}
