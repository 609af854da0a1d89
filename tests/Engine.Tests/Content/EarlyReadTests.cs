/*
 * Checks that EarlyRead hands over a read begun by Start once, reads again when nothing fitting is
 * waiting, and passes on a failed read's error at Take.
 */
using Engine.Content;

namespace Engine.Tests.Content;

public class EarlyReadTests
{
    [Fact]
    public void A_read_started_early_is_taken_once_then_read_afresh_and_a_moved_folder_reads_afresh()
    {
        var folder = "a";
        var reads = new List<string>();
        // The read may run on a worker thread, so the list is locked while it is written.
        var early = new EarlyRead<string>(() => folder, from => { lock (reads) reads.Add(from); return from + "!"; });

        early.Start();
        Assert.Equal("a!", early.Take());
        Assert.Equal("a!", early.Take());
        Assert.Equal(["a", "a"], reads);

        early.Start();
        folder = "b";
        Assert.Equal("b!", early.Take());
    }

    [Fact]
    public void A_read_that_fails_on_the_worker_throws_its_own_error_when_taken()
    {
        var early = new EarlyRead<string>(() => "levels", from => throw new IOException($"{from}: unreadable"));
        early.Start();

        // Assert.Throws wants this exact type, so an AggregateException wrapped around the error
        // would fail the test.
        var error = Assert.Throws<IOException>(() => early.Take());
        Assert.Equal("levels: unreadable", error.Message);
    }
}
