namespace BusRoute.Platform.Vehicle;

/// <summary>
/// One physics step's driver input. Values outside their ranges are clamped and values that
/// are not finite count as zero, so a faulty input device cannot upset the body.
/// </summary>
/// <param name="Throttle">Accelerator, 0..1; drives in the direction of the selected gear.</param>
/// <param name="Brake">Service brake, 0..1.</param>
/// <param name="Steer">Steering target, -1 (full left) .. 1 (full right); smoothed by the vehicle.</param>
/// <param name="HoldBrakes">Holds every wheel at full brake force and ignores the throttle: the
/// "controls off" state, in which the vehicle rests on its wheels and does not roll.</param>
/// <param name="Reverse">Reverse gear selected.</param>
public readonly record struct VehicleInput(
    float Throttle = 0f,
    float Brake = 0f,
    float Steer = 0f,
    bool HoldBrakes = false,
    bool Reverse = false)
{
    /// <summary>No pedal, no steering, brakes released, forward gear.</summary>
    public static VehicleInput None => default;

    /// <summary>Brakes held, everything else released: the input while the controls are off.</summary>
    public static VehicleInput Hold => new(HoldBrakes: true);

    /// <summary>This input with every value finite and inside its range.</summary>
    public VehicleInput Sanitized() => this with
    {
        Throttle = Clamp(Throttle, 0f, 1f),
        Brake = Clamp(Brake, 0f, 1f),
        Steer = Clamp(Steer, -1f, 1f),
    };

    private static float Clamp(float v, float min, float max) => float.IsFinite(v) ? Math.Clamp(v, min, max) : 0f;
}
