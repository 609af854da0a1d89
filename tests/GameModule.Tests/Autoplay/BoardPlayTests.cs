/*
 * Lets AutoPlayer play a real board for a fixed stretch of game time, then checks what the board's
 * rules made of it. PlayFor steps the world through the player at 60 steps a second, after
 * StartLevel has set the level going.
 */
using Engine;
using Engine.Storage;

/// <summary>The built-in player on the real board: it drags real blocks with the pointer and the board's own rules answer.</summary>
public class BoardPlayTests
{
    static AutoPlayer PlayFor(BoardWorld world, float seconds)
    {
        var player = new AutoPlayer(world.Scene, levels: 1, TextWriter.Null);
        for (var i = 0; i < seconds * 60; i++) AutoplayFrames.Run(player, world.Host.Step);
        return player;
    }

    [Fact]
    public void Drags_make_turns_and_clear_rows()
    {
        using var world = new BoardWorld(seed: 3);
        using var log = Log.Capture();
        world.StartLevel();
        var player = PlayFor(world, 60f);
        Assert.True(player.Tally.Turns >= 5, $"only {player.Tally.Turns} turns in a minute");
        // Last is null when nothing has scored; the comparison is then false and the message is
        // shown.
        Assert.True(ScoreAdded.Last?.TotalScore > 0, "no row was cleared");
        Assert.Empty(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void The_tutorial_blocks_go_onto_their_markers_until_it_is_done()
    {
        using var world = new BoardWorld(tutorialDone: false);
        world.StartLevel();
        // Confirms that the tutorial is running first, or its absence at the end would prove
        // nothing.
        Assert.True(world.Grid.tutorial);
        PlayFor(world, 40f);
        Assert.False(world.Grid.tutorial, "the tutorial never ended");
        Assert.Equal(1, Preferences.Store.GetInt("Tutorial", 0));
    }
}
