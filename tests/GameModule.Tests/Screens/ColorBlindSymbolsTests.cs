/*
 * Plays the real screens with the colour-blind switch off, then on, then after a restart, and
 * compares the symbols drawn with those the level calls for. The expected list is built from the
 * bottles and blocks in the scene, the actual one by walking the interface with a visitor. Both
 * worlds share one data folder, which is how the setting survives from the first to the second.
 */
using Engine.UI;

namespace GameModule.Tests.Screens;

/// <summary>The colour-blind switch: off at first, stored with the settings, and a symbol per liquid on what the scene draws.</summary>
public sealed class ColorBlindSymbolsTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps stored settings of one run out of another.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "brimful-colorblind-" + Guid.NewGuid().ToString("N"));
    GameWorld world;

    public ColorBlindSymbolsTests() => world = new GameWorld(dataDir);

    /// <summary>The symbols the painter would draw this frame, in draw order.</summary>
    List<string> DrawnSymbols()
    {
        var seen = new SymbolsSeen();
        world.Scene.Ui.Walk(seen);
        return seen.Sprites;
    }

    /// <summary>
    /// The "!" holds only while each bottle colour has a symbol; a colour without one would put a
    /// null into the list.
    /// </summary>
    List<string> BottleSymbols() => world.Scene.FindAll<Bottle>().Select(b => LiquidSymbols.Of(b.bottleColor)!).ToList();

    /// <summary>A symbol on each bottle, on its row beside the board, and on each block in play.</summary>
    List<string> ExpectedForTheLevel() => BottleSymbols().Concat(BottleSymbols())
        .Concat(world.Find<GridManager>().AllBlocks.Where(b => !b.isDestroyed).Select(b => LiquidSymbols.Of(b.bc!.currentBlockColor)!))
        .Order().ToList();

    /// <summary>
    /// Half a second lets blocks reach the board before symbols are compared.
    /// </summary>
    void PlayAWhile()
    {
        world.Play();
        world.Seconds(0.5f);
    }

    [Fact]
    public void The_switch_starts_off_draws_a_distinct_symbol_per_bottle_once_on_and_stays_on_after_a_restart()
    {
        world.AcceptPolicy();
        world.Tap("Settings Button");
        world.RunUntil(world.IsShown<SettingsPanel>);
        var colorBlind = world.Switch("ColorBlind Row");
        Assert.False(colorBlind.IsOn);
        world.Tap("Close Button");
        world.RunUntil(world.IsShown<HomePanel>);
        PlayAWhile();
        // The board is in play here, so an empty list means the switch is off and not that nothing
        // is shown.
        Assert.Empty(DrawnSymbols());

        world.Tap("Home Button");
        world.RunUntil(world.IsShown<HomePanel>);
        world.Tap("Settings Button");
        world.RunUntil(world.IsShown<SettingsPanel>);
        world.Tap(world.Switch("ColorBlind Row"));
        Assert.True(GameSettings.Default.Get<ColorBlindSettingSavable>().Value);
        world.Tap("Close Button");
        world.RunUntil(world.IsShown<HomePanel>);
        PlayAWhile();

        var bottles = BottleSymbols();
        Assert.True(bottles.Count >= 2, "the level has bottles of several colours");
        Assert.Equal(bottles.Count, bottles.Distinct().Count());
        // Sorted on both sides because draw order is not under test, while the counts still are:
        // two bottles and three blocks need 2 + 2 + 3 = 7 symbols.
        Assert.Equal(ExpectedForTheLevel(), DrawnSymbols().Order().ToList());

        // The first world has to quit before another opens the same folder.
        world.Quit();
        world = new GameWorld(dataDir);
        world.Frames(1);
        // The policy is not accepted again, as that too was stored by the first world.
        PlayAWhile();

        Assert.True(GameSettings.Default.Get<ColorBlindSettingSavable>().Value);
        Assert.Equal(ExpectedForTheLevel(), DrawnSymbols().Order().ToList());
    }

    sealed class SymbolsSeen : IUiVisitor
    {
        public readonly List<string> Sprites = new();

        public void Visit(in UiDrawItem item)
        {
            // Sprites drawn at zero opacity are left out, since a player can't see them.
            if (item.Element is Image { Sprite: { } sprite } && sprite.StartsWith("symbol/", StringComparison.Ordinal) && item.Opacity > 0f) Sprites.Add(sprite);
        }
    }

    public void Dispose()
    {
        // The world goes first, because its data lies in the folder deleted next.
        world.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
