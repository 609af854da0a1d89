/*
 * Checks the smaller rules around the board one at a time: the block sizes of new lines, the
 * filling of bottles, the combo window, and how a counter counts up and formats its number. The
 * line tests read the pattern tables directly, then hold the spawner's draws against a second
 * generator with the same seed. The other groups drive one component and step the scene where time
 * matters. MakeBottle and Make hand their world to the caller, who has to dispose it.
 */
using System.Numerics;
using Engine;

public class LinePatternTests
{
    /// <summary>
    /// The sizes of a line add up to its cell count, and null means that there is no such line.
    /// Pattern 6 gives a line for 4 and 5 cells but none for 6 and 7.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "1,1,2")] [InlineData(4, 4, "2,2")] [InlineData(4, 5, "1,1,1,1")] [InlineData(4, 6, "2,2")]
    [InlineData(5, 1, "2,2,1")] [InlineData(5, 4, "3,2")] [InlineData(5, 6, "3,2")]
    [InlineData(6, 1, "1,2,3")] [InlineData(6, 5, "1,1,3,1")] [InlineData(6, 6, null)]
    [InlineData(7, 1, "2,4,1")] [InlineData(7, 4, "4,3")] [InlineData(7, 5, "3,1,3")] [InlineData(7, 6, null)]
    [InlineData(3, 1, null)] [InlineData(8, 1, null)]
    public void Random_lines_follow_their_table(int cells, int pattern, string? sizes) =>
        Assert.Equal(sizes, LinePatterns.RandomLine(cells, pattern) is { } s ? string.Join(",", s) : null);

    /// <summary>
    /// Five cells in pattern 4 come out as 2,3 where the random table has 3,2. Pattern 6 with four
    /// cells, a line in the random table, gives none here.
    /// </summary>
    [Theory]
    [InlineData(5, 4, "2,3")] [InlineData(5, 1, "2,2,1")] [InlineData(7, 3, "4,2,1")]
    [InlineData(4, 6, null)] [InlineData(3, 2, null)]
    public void Scripted_lines_differ_only_in_five_cells_pattern_four(int cells, int pattern, string? sizes) =>
        Assert.Equal(sizes, LinePatterns.ScriptedLine(cells, pattern) is { } s ? string.Join(",", s) : null);

    [Fact]
    public void The_spawner_draws_pattern_then_cells_then_column_and_the_last_start_line_is_small()
    {
        using var w = new BoardWorld();
        var spawner = w.Board.Spawner;
        // With five start lines, the one made when linesCreated is 4 is the last. The loop runs
        // linesCreated through 0 to 5, so lines before, at and after that point are all tested.
        w.Grid.currentLineStartCount = 5;
        for (var line = 0; line < 40; line++)
        {
            var seed = 100 + line;
            // A twin of the scene's generator predicts the draws. It agrees only if the spawner
            // draws the same ranges in the same order, with no draw added or left out.
            var expected = new Random(seed);
            spawner.linesCreated = line % 6;
            var last = spawner.linesCreated == 4;
            // The last start line has the fixed pattern 6 and spends no draw on it, so its first
            // draw is the cell count, 4 or 5.
            var pattern = last ? 6 : expected.Next(1, 6);
            var cells = last ? expected.Next(4, 6) : expected.Next(4, 8);
            // The upper bound is exclusive: 7 cells may start at column 0 or 1, and the line ends
            // within the 8 columns.
            var column = expected.Next(0, 9 - cells);
            w.Scene.Random = new Random(seed);
            var before = w.Grid.AllBlocks.Count;
            spawner.SpawnNewLine();
            // Relies on AllBlocks listing new blocks after the old ones, in the order of the line.
            var made = w.Grid.AllBlocks.Skip(before).ToList();
            Assert.Equal(LinePatterns.RandomLine(cells, pattern), made.Select(b => b.blockSize).ToArray());
            Assert.Equal(column, (int)made[0].Object.Position.X);
            Assert.True(column + cells <= 8);
            if (last) Assert.Contains(string.Join(",", made.Select(b => b.blockSize)), new[] { "2,2", "3,2" });
        }
    }

