/*
 * Checks where a vertical layout puts its rows. The constructor builds one list with three rows of
 * different sizes, each test changes the layout or a row, and Placed runs a frame before reading
 * the screen boxes, since placement shows only after a frame. The canvas scale is 1 here, so the
 * numbers are both canvas units and pixels.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class VerticalLayoutTests
{
    readonly UiScene ui = new();
    readonly VerticalLayout layout;
    readonly RectTransform[] rows;

    public VerticalLayoutTests()
    {
        layout = ui.Add<VerticalLayout>("List", 100, 100, 600, 1000);
        // The order is left, right, top, bottom: the inner area runs from x 110 to 680 and from y
        // 140 to 1070.
        layout.Padding = new Padding(10, 20, 30, 40);
        layout.Spacing = 15;
        rows = new[] { Row("A", 200, 100), Row("B", 300, 150), Row("C", 400, 50) };
    }

    /// <summary>
    /// The zero position is only a start value; the layout decides where the row ends up.
    /// </summary>
    RectTransform Row(string name, float width, float height) => ui.Add<Image>(name, 0, 0, width, height, layout.Object).RectTransform;

    Rect[] Placed()
    {
        ui.Frame();
        return Array.ConvertAll(rows, r => r.ScreenRect);
    }

    [Fact]
    public void Rows_stack_from_the_top_inside_the_padding()
    {
        var placed = Placed();

        // The list's top edge is at y = 1100; the first row starts 30 below it.
        RectAssert.Equal(new Rect(110, 970, 200, 100), placed[0]);
        // Each row starts one gap below the last: 970 - 15 - 150 = 805, then 805 - 15 - 50 = 740.
        RectAssert.Equal(new Rect(110, 805, 300, 150), placed[1]);
        RectAssert.Equal(new Rect(110, 740, 400, 50), placed[2]);
    }

    [Theory]
    [InlineData(Alignment.MiddleCenter, 295, 670, 440)]
    [InlineData(Alignment.LowerRight, 480, 370, 140)]
    public void Alignment_places_the_stack_and_narrower_rows(Alignment alignment, float firstX, float firstY, float lastY)
    {
        layout.ChildAlignment = alignment;

        var placed = Placed();

        Assert.Equal(firstX, placed[0].X, 3);
        Assert.Equal(firstY, placed[0].Y, 3);
        Assert.Equal(lastY, placed[2].Y, 3);
    }

    [Fact]
    public void Controlled_sizes_fill_the_inner_width_and_share_the_height()
    {
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;

        var placed = Placed();

        // Inner area 570 x 930; three rows and two gaps of 15 share the height.
        foreach (var r in placed) Assert.Equal(new Vector2(570, 300), r.Size);
        Assert.Equal(140f, placed[2].Y, 3);
        Assert.Equal(1070f, placed[0].Max.Y, 3);
    }

    [Fact]
    public void Inactive_rows_leave_no_gap_and_a_pivot_does_not_shift_a_row()
    {
        rows[0].Object.SetActive(false);
        rows[1].Pivot = new Vector2(0.5f, 0.5f);

        var placed = Placed();

        // B takes the top place: 1070 - 150 = 920. Its centred pivot changes nothing because the
        // row is placed by its edges.
        RectAssert.Equal(new Rect(110, 920, 300, 150), placed[1]);
        RectAssert.Equal(new Rect(110, 855, 400, 50), placed[2]);
    }

    [Fact]
    public void A_change_to_a_stack_already_placed_is_placed_again_on_the_next_frame()
    {
        Placed();
        rows[0].Object.SetActive(false);
        var placed = Placed();
        Assert.Equal(920, placed[1].Y, 3); // B hangs from the padding where A was
        Assert.Equal(855, placed[2].Y, 3);

        layout.Spacing = 35;
        // The wider gap moves only C: 920 - 35 - 50 = 835.
        Assert.Equal(835, Placed()[2].Y, 3);

        rows[1].SizeDelta = new Vector2(300, 250);
        // B now reaches down to 1070 - 250 = 820, so C is at 820 - 35 - 50 = 735.
        Assert.Equal(735, Placed()[2].Y, 3);
    }
}
