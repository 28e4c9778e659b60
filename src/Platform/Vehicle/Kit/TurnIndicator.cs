namespace BusRoute.Platform.Vehicle;

/// <summary>Which turn indicator is flashing.</summary>
public enum TurnIndicator
{
    /// <summary>Neither.</summary>
    Off,

    /// <summary>The left one.</summary>
    Left,

    /// <summary>The right one.</summary>
    Right,
}