    [Fact]
    public void A_scripted_line_that_is_no_pattern_creates_nothing_but_counts()
    {
        using var w = new BoardWorld();
        var before = w.Grid.AllBlocks.Count;
        var lines = w.Board.Spawner.linesCreated;
        // The vector holds column, cells and pattern. Neither 3 cells in pattern 1 nor 5 cells in
        // pattern 6 is a scripted line, yet both calls count in linesCreated.
        w.Board.Spawner.SpawnTutorialLine(new Vector3(0, 3, 1));
        w.Board.Spawner.SpawnTutorialLine(new Vector3(0, 5, 6));
        Assert.Equal(before, w.Grid.AllBlocks.Count);
        Assert.Equal(lines + 2, w.Board.Spawner.linesCreated);
    }
}

public class BottleFillTests
{
    static Bottle MakeBottle(int cells, out BoardWorld world)
    {
        world = new BoardWorld(level: new LevelDefinition("b", new[] { "Red" }, new[] { new BottleDefinition("Red", cells, new Vector2(3.5f, 11.3f)) }));
        return world.Scene.FindFirst<Bottle>()!;
    }

    /// <summary>
    /// The third number is the pour that fills the bottle. Twelve float steps of 1/12 add up to
    /// just under 1, so 12 cells need a thirteenth, while ten steps of 1/10 are enough. Three pours
    /// of 4 overshoot 10 cells, but the row's text stops at 10/10.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10, "10/10")]
    [InlineData(12, 1, 13, "12/12")]
    [InlineData(3, 3, 1, "3/3")]
    [InlineData(10, 4, 3, "10/10")]
    public void A_bottle_fills_by_single_precision_steps(int cells, int pour, int poursToFill, string row)
    {
        var bottle = MakeBottle(cells, out var w);
        using (w)
        {
            for (var i = 1; i < poursToFill; i++) bottle.AddLiquidSimple(pour);
            Assert.False(bottle.filled);
            bottle.AddLiquidSimple(pour);
            Assert.True(bottle.filled);
            Assert.Equal(row, bottle.bottleUIElement!.totalBlocksNeeded!.Text);
            Assert.Single(w.Signals, "bottle");
            // Pouring into a full bottle must not signal it a second time.
            bottle.AddLiquidSimple(pour);
            Assert.Single(w.Signals, "bottle");
        }
    }

    [Fact]
    public void The_thirteenth_twelfth_plays_no_add_feedback_and_shows_more_than_full()
    {
        var bottle = MakeBottle(12, out var w);
        using (w)
        {
            for (var i = 0; i < 12; i++) bottle.AddLiquidSimple(1);
            Assert.True(bottle.currentLiquid < 1f);
            Assert.Equal("12/12", bottle.bottleUIElement!.totalBlocksNeeded!.Text);
            // Counting starts after twelve pours, when the row already reads 12/12 but the liquid
            // is still below 1. The next pour takes it to 13/12, about 1.083, which the label
            // shows as 108%.
            var plays = BoardWorld.CountPlays(bottle.bottleUIElement.addLiquidFeedBack!);
            bottle.AddLiquidSimple(1);
            Assert.Equal(0, plays());
            Assert.Equal("108%", bottle.percentage!.Text);
        }
    }
}

public class ComboWindowTests
{
    /// <summary>
    /// The window of 2.5 seconds runs from the first line and is not extended by later ones: after
    /// lines at 0 and 2.4, one at 2.6 starts again at 1. A fourth line within the window plays none
    /// of the three feedbacks, written as a dash.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.5f, 1f, 1.5f }, "1,2,3,-")]
    [InlineData(new[] { 0f, 3f }, "1,1")]
    [InlineData(new[] { 0f, 2.4f, 2.6f }, "1,2,1")]
    public void Lines_within_one_window_count_up_and_the_count_restarts_after_it(float[] clearsAt, string popUps)
    {
        using var w = new BoardWorld();
        var combo = w.Board.Combo;
        combo.comboTime = 2.5f;
        var shown = new List<string>();
        var start = w.Scene.Time.Time;
        var x1 = BoardWorld.CountPlays(combo.x1ComboFeedback!);
        var x2 = BoardWorld.CountPlays(combo.x2ComboFeedback!);
        var x3 = BoardWorld.CountPlays(combo.x3ComboFeedback!);
        foreach (var at in clearsAt)
        {
            while (w.Scene.Time.Time - start < at) w.Step();
            var before = (x1(), x2(), x3());
            // StartCombo is called for each line, also inside an open window, where it must leave
            // the running time alone.
            combo.StartCombo();
            combo.AddCombo();
            var after = (x1(), x2(), x3());
            shown.Add(after.Item1 > before.Item1 ? "1" : after.Item2 > before.Item2 ? "2" : after.Item3 > before.Item3 ? "3" : "-");
        }
        Assert.Equal(popUps, string.Join(",", shown));
    }
}

