/*
 * Checks where score pop-ups are placed on the canvas: apart from each other, wholly on the
 * screen, and at their cells when there is room. The constructor builds a stage with one label of
 * 170 by 80 units, the size the expected distances are worked out from. The tests then call
 * ShowRaw with world positions and read the anchored positions.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace GameModule.Tests.Board;

public sealed class ScoreFeedbackMessageTests : ServiceFixture
{
    // The orthographic view is 10 units high and 5.625 wide on a 1080 x 1920 canvas: 192 canvas units a unit.
    const float HalfWidth = 5.625f / 2f;

    readonly ScoreFeedbackMessage popUps;

    public ScoreFeedbackMessageTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the component passes through
        // this local.
        ScoreFeedbackMessage built = null!;
        Scene.Build(() =>
        {
            var root = PopUpStage("ScorePopUps");
            built = root.AddComponent<ScoreFeedbackMessage>();
            var label = root.AddChild("ScorePopUp").AddComponent<TextLabel>();
            label.RectTransform.SizeDelta = new Vector2(170f, 80f);
        });
        popUps = built;
        Step();
    }

    [Fact]
    public void The_pop_ups_of_one_clear_row_never_cover_each_other()
    {
        var labels = new TextLabel[5];
        // The cells are half a unit or 96 canvas units apart, less than the label width of 170, so
        // unshifted pop-ups would overlap.
        for (var i = 0; i < labels.Length; i++) labels[i] = popUps.ShowRaw("+10", new Vector3(-1f + i * 0.5f, -2f, 0f));

        for (var i = 0; i < labels.Length; i++)
        for (var j = i + 1; j < labels.Length; j++)
        {
            var d = Vector2.Abs(labels[i].RectTransform.AnchoredPosition - labels[j].RectTransform.AnchoredPosition);
            Assert.True(d.X >= 170f || d.Y >= 80f, $"pop-ups {i} and {j} overlap: {d}");
        }
    }

    [Theory]
    [InlineData(-HalfWidth, 0f)]
    [InlineData(HalfWidth, 0f)]
    [InlineData(0f, -5f)]
    [InlineData(0f, 5f)]
    public void A_pop_up_from_the_screen_edge_shows_whole(float x, float y)
    {
        var at = popUps.ShowRaw("+30", new Vector3(x, y, 0f)).RectTransform.AnchoredPosition;

        // The half width of 2.8125 units is 540 canvas units. Half a label, 85 by 40, must fit
        // inside each edge, and the top also keeps hideOffset free.
        Assert.InRange(at.X, -540f + 85f, 540f - 85f);
        Assert.InRange(at.Y, -960f + 40f, 960f - 40f - popUps.hideOffset);
    }

    [Fact]
    public void A_later_clear_pops_up_right_where_its_cells_were()
    {
        var first = popUps.ShowRaw("+10", Vector3.Zero).RectTransform.AnchoredPosition;
        // Gives the first pop-up time to go, so its place is free again and the later one needs no
        // shift.
        Step(60);
        var later = popUps.ShowRaw("+10", Vector3.Zero).RectTransform.AnchoredPosition;

        Assert.Equal(Vector2.Zero, first);
        Assert.Equal(first, later);
    }
}
