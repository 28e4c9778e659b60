namespace BusRoute.Game.Common;

/// <summary>
/// Conversions of the coin balance to the whole number kept under "TotalCash". The balance is
/// worked in double, which holds every whole number of the stored range exactly (a float does
/// not past 2^24). A balance past what the store can hold saturates at its limit instead of
/// wrapping into a negative number.
/// </summary>
public static class CoinBalance
{
    /// <summary>The stored form after a purchase: the nearest whole number, a half to the even neighbour.</summary>
    public static int RoundToStored(double balance) => Saturate(Math.Round(balance, MidpointRounding.ToEven));

    /// <summary>The stored form after a reward: the whole part, cut toward zero.</summary>
    public static int TruncateToStored(double balance) => Saturate(Math.Truncate(balance));

    /// <summary><paramref name="stored"/> plus <paramref name="coins"/>, held within the stored range.</summary>
    public static int Add(int stored, int coins) => (int)Math.Clamp((long)stored + coins, int.MinValue, int.MaxValue);

    private static int Saturate(double whole)
    {
        if (double.IsNaN(whole)) return 0;
        if (whole >= int.MaxValue) return int.MaxValue;
        if (whole <= int.MinValue) return int.MinValue;
        return (int)whole;
    }
}
