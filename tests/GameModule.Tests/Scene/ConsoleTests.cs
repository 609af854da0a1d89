using Engine;
using Engine.Hosting;
using Ostrin;

/// <summary>What a player sees on the console while the real game starts and a level is played.</summary>
public class ConsoleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plain_start_and_play_write_no_chatter_and_verbose_brings_it_back(bool verbose)
    {
        var written = new List<(LogLevel Level, string Text)>();
        Log.SetSink((level, text) => written.Add((level, text)));
        Log.Threshold = verbose ? LogLevel.Info : LogLevel.Warning;
        try
        {
            using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 3 });
            Prefs.DeleteAll();
            EventBus.Reset();
            var player = new AutoPlayer(host.Scene, levels: 1, TextWriter.Null);
            GameScene.Build(host.Scene, new GameStart(Seed: 3));
            while (!player.IsDone)
            {
                AutoplayFrames.Run(player, () => host.Frame(AutoplayFrames.StepsPerFrame));
            }

            // The "Language: ..." lines are information too; they come once per process, so the board's stand for them.
            if (verbose) Assert.Contains(written, l => l.Text == "TRY CLEAR ALL LINES");
            else Assert.DoesNotContain(written, l => l.Level == LogLevel.Info);
        }
        finally
        {
            Log.Threshold = LogLevel.Warning;
            Log.SetSink(Log.ToConsole);
            Prefs.DeleteAll();
            EventBus.Reset();
        }
    }
}
