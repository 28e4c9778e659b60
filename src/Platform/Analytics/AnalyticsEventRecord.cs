namespace BusRoute.Platform.Analytics;

/// <summary>One logged analytics event.</summary>
/// <param name="Name">The event's name.</param>
/// <param name="Parameters">Its parameters, in the order given.</param>
/// <param name="Collected">True when collection was on, so the event was kept.</param>
public sealed record AnalyticsEventRecord(string Name, IReadOnlyList<AnalyticsParameter> Parameters, bool Collected);
