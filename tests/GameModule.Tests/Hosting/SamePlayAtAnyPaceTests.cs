/*
 * Plays one seeded level twice, once through the headless host and once through a window frame
 * loop fed uneven frame times, and compares what is left at the end. Play does the shared set-up
 * and then hands its GestureScript to a callback, in which each caller steps its own kind of loop.
 * The preference store, the event bus and the game state are process-wide, so Play sets them up
 * before the scene is built and Dispose puts the earlier store back.
 */
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Ostrin;

/// <summary>One seed and one script of gestures play one game, whatever the pace of the frames that step it.</summary>
public sealed class SamePlayAtAnyPaceTests : IDisposable
{
    const int Seed = 11;
    const int Drags = 8;
    const int Level = 25;
    const double MostSeconds = 300;

    readonly IPreferenceStore previousStore = Preferences.Store;

    [Fact]
    public void Uneven_window_frames_and_the_headless_host_end_on_the_same_board_and_score()
    {
        var headless = PlayHeadless();
        var window = PlayOnWindowLoop([7, 33, 16]);

        // Two runs that scored nothing could match without proving much, so the drags must have
        // earned points first.
        Assert.True(headless.Score > 0, $"the drags cleared nothing: {headless}");
        Assert.Equal(headless, window);
    }

    readonly record struct Outcome(string Board, int Score, int Lines);

    static Outcome Play(Scene scene, IPreferenceStore store, Action<GestureScript> frames)
    {
        Preferences.Store = store;
        Prefs.DeleteAll();
        EventBus.Reset();
        GameSettings.Default.Get<PolicyAcceptedSavable>().Value = true;
        GameState.Default.Get<LevelIndexSavable>().Value = Level; // one with room for every drag
        store.SetInt(GameManager.TutorialKey, 1);
        GameScene.Build(scene, new GameStart(Seed: Seed));
        var script = new GestureScript(scene, Drags);
        frames(script);
        // The message is built even when the script is done, so the grid and GameManager.instance
        // must still exist here.
        Assert.True(script.Done, $"the script made {script.Drags} of {Drags} drags in {MostSeconds} s; busy={scene.FindFirst<GridManager>()!.isBusy} locked={GameManager.instance!.boardLocked} finished={LevelFinished.Last}\n{Snapshot(scene)}");
        // Taken before the scene is cleared, because clearing it sets GameManager.instance to
        // null.
        var result = new Outcome(Snapshot(scene), GameManager.instance!.totalScore, scene.FindFirst<GridManager>()!.spawnManager.linesCreated);
        scene.Clear();
        EventBus.Reset();
        return result;
    }

    static Outcome PlayHeadless()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = Seed });
        return Play(host.Scene, host.Store, script =>
        {
            host.Loop.ReadInput = script.Frame;
            while (!script.Done && host.Scene.Time.RealTime < MostSeconds) host.Step();
        });
    }

    static Outcome PlayOnWindowLoop(int[] frameMilliseconds)
    {
        var scene = new Scene();
        var clock = new ManualClock();
        var store = new MemoryPreferenceStore();
        var loop = new FrameLoop(scene, store, clock);
        return Play(scene, store, script =>
        {
            loop.ReadInput = script.Frame;
            for (var i = 0; !script.Done && scene.Time.RealTime < MostSeconds; i++)
            {
                // Frames cycle through the given lengths: 7, 33, 16 and then 7 ms again, passed on
                // as 0.007, 0.033 and 0.016 s.
                clock.Advance(frameMilliseconds[i % frameMilliseconds.Length] / 1000.0);
                loop.Frame();
            }
        });
    }

    /// <summary>Each row top first, a cell as the first letter of its block's colour or ".".</summary>
    static string Snapshot(Scene scene)
    {
        var grid = scene.FindFirst<GridManager>()!;
        var text = new StringBuilder();
        for (var r = GridManager.height - 1; r >= 0; r--)
        {
            for (var c = 0; c < GridManager.width; c++)
                text.Append(grid.Grid[c, r]?.ghostOwner?.bc?.currentBlockColor[0] ?? '.');
            text.Append('\n');
        }
        return text.ToString();
    }

    public void Dispose()
    {
        // The wipe comes before the earlier store returns, so it falls on the run's store.
        Prefs.DeleteAll();
        EventBus.Reset();
        Preferences.Store = previousStore;
    }
}
