namespace BusRoute.Platform.Analytics;

/// <summary>One named value of an analytics event: a 64-bit integer, a string or a double.</summary>
public sealed class AnalyticsParameter
{
    /// <summary>A parameter with a 64-bit integer value.</summary>
    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Value = value;
    }

    /// <summary>A parameter with a string value.</summary>
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Value = value;
    }

    /// <summary>A parameter with a double value.</summary>
    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Value = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The value: a <see cref="long"/>, a <see cref="string"/> or a <see cref="double"/>.</summary>
    public object Value { get; }

    /// <inheritdoc />
    public override string ToString() => $"{Name}={Value}";
}
