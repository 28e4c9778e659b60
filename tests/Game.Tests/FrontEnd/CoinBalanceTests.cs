/*
 * Pins how a float coin balance becomes a stored int, and how adding coins behaves at the limits
 * of int.
 */
using BusRoute.Game.Common;

namespace BusRoute.Game.Tests.FrontEnd;

public class CoinBalanceTests
{
    /// <summary>
    /// Halves round to the even neighbour, cutting goes toward zero, values beyond int stop at its
    /// limits, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, 2)]
    [InlineData(3.5f, 4, 3)]
    [InlineData(-2.5f, -2, -2)]
    [InlineData(3e9f, int.MaxValue, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue, int.MinValue)]
    [InlineData(float.NaN, 0, 0)]
    public void StoredForms_RoundOrCut_AndSaturate(float balance, int rounded, int cut)
    {
        Assert.Equal(rounded, CoinBalance.RoundToStored(balance));
        Assert.Equal(cut, CoinBalance.TruncateToStored(balance));
    }

    /// <summary>
    /// In plain int arithmetic the last two rows would wrap to the opposite sign.
    /// </summary>
    [Theory]
    [InlineData(100, 5000, 5100)]
    [InlineData(int.MaxValue - 1000, 5000, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Add_SaturatesAtTheStoredRange(int stored, int coins, int expected) =>
        Assert.Equal(expected, CoinBalance.Add(stored, coins));
}
