using System.Globalization;

namespace BusRoute.Game.Common;

/// <summary>Numbers as UI texts show them: the current locale's general format.</summary>
public static class UiNumber
{
    /// <summary>
    /// <paramref name="value"/> in the current locale's general format; a whole value shows as
    /// its digits alone (no separators, and no exponent even when it is large).
    /// </summary>
    public static string Format(float value)
    {
        var culture = CultureInfo.CurrentCulture;
        if (float.IsFinite(value) && value == MathF.Truncate(value))
            return ((double)value + 0.0).ToString("0", culture); // + 0.0 turns -0 into 0
        return value.ToString("G", culture);
    }

    /// <summary>
    /// <paramref name="value"/> the same way, exact for every whole number a double holds. A
    /// fraction shows as the float's text where a float still holds fractions, and to six
    /// places beyond.
    /// </summary>
    public static string Format(double value)
    {
        var culture = CultureInfo.CurrentCulture;
        if (double.IsFinite(value) && value == Math.Truncate(value))
            return (value + 0.0).ToString("0", culture);
        if (!double.IsFinite(value) || Math.Abs(value) < FloatFractionLimit) return Format((float)value);
        return value.ToString("0.######", culture);
    }

    // Past 2^24 a float has no fractions left.
    private const double FloatFractionLimit = 16_777_216;
}
