/// <summary>
/// Checks the order, duplicates, removal and mid-raise changes of Signal's handlers, with calls as
/// the record of what ran. xUnit builds a new instance per test, so both fields start empty.
/// </summary>
public class SignalTests
{
    readonly List<string> calls = new();
    readonly Signal signal = new();

    void A() => calls.Add("A");
    void B() => calls.Add("B");

    [Fact]
    public void Handlers_run_in_the_order_they_were_added_and_twice_when_added_twice()
    {
        signal.AddListener(A);
        signal.AddListener(B);
        signal.AddListener(A);

        signal.Invoke();

        Assert.Equal(["A", "B", "A"], calls);
    }

    [Fact]
    public void A_removal_takes_out_the_last_equal_entry_and_another_owners_handler_changes_nothing()
    {
        signal.AddListener(A);
        signal.AddListener(B);
        signal.AddListener(A);

        signal.RemoveListener(A);
        // Delegates are equal only when method and target both match, so this A, bound to another
        // instance, matches no entry.
        signal.RemoveListener(new SignalTests().A);
        signal.Invoke();

        Assert.Equal(["A", "B"], calls);
    }

    [Fact]
    public void Changes_made_by_a_handler_count_from_the_next_raise()
    {
        void RemoveB() => signal.RemoveListener(B);
        signal.AddListener(RemoveB);
        signal.AddListener(B);
        signal.AddListener(() => signal.AddListener(A));

        // B's turn comes after RemoveB has run, yet B is still called in this raise.
        signal.Invoke();
        Assert.Equal(["B"], calls);

        calls.Clear();
        signal.Invoke();
        Assert.Equal(["A"], calls);
    }
}
