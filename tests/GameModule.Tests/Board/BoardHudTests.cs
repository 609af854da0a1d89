/*
 * Checks what the player sees around the board: bottle labels and panel rows, the score with its
 * pop-ups, the icons of the waiting line, the camera and the stack warnings. Each test builds a
 * headless world or host, lets it run, and reads texts, screen rectangles or components from the
 * scene. The warning tests compare English texts, so they set the device language and reset
 * LocalizationManager before and after, since its state is static and would otherwise reach other
 * tests.
 */
using System.Numerics;
using Engine.UI;

public class BoardHudTests
{
    static readonly LevelDefinition TwoBottles = new("hud", new[] { "Red", "Blue" }, new[]
    {
        new BottleDefinition("Red", 40, new Vector2(2f, 11.3f)),
        new BottleDefinition("Blue", 40, new Vector2(5f, 11.3f)),
    });

    [Fact]
    public void Bottle_labels_stand_below_their_bottles_and_the_panel_lists_one_row_per_bottle_top_down()
    {
        using var w = new BoardWorld(level: TwoBottles);
        w.Step();
        var bottles = w.Scene.FindAll<Bottle>();
        foreach (var bottle in bottles)
        {
            var label = bottle.percentage!.RectTransform.ScreenRect;
            // The point 1.25 units below the bottle's position has to fall inside the label's
            // rectangle.
            var under = w.ScreenOf(bottle.Object.Position.X, bottle.Object.Position.Y - 1.25f);
            Assert.True(label.Contains(under), $"the {bottle.bottleColor} label {label} is not over {under}");
            Assert.Equal("0%", bottle.percentage.Text);
        }
        var rows = bottles.Select(b => b.bottleUIElement!.Object.GetComponent<RectTransform>()!.ScreenRect).ToArray();
        // Screen Y grows upwards here, so the higher row has the larger value.
        Assert.True(rows[0].Y > rows[1].Y, "the first bottle's row is not above the second's");
        var panel = w.Board.InfoPanel.Object.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var row in rows) Assert.True(panel.Contains(row.Center), $"row {row} is outside the panel {panel}");
        Assert.Equal("0/40", bottles[0].bottleUIElement!.totalBlocksNeeded!.Text);
    }

    [Fact]
    public void A_cleared_row_shows_the_new_total_and_floats_its_points()
    {
        using var w = new BoardWorld(level: TwoBottles);
        w.StartLevel();
        // The single block moves from column 3 to column 7 and fills the gap of the bottom row. At
        // 10 points a cell its blocks pay 40, 30 and 10; the rise that follows may add more, so
        // the total is only checked from below.
        w.Layout("4===3==.", "...1");
        w.Drag(3, 1, 4);
        w.RunTurn();
        var total = w.Board.Game.totalScore;
        Assert.True(total >= 70);
        Assert.Equal(total.ToString(), w.Board.Score.counter!.Text);
        // Inactive labels are searched too, because a pop-up may be over by the time the turn has
        // ended.
        var popUps = w.Scene.FindAll<TextLabel>(includeInactive: true).Where(l => l.Object.Name == "ScorePopUp").Select(l => l.Text).ToList();
        Assert.Contains("+40", popUps);
        Assert.Contains("+30", popUps);
    }

    [Fact]
    public void Only_the_waiting_line_shows_its_icon()
    {
        using var w = new BoardWorld();
        w.StartLevel();
        foreach (var block in w.Grid.AllBlocks)
        {
            var icon = block.bc!.blockIcon!;
            Assert.Equal(block.Row < 0, icon.IsActiveAndEnabled);
        }
    }
}

public class BoardCameraTests
{
    [Fact]
    public void The_board_aims_the_scene_main_camera_instead_of_making_a_second()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var scene = host.Scene;
        // The object gets only the name and the tag here, no camera component. The builder has to
        // end up with the scene's one camera on this very object, its name unchanged.
        scene.Build(() => scene.CreateObject("Main Camera").Tag = Engine.Rendering.Camera.MainCameraTag);
        var board = BoardSceneBuilder.Build(scene);
        host.Step();
        Assert.Same(board.Camera, scene.Rendering.MainCamera);
        Assert.Single(scene.Rendering.Cameras);
        Assert.Equal("Main Camera", board.Camera.Object.Name);
    }
}

public sealed class BoardWarningTests : IDisposable
{
    public BoardWarningTests()
    {
        LocalizationManager.Reset();
        LocalizationManager.DeviceLanguage = "English";
    }

    public void Dispose() => LocalizationManager.Reset();

    [Theory]
    [InlineData(6, "Careful!")]
    [InlineData(8, "Last chance!")]
    public void A_high_stack_at_rest_says_so_over_the_board_and_a_safe_board_takes_it_away(int stackTop, string shown)
    {
        using var w = new BoardWorld();
        w.StartLevel();
        // Rows 0 to stackTop each hold a block of 4 at the left. The drag below completes nothing,
        // so the rise lifts the top by one: from 6 to 7 for the first text, from 8 to 9 for the
        // second.
        var rows = Enumerable.Range(0, stackTop + 1).Select(_ => "4").ToList();
        rows[0] = "4===...1";
        w.Layout(rows.ToArray());
        w.Drag(7, 0, -1);
        w.RunTurn(0.1f);
        var labels = w.Scene.FindAll<Engine.UI.TextLabel>().Where(l => l.Object.Name.StartsWith("Warning")).Select(l => l.Text).ToList();
        Assert.Equal(new[] { shown }, labels);
        w.Board.Warnings.StopEveryWarning();
        // No frame runs after the stop, so the labels must be gone at once.
        Assert.DoesNotContain(w.Scene.FindAll<Engine.UI.TextLabel>(), l => l.Object.Name.StartsWith("Warning"));
    }
}
