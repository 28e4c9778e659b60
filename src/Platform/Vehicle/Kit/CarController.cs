using BusRoute.Engine.Core;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// The bus's car controller: the driver's input goes through it. While it is disabled (or its
/// object is off) the bus gets no driving input and holds its brakes, so a stop can take the
/// controls away and its OK button can give them back by switching <see cref="Component.Enabled"/>.
/// </summary>
public class CarController : Component
{
    /// <summary>The driver's input as the controls set it, whether or not the controller is on.</summary>
    public VehicleInput Input { get; set; }

    /// <summary>True while the controller passes the driver's input on.</summary>
    public bool AcceptsInput => IsActiveAndEnabled;

    /// <summary>The input the vehicle should drive with: the driver's while on, brakes held while off.</summary>
    public VehicleInput EffectiveInput => AcceptsInput ? Input.Sanitized() : VehicleInput.Hold;
}
