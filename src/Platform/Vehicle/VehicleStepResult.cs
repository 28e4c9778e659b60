namespace BusRoute.Platform.Vehicle;

/// <summary>What one <see cref="RaycastVehicle.Step"/> call did.</summary>
public enum VehicleStepResult
{
    /// <summary>Wheels were cast and their forces applied to the body.</summary>
    Applied,

    /// <summary>The body is not dynamic (for example frozen as kinematic): left alone.</summary>
    NotDynamic,

    /// <summary>The body has been removed from its world: nothing happened.</summary>
    BodyRemoved,

    /// <summary>The time step was zero, negative or not finite: nothing happened.</summary>
    BadTimeStep,

    /// <summary>
    /// The body's position, orientation or velocity is not finite: the body was left untouched.
    /// <see cref="RaycastVehicle.BodyBecameInvalid"/> is raised on the first such step.
    /// </summary>
    BodyNotFinite,
}
