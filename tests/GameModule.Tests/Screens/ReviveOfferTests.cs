/*
 * Checks the revive offer for timing, layout and legibility. Panels, buttons and grid rows are all
 * compared in screen coordinates whose Y grows upwards, so a rectangle's Y is its bottom edge and
 * Y plus Height its top. One test plays badly until the stack really overflows, another forces the
 * overflow to reach each choice, and the last only compares colours.
 */
using Engine;
using Engine.Storage;
using Engine.UI;

namespace GameModule.Tests.Screens;

/// <summary>The revive offer as a player meets it: on a real overflow, with the danger in sight and its choices readable.</summary>
public sealed class ReviveOfferTests : IDisposable
{
    // Seeded: the bad moves meet the same lines every run.
    readonly GameWorld world = new(seed: 5);

    public ReviveOfferTests() => Preferences.Store.SetInt("Tutorial", 1);

    [Fact]
    public void It_opens_only_once_the_stack_overflows_with_the_top_row_lit_above_the_card()
    {
        world.AcceptPolicy();
        world.Manager.tutorialCompleted = 1;
        world.Play();
        // Bad moves still clear a row now and then: bottles that never fill keep the level from ending well.
        foreach (var bottle in world.Scene.FindAll<Bottle>()) bottle.maxBlocksPerBottle = 10_000;
        var grid = world.Find<GridManager>();
        var panel = world.Find<RevivePanel>();
        var openedOver = new List<bool>();
        void OnFinished(LevelFinished e)
        {
            // Looks at the grid while the failure is being announced, because later steps could
            // change it. Any filled cell among x = 0 to width - 1 of the top row counts as an
            // overflow.
            if (e.LevelResult == LevelResult.Failed) openedOver.Add(Enumerable.Range(0, GridManager.width).Any(x => grid.Grid[x, GridManager.height - 1] is not null));
        }
        LevelFinished.AddListener(OnFinished);
        try
        {
            world.PlayBadlyUntil(() => panel.content!.Object.ActiveInHierarchy);
        }
        finally
        {
            LevelFinished.RemoveListener(OnFinished);
        }
        world.RunUntil(world.IsShown<RevivePanel>);

        // A single true means two things: the level failed exactly once, and the top row was
        // occupied when it did.
        Assert.Equal([true], openedOver);
        var danger = panel.content!.Object.GetComponentInChildren<TopRowDanger>()!;
        var lit = danger.RectTransform.ScreenRect;
        // Rows are centred on whole numbers, so the top row lies at height - 1. Its centre is
        // projected to the screen to compare it with the lit band.
        var topRow = world.OnScreen(new System.Numerics.Vector3(3.5f, GridManager.height - 1, -0.5f));
        Assert.True(lit.Contains(topRow), $"the lit band {lit} misses the top row at {topRow}");
        Assert.True(danger.glow!.Color.A > 0.2f);
        // The four rows a revive clears show above the card and its ribbon.
        var lowestCleared = world.OnScreen(new System.Numerics.Vector3(3.5f, GridManager.height - 4.5f, -0.5f));
        Assert.True(CardTop(panel) < lowestCleared.Y, $"the card reaches {CardTop(panel)}, over the rows a revive clears (from {lowestCleared.Y})");
    }

    /// <summary>
    /// Balance and revive state pick the one choice on offer: enough coins give the currency
    /// button, no coins the ad, and a revive already used leaves only the restart.
    /// </summary>
    [Theory]
    [InlineData("Revive Currency Button", 900, false)]
    [InlineData("Revive Ad Button", 0, false)]
    [InlineData("Restart Button", 0, true)]
    public void The_one_choice_shown_sits_midway_between_the_message_and_no_thanks(string choice, int balance, bool spent)
    {
        world.AcceptPolicy();
        world.Balance = balance;
        world.Play();
        // Set once the level is running and before the overflow, since the panel picks its choice
        // when it opens.
        world.Manager.reviveAlreadyUsed = spent;
        world.Overflow();
        world.RunUntil(world.IsShown<RevivePanel>);

        var shown = world.Button(choice);
        Assert.True(shown.Object.ActiveInHierarchy);
        var card = Card(world.Find<RevivePanel>());
        var message = card.Object.FindChild("Viewport")!.FindChild("Card Content")!.FindChild("Message")!.GetComponent<RectTransform>()!.ScreenRect;
        var button = shown.RectTransform.ScreenRect;
        var decline = world.Button("Decline Button").RectTransform.ScreenRect;
        // From the message's bottom edge down to the button's top edge; the next line does the
        // same from the button to the decline label. A negative result means an overlap.
        var above = message.Y - (button.Y + button.Height);
        var below = button.Y - (decline.Y + decline.Height);
        Assert.True(above > 0f && below > 0f, $"the choice overlaps: {above} above, {below} below");
        // The gaps may differ by less than 35% of the larger one. Gaps of 30 and 20 pass, as 10 is
        // below 10.5, while 30 and 19 fail.
        Assert.True(MathF.Abs(above - below) < 0.35f * MathF.Max(above, below), $"unbalanced gaps: {above} above the choice, {below} below");
    }

    [Fact]
    public void No_thanks_reads_at_least_4_5_to_1_against_its_card()
    {
        world.Frames(1);
        var panel = world.Find<RevivePanel>();
        // The panel is still hidden here, so the search has to include inactive objects.
        var label = panel.declineReviveButton.Object.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        var card = Card(panel).Object.GetComponent<Image>()!.Color;

        // The label colour is first blended over the card, so a translucent label is judged by the
        // colour the eye sees.
        var ratio = Contrast.Ratio(Contrast.Over(label.Color, card), card);

        Assert.True(ratio >= 4.5f, $"contrast {ratio:0.00}:1");
    }

    static RectTransform Card(RevivePanel panel) => panel.content!.Object.FindChild("Card")!.GetComponent<RectTransform>()!;

    static float CardTop(RevivePanel panel)
    {
        var ribbon = Card(panel).Object.FindChild("Ribbon")!.GetComponent<RectTransform>()!.ScreenRect;
        // The ribbon can stick out above the card, so the higher of the two top edges counts.
        return MathF.Max(ribbon.Y + ribbon.Height, Card(panel).ScreenRect.Y + Card(panel).ScreenRect.Height);
    }

    public void Dispose() => world.Dispose();
}
