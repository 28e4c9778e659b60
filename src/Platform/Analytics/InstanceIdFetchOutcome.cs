namespace BusRoute.Platform.Analytics;

/// <summary>How a scripted instance-id fetch ends.</summary>
public enum InstanceIdFetchOutcome
{
    /// <summary>With the id.</summary>
    Id,

    /// <summary>With a failure.</summary>
    Failure,

    /// <summary>Cancelled.</summary>
    Cancellation,
}
