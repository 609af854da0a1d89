/*
 * Plays shipped levels on the real board and level manager under the headless host, with the steps
 * a player causes raised as events and actions. The constructor clears shared state, builds the
 * board, then the manager, hands the manager its levels and runs one step, so each test starts
 * with the first level already standing. From there a test presses play, fills or fails the level,
 * and raises LevelTransitionStarted to have the next content created.
 */
using Engine;
using Engine.Content;
using Engine.Hosting;
using Engine.Storage;
using Ostrin;

namespace GameModule.Tests.Level;

/// <summary>The shipped levels on the real board, from the content behind the home screen to the next level.</summary>
public sealed class LevelFlowScenarioTests : IDisposable
{
    readonly HeadlessHost host = new(new HeadlessHostOptions { Seed = 3 });
    readonly LogCapture log = Log.Capture();
    readonly List<string> finished = new();
    readonly BoardScene board;
    readonly LevelManager levels;

    public LevelFlowScenarioTests()
    {
        // The bus is static, so it is cleared before anything here subscribes; clearing it later
        // would drop the listeners of this scene too.
        EventBus.Reset();
        Preferences.Store.SetInt("Tutorial", 1);
        GameState.Default.Get<LevelIndexSavable>().Value = 0;
        LevelFinished.AddListener(OnLevelFinished);
        board = BoardSceneBuilder.Build(host.Scene);
        // A readonly field cannot be assigned inside a lambda, so the component goes through a
        // local first.
        LevelManager manager = null!;
        host.Scene.Build(() => manager = host.Scene.CreateObject("LevelManager").AddComponent<LevelManager>());
        levels = manager;
        // The levels must be in place before the first step, because that step creates the content
        // of the stored level.
        LevelCatalog.Load(Path.Combine(Resources.ContentRoot, LevelCatalog.Folder)).Author(levels, level => LevelContentBuilder.TemplateFor(level, board));
        host.Step();
    }

    void OnLevelFinished(LevelFinished e) => finished.Add($"{e.LevelIndex} {e.LevelResult}");

    List<string> BottleColors() => host.Scene.FindAll<Bottle>().ConvertAll(b => b.bottleColor);

    void PressPlay()
    {
        new LevelStartRequested(GameState.Default.Get<LevelIndexSavable>().Value).Invoke();
        board.Actions.m_OnTapToPlay.Invoke();
        // The wait grows with the number of starting lines: with a count of 4 it is 0.35 * 6 = 2.1
        // seconds.
        host.RunSeconds(0.35f * (board.Tuning.CurrentLineStartCount + 2));
    }

    void PourEveryBottleFull()
    {
        foreach (var bottle in host.Scene.FindAll<Bottle>()) bottle.AddLiquidSimple(bottle.maxBlocksPerBottle);
    }

    [Fact]
    public void Filling_the_first_levels_bottles_completes_it_and_the_transition_brings_the_second_level()
    {
        Assert.Equal(["Blue", "Red"], BottleColors());

        PressPlay();
        Assert.Equal(2, board.Game.bottlesInLevel);
        Assert.NotEmpty(board.Grid.AllBlocks);
        PourEveryBottleFull();
        // The lock is checked without running a frame, so the last pour itself must set it;
        // LevelFinished is only looked for after 1.25 more seconds.
        Assert.True(board.Game.boardLocked);
        host.RunSeconds(1.25f);
        Assert.Equal(["0 Completed"], finished);

        // The index has to change before the transition, since that is when the manager looks up
        // which level to create.
        GameState.Default.Get<LevelIndexSavable>().Value = 1;
        new LevelTransitionStarted().Invoke();
        host.Step();

        Assert.Equal(["Red", "Yellow"], BottleColors());
        Assert.Empty(board.Grid.AllBlocks);
        PressPlay();
        Assert.Equal(2, board.Game.bottlesInLevel);
        Assert.False(board.Game.boardLocked);
    }

    [Fact]
    public void A_failed_level_comes_back_with_empty_bottles()
    {
        PressPlay();
        // This reference is kept so that the test can tell a newly created bottle from the old one
        // emptied.
        var bottle = host.Scene.FindAll<Bottle>()[0];
        bottle.AddLiquidSimple(1);
        board.Actions.m_OnLevelFail.Invoke();
        Assert.Equal(["0 Failed"], finished);

        new LevelTransitionStarted().Invoke();
        host.Step();

        Assert.True(bottle.IsDestroyed);
        Assert.Equal(["Blue", "Red"], BottleColors());
        Assert.All(host.Scene.FindAll<Bottle>(), b => Assert.False(b.filled));
    }

    public void Dispose()
    {
        LevelFinished.RemoveListener(OnLevelFinished);
        host.Dispose();
        EventBus.Reset();
        log.Dispose();
        // Captured lines stay readable after the log is disposed, and an error logged during
        // teardown fails the test as well.
        Assert.Empty(log.Texts(LogLevel.Error));
    }
}
