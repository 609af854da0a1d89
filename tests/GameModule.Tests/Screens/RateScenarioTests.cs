/*
 * Plays whole levels to check when the rate prompt appears, what a rating does and whether the
 * prompt comes back. Complete is the shared path: it jumps to a level, wins it, leaves the summary
 * and reports whether the prompt is up. The tests chain such calls in one world, because answers
 * and refusals must carry over from level to level.
 */
using Engine.Storage;

namespace GameModule.Tests.Screens;

public sealed class RateScenarioTests : IDisposable
{
    readonly GameWorld world = new();

    public RateScenarioTests()
    {
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
    }

    /// <summary>
    /// True from the moment the panel begins to show, which is before its buttons take input. Tests
    /// therefore wait for IsShown before they tap.
    /// </summary>
    bool Asked => world.Find<RatePanel>().isShown;

    /// <summary>Completes level number <paramref name="number"/> and leaves its summary; true when the rate prompt then shows.</summary>
    bool Complete(int number)
    {
        // Levels are numbered from 1 but indexed from 0, so level 4 is stored as 3.
        world.LevelIndex = number - 1;
        world.Play();
        world.Manager.AddScore(100);
        world.FillEveryBottle();
        world.RunUntil(() => world.Button("Next Level Button").IsInteractable);
        world.Tap("Next Level Button");
        // Gives the prompt a second to appear, so that a false result means it stayed away and was
        // not merely late.
        world.Seconds(1f);
        return Asked;
    }

    /// <summary>
    /// The asking levels double each time. Level 12 is the telling case, since a rule of every
    /// fourth level would ask there too.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(8, true)]
    [InlineData(12, false)]
    [InlineData(16, true)]
    public void The_prompt_comes_after_levels_4_8_16_and_no_others(int level, bool asks) => Assert.Equal(asks, Complete(level));

    [Fact]
    public void A_failed_level_4_does_not_ask()
    {
        world.LevelIndex = 3;
        world.Play();
        world.Overflow();
        world.RunUntil(() => world.Button("Decline Button").IsInteractable);
        world.Tap("Decline Button");
        world.RunUntil(world.IsShown<HomePanel>);
        Assert.False(Asked);

        // Had the failure scheduled a prompt, the next summary's close would show it.
        Assert.False(Complete(5));
    }

    /// <summary>
    /// The line runs between 3 and 4 stars: 3 still leads to the support mail, 4 already to the
    /// store page.
    /// </summary>
    [Theory]
    [InlineData(3, "mailto:support@brimful.games?subject=Brimful%20Feedback&body=Send%20us%20some%20feedback.")]
    [InlineData(4, "https://brimful.games/app")]
    [InlineData(5, "https://brimful.games/app")]
    public void A_low_rating_opens_the_support_mail_a_high_one_the_store_page_and_neither_asks_again(int stars, string link)
    {
        var ratings = new List<int>();
        Action<RatingSubmitted> onRated = e => ratings.Add(e.Rating);
        RatingSubmitted.AddListener(onRated);
        try
        {
            Assert.True(Complete(4));
            world.RunUntil(() => world.IsShown<RatePanel>());
            world.Tap($"Star {stars}");
            world.Tap("Rate Submit Button");

            Assert.Equal([link], world.OpenedLinks);
            Assert.Equal(LinkAction.Open, LinkDecision.For(link).Action);
            Assert.Equal([stars], ratings);
            // The fallback is 0, so reading 1 proves that the submit stored the key.
            Assert.Equal(1, Preferences.Store.GetInt(RatePanel.RatedKey, 0));
            world.RunUntil(() => !world.Find<RatePanel>().content!.Object.ActiveInHierarchy);

            // Level 8 asks when nothing has been rated, so a false here comes from the rating
            // given after level 4.
            Assert.False(Complete(8));
        }
        finally
        {
            RatingSubmitted.RemoveListener(onRated);
        }
    }

    [Fact]
    public void Declined_or_backed_out_it_asks_again_at_the_next_asking_level_with_no_star_chosen()
    {
        Assert.True(Complete(4));
        world.RunUntil(() => world.IsShown<RatePanel>());
        world.Tap("Star 2");
        world.Tap("Rate Decline Button");
        Assert.Empty(world.OpenedLinks);
        world.RunUntil(() => !world.Find<RatePanel>().content!.Object.ActiveInHierarchy);

        Assert.True(Complete(8));
        // Star 2 was tapped before declining, so a rating of 0 shows that the choice is cleared
        // for the next prompt.
        Assert.Equal(0, world.Find<RatePanel>().currentRating);
        world.RunUntil(() => world.IsShown<RatePanel>());
        // Backing out is the second way to refuse, and like the decline button it must leave the
        // prompt free to return, here at level 16.
        world.BackKey();
        world.RunUntil(() => !world.Find<RatePanel>().content!.Object.ActiveInHierarchy);

        Assert.True(Complete(16));
    }

    public void Dispose() => world.Dispose();
}
