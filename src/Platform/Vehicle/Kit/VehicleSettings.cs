namespace BusRoute.Platform.Vehicle;

/// <summary>
/// The vehicle kit's settings: the steering mode. Tilt steers by the device's tilt (on the
/// desktop, the pointer's horizontal position), the steering wheel by dragging an on-screen
/// wheel; with both off the bus steers by on-screen buttons. One settings object serves the
/// whole process and keeps its values across scene loads.
/// </summary>
public sealed class VehicleSettings
{
    /// <summary>The process-wide settings.</summary>
    public static VehicleSettings Current { get; } = new();

    /// <summary>Steer by tilting.</summary>
    public bool UseTilt { get; set; }

    /// <summary>Steer with the on-screen steering wheel.</summary>
    public bool UseSteeringWheel { get; set; }

    /// <summary>Puts both flags back to off (on-screen buttons), as at the start of the process.</summary>
    public void Reset()
    {
        UseTilt = false;
        UseSteeringWheel = false;
    }
}
