using System.Globalization;

namespace BusRoute.Engine.UI;

/// <summary>
/// Numbers as UI texts show them: the current locale's general format, so a whole value
/// shows as its digits alone (no decimal separator, no grouping).
/// </summary>
public static class NumberText
{
    private const string FloatFormat = "G7";

    /// <summary>A double in the general format (up to 15 significant digits).</summary>
    public static string Format(double value) => value.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>A float in the general format with at most seven significant digits, so 0.1f shows as 0.1.</summary>
    public static string Format(float value) => value.ToString(FloatFormat, CultureInfo.CurrentCulture);

    /// <summary>
    /// Writes <paramref name="value"/> as <see cref="Format(float)"/> shows it into <paramref name="destination"/>
    /// without allocating; false when it does not fit.
    /// </summary>
    public static bool TryFormat(float value, Span<char> destination, out int written) =>
        value.TryFormat(destination, out written, FloatFormat, CultureInfo.CurrentCulture);

    /// <summary>An int as its digits.</summary>
    public static string Format(int value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>A long as its digits.</summary>
    public static string Format(long value) => value.ToString(CultureInfo.CurrentCulture);
}
