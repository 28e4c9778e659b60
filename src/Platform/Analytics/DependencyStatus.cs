namespace BusRoute.Platform.Analytics;

/// <summary>How the analytics service's dependency check ended: 0 available, every other value a kind of unavailability.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is in place.</summary>
    Available = 0,

    /// <summary>A dependency is switched off.</summary>
    Disabled = 1,

    /// <summary>A dependency is present but broken.</summary>
    Broken = 2,

    /// <summary>A dependency is missing and could not be put in place.</summary>
    Missing = 3,

    /// <summary>The service may not use something it needs (for instance its data folder).</summary>
    NoPermission = 4,

    /// <summary>A dependency is too old and must be updated first.</summary>
    UpdateRequired = 5,

    /// <summary>A dependency is being updated right now.</summary>
    Updating = 6,

    /// <summary>Unavailable for another reason.</summary>
    OtherReason = 7,
}