public class CounterTests
{
    static (BoardWorld, ScoreCounter) Make()
    {
        var w = new BoardWorld();
        return (w, w.Board.Score);
    }

    [Fact]
    public void Set_counts_up_over_the_animation_and_pops_the_label()
    {
        var (w, counter) = Make();
        using (w)
        {
            counter.Initialize(0);
            counter.Set(100);
            // A quarter of a second lands in the middle of the animation, with the number on its
            // way and the label enlarged. Half a second later both must have settled.
            w.Run(0.25f);
            Assert.InRange(counter.ShownValue, 1, 99);
            Assert.True(counter.counter!.Object.LocalScale.X > 1.05f);
            w.Run(0.5f);
            Assert.Equal("100", counter.counter.Text);
            Assert.Equal(1f, counter.counter.Object.LocalScale.X, 3);
        }
    }

    [Fact]
    public void A_second_set_starts_from_the_number_shown_and_the_same_value_shows_at_once()
    {
        var (w, counter) = Make();
        using (w)
        {
            counter.Initialize(0);
            counter.Set(100);
            w.Run(0.2f);
            var shown = counter.ShownValue;
            counter.Set(200);
            w.Step();
            // One frame after the second Set the number may have moved only a little from the one
            // shown; a restart from 0 or a jump to 100 would leave this range.
            Assert.InRange(counter.ShownValue, shown, shown + 20);
            // Setting the target it is already counting to ends the animation, so 200 is there
            // without another frame.
            counter.Set(200);
            Assert.Equal("200", counter.counter!.Text);
        }
    }

    [Fact]
    public void The_label_is_written_only_when_its_number_changes_or_someone_else_wrote_it()
    {
        var (w, counter) = Make();
        using (w)
        {
            counter.Initialize(7);
            var written = counter.counter!.Text;
            counter.Initialize(7);
            Assert.Same(written, counter.counter.Text);
            // The number stays 7 but the label now holds foreign text. The counter has to look at
            // the label itself, not just at its last number, to write it again.
            counter.counter.Text = "ScoreFormat";
            counter.Initialize(7);
            Assert.Equal("7", counter.counter.Text);
        }
    }

    [Fact]
    public void A_number_counted_through_again_shows_the_text_made_the_first_time()
    {
        var (w, counter) = Make();
        using (w)
        {
            counter.Initialize(37);
            var first = counter.counter!.Text;
            counter.Initialize(5);
            counter.Initialize(37);
            // Assert.Same compares references, so an equal text built anew would fail.
            Assert.Same(first, counter.counter.Text); // no new string each time a counter moves
        }
    }

    [Fact]
    public void Set_on_an_inactive_display_shows_the_value_at_once()
    {
        var (w, counter) = Make();
        using (w)
        {
            counter.Object.SetActive(false);
            // No frame runs before the check, so Set itself has to write the value instead of
            // leaving it to the animation.
            counter.Set(40);
            Assert.Equal("40", counter.counter!.Text);
        }
    }
}

public class CounterFormatTests : GameModule.Tests.Localization.SheetFixture
{
    [Theory]
    [InlineData("English", "Score 40")]
    [InlineData("German", "Punkte 40")]
    public void The_label_authored_key_is_the_format_in_the_device_language(string language, string shown)
    {
        // The text authored on the label is a key of this sheet. The counter takes its translation
        // as the format, so 40 in "Punkte {0}" becomes "Punkte 40".
        Sheet("Board", "Key|English|German", "ScoreFormat|Score {0}|Punkte {0}");
        LocalizationManager.DeviceLanguage = language;
        var scene = new Scene();
        ScoreCounter counter = null!;
        scene.Build(() =>
        {
            var o = scene.CreateObject("Score");
            o.AddChild("Label").AddComponent<Engine.UI.TextLabel>().Text = "ScoreFormat";
            counter = o.AddComponent<ScoreCounter>();
        });
        counter.Initialize(40);
        Assert.Equal(shown, counter.counter!.Text);
        scene.Clear();
    }
}
