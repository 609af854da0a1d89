/// <summary>
/// Every payment and charge of the balance, and every raise of a stored count, goes through here,
/// so none wraps around at the int limit: 2147483647 plus a payment stays 2147483647.
/// </summary>
public static class Wallet
{
    /// <summary><paramref name="value"/> plus <paramref name="amount"/>, held at the int limits.</summary>
    public static int Add(int value, long amount) => (int)Math.Clamp(value + amount, int.MinValue, int.MaxValue);

    public static void Pay(int amount)
    {
        var balance = GameState.Default.Get<CurrencySavable>();
        balance.Value = Add(balance.Value, amount);
    }

    public static void Charge(int cost)
    {
        var balance = GameState.Default.Get<CurrencySavable>();
        balance.Value = Add(balance.Value, -(long)cost);
    }
}
