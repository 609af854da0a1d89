/*
 * Checks that an exception in one handler is logged as an error and stops neither the later
 * handlers, nor the queued events, nor later publications.
 */
using Engine;

namespace GameModule.Tests.Events;

public class FailingHandlerTests : BusFixture
{
    readonly List<string> ran = new();

    /// <summary>
    /// A named method, since the log entry is expected to quote the class and method.
    /// </summary>
    void OnA(A e) => throw new InvalidOperationException("board exploded");

    [Fact]
    public void A_failing_handler_is_logged_and_the_rest_of_the_dispatch_and_the_queue_still_run()
    {
        using var log = Log.Capture();
        Listen<A>(_ => new B().Invoke());
        Listen<A>(OnA);
        Listen<A>(_ => ran.Add("A after the failure"));
        Listen<B>(_ => ran.Add("B"));

        new A().Invoke();
        // Nobody listens to X yet, so this one leaves no trace and "X" appears once.
        new X().Invoke();
        Listen<X>(_ => ran.Add("X"));
        new X().Invoke();

        Assert.Equal(["A after the failure", "B", "X"], ran);
        var error = Assert.Single(log.Texts(LogLevel.Error));
        Assert.Contains("A handler FailingHandlerTests.OnA", error);
        Assert.Contains("board exploded", error);
    }
}
