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
}
