/*
 * Covers the policy gate that a player must accept on the first start, and what accepting it
 * changes. Policy and vibration events go into one shared list, so a test can check their order
 * relative to each other. Each test runs the first frame to bring up the gate, then taps its
 * buttons and checks panels, stored settings or opened links.
 */
namespace GameModule.Tests.Screens;

public sealed class PolicyGateTests : IDisposable
{
    readonly GameWorld world = new();
    readonly List<string> events = new();

    public PolicyGateTests()
    {
        // Subscribed before any frame is run, because the gate's first vibration comes with the
        // first frame and would otherwise be missed.
        PolicyAccepted.AddListener(OnPolicyAccepted);
        VibrationRequested.AddListener(OnVibrationRequested);
    }

    /// <summary>
    /// Notes whether the gate still counts as shown at the moment of the event. The tests expect
    /// the entry without the suffix, so the panel must start hiding before it announces the
    /// acceptance.
    /// </summary>
    void OnPolicyAccepted(PolicyAccepted e) => events.Add("PolicyAccepted" + (world.Find<PolicyPanel>().isShown ? " while shown" : ""));

    void OnVibrationRequested(VibrationRequested e) => events.Add(e.VibrationType.ToString());

    [Fact]
    public void First_start_shows_only_the_policy_gate_at_once_with_the_click_feedback()
    {
        world.Frames(1);

        Assert.True(world.IsShown<PolicyPanel>());
        Assert.True(world.IsHidden<CurrencyPanel>());
        Assert.True(world.IsHidden<LevelPanel>());
        Assert.True(world.IsHidden<LevelTransitionPanel>());
        Assert.Equal(["Selection"], events);
    }

    [Fact]
    public void Accepting_stores_it_hides_the_gate_and_shows_the_currency_strip()
    {
        world.Frames(1);
        // Removes the "Selection" logged when the gate appeared, so the one expected below can
        // only come from the tap.
        events.Clear();

        world.Tap("Accept Button");
        world.Seconds(0.3f);

        Assert.True(GameSettings.Default.Get<PolicyAcceptedSavable>().Value);
        Assert.Equal(["Selection", "PolicyAccepted"], events);
        Assert.True(world.IsHidden<PolicyPanel>());
        Assert.True(world.IsShown<CurrencyPanel>());
    }

    [Theory]
    [InlineData("Policy Button", ScreenTuning.PolicyUrl)]
    [InlineData("Terms Button", ScreenTuning.TermsUrl)]
    public void The_links_open_from_the_gate(string button, string url)
    {
        world.Frames(1);

        world.Tap(button);

        Assert.Equal([url], world.OpenedLinks);
    }

    [Fact]
    public void Once_accepted_the_gate_never_shows_again()
    {
        world.Frames(1);
        world.Tap("Accept Button");
        world.Seconds(0.3f);

        // The restart rebuilds the screens within the same run, so the gate has to decide again
        // from the stored acceptance. The panels are looked up afresh afterwards.
        SceneRestart.Request();
        world.Frames(2);

        Assert.True(world.IsHidden<PolicyPanel>());
        Assert.True(world.IsShown<CurrencyPanel>());
    }

    public void Dispose()
    {
        PolicyAccepted.RemoveListener(OnPolicyAccepted);
        VibrationRequested.RemoveListener(OnVibrationRequested);
        world.Dispose();
    }
}
