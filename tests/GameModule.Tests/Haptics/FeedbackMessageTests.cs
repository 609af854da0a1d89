/*
 * Checks the pop-up texts of FeedbackMessage: their place, animation, reuse and wording. The
 * constructor builds a stage with one label, which serves as the template that pop-ups are copied
 * from. Tests show a text, step the scene frame by frame and read scale, colour and position from
 * the returned label. The localization state is static, so it is reset before and after a test.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace GameModule.Tests.Haptics;

public sealed class FeedbackMessageTests : ServiceFixture
{
    static readonly Color Gold = new(1f, 0.8f, 0.2f);

    readonly PopUps popUps;
    readonly TextLabel template;

    public FeedbackMessageTests()
    {
        LocalizationManager.Reset();
        // Fixes the language, since the praise test compares with English texts.
        LocalizationManager.DeviceLanguage = "English";
        PopUps built = null!;
        Scene.Build(() =>
        {
            var root = PopUpStage("Pop-ups");
            built = root.AddComponent<PopUps>();
            var label = root.AddChild("Message").AddComponent<TextLabel>();
            label.Color = Gold;
            label.FontSize = 64;
        });
        popUps = built;
        template = popUps.message;
        Step();
    }

    [Fact]
    public void The_template_hides_and_a_copy_with_its_look_pops_up_where_the_world_point_is_on_screen()
    {
        // The orthographic view is 2 × 5 units high and 0.5625 as wide; this point sits at three quarters of both.
        var label = popUps.ShowRaw("+20", new Vector3(5f * 0.5625f / 2f, 2.5f, 0f));

        Assert.False(template.Object.ActiveSelf);
        Assert.NotSame(template, label);
        Assert.Equal("+20", label.Text);
        Assert.Equal(64, label.FontSize);
        Assert.Equal(Gold, label.Color);
        // The label starts at scale zero and grows as frames pass; no step has run since the call.
        Assert.Equal(Vector3.Zero, label.Object.LocalScale);
        // Three quarters across is one quarter past the centre: 270 of a width of 1080, and 480 of
        // a height of 1920.
        Assert.Equal(270f, label.RectTransform.AnchoredPosition.X, 2);
        Assert.Equal(480f, label.RectTransform.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_pop_up_grows_drifts_up_fades_and_hides()
    {
        var label = popUps.ShowRaw("+10", Vector3.Zero);

        RunSeconds(popUps.showDuration);
        Assert.Equal(1f, label.Object.LocalScale.X, 2);
        Assert.Equal(Gold.A, label.Color.A, 2);
        // The world origin is the screen centre, so Y starts at 0; it has passed 100 when showing
        // ends and reaches 200 once hidden.
        Assert.True(label.RectTransform.AnchoredPosition.Y > 100f);

        RunSeconds(popUps.hideDuration);
        Assert.False(label.Object.ActiveSelf);
        Assert.Equal(0f, label.Color.A, 3);
        Assert.Equal(200f, label.RectTransform.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_eleventh_pop_up_takes_the_first_slot_and_starts_again_from_nothing()
    {
        var first = popUps.ShowRaw("1", Vector3.Zero);
        // Gives the first pop-up a head start of three frames, so it is the oldest when the slots
        // run out.
        Step(3);
        for (var i = 2; i <= 10; i++) popUps.ShowRaw(i.ToString(), Vector3.Zero);
        RunSeconds(0.5f);
        var grownScale = first.Object.LocalScale.X;

        var eleventh = popUps.ShowRaw("11", Vector3.One);

        Assert.Same(first, eleventh);
        // Shows that the slot had fully grown, so the zero scale below comes from a restart.
        Assert.Equal(1f, grownScale, 2);
        Assert.Equal(Vector3.Zero, eleventh.Object.LocalScale);
        Assert.Equal(Gold, eleventh.Color);
        Assert.Equal("11", eleventh.Text);
        Step();
        Assert.InRange(eleventh.Object.LocalScale.X, 0.01f, 0.9f);
        // The children are the pooled copies and the template; an eleventh copy would make one
        // more.
        Assert.Equal(PopUps.PoolSize + 1, popUps.Object.Children.Count);
    }

    [Fact]
    public void A_shown_key_gives_one_of_its_localised_alternatives()
    {
        string[] praise = ["Nice!", "Great!", "Awesome!", "Splendid!"];

        for (var i = 0; i < 8; i++) Assert.Contains(popUps.Show("PraiseMessages", Vector3.Zero).Text, praise);
        // A key without a text is shown as it stands.
        Assert.Equal("NoSuchKey", popUps.Show("NoSuchKey", Vector3.Zero).Text);
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second. The small offset absorbs float error: 18.00001
    /// stays 18 frames, while 18.5 becomes 19.
    /// </summary>
    void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public override void Dispose()
    {
        LocalizationManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Adds no code of its own, so the behaviour tested here is that of FeedbackMessage.
    /// </summary>
    public sealed class PopUps : FeedbackMessage;
}
