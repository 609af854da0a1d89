/*
 * Drives EscapeManager with keys set on the scene's input and frames stepped by the fixture, and
 * counts the EscapeClicked events it publishes. Recording starts before the manager is added.
 */
using Engine.Input;

namespace GameModule.Tests.Input;

public sealed class EscapeManagerTests : ServiceFixture
{
    readonly List<EscapeClicked> clicks;

    public EscapeManagerTests()
    {
        clicks = Record<EscapeClicked>();
        Add<EscapeManager>();
        Step();
    }

    [Fact]
    public void Pressing_the_back_key_publishes_one_click_however_long_it_is_held()
    {
        Scene.Input.SetKey(Key.Escape, true);
        Step(5);
        Assert.Single(clicks);

        // The release gets its own frame, so the next press is seen as new.
        Scene.Input.SetKey(Key.Escape, false);
        Step();
        Scene.Input.SetKey(Key.Escape, true);
        Step();
        Assert.Equal(2, clicks.Count);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Left)]
    public void Other_keys_are_not_the_back_key(Key key)
    {
        Scene.Input.SetKey(key, true);
        Step();

        Assert.Empty(clicks);
    }
}
