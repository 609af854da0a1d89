/*
 * Checks that Registry keeps insertion order when adds and removes mix between reads, by
 * enumeration and by index. Removing a missing item does nothing, and a removed item added again
 * goes to the end.
 */
namespace Engine.Tests.Core;

public class RegistryTests
{
    [Fact]
    public void Removals_between_reads_keep_the_order_of_what_is_left_and_of_what_joins_later()
    {
        var registry = new Registry<string>();
        foreach (var s in new[] { "a", "b", "c", "d", "e" }) registry.Add(s);

        registry.Remove("b");
        registry.Remove("d");
        registry.Add("f");
        registry.Remove("missing");
        Assert.Equal(new[] { "a", "c", "e", "f" }, registry);

        registry.Remove("a");
        registry.Add("b");
        Assert.Equal("c", registry[0]);
        Assert.Equal(new[] { "c", "e", "f", "b" }, registry);
    }
}
