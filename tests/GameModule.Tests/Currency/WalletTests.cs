/*
 * Pins the saturating sum of Wallet.Add: int.MaxValue - 3 plus int.MaxValue stays at int.MaxValue,
 * yet 300 - 500 gives -200, so zero is no floor.
 */
namespace GameModule.Tests.Currency;

public class WalletTests
{
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 3, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(300, -500, -200)]
    public void A_sum_holds_at_the_int_limits_instead_of_wrapping(int value, long amount, int expected) =>
        Assert.Equal(expected, Wallet.Add(value, amount));
}
