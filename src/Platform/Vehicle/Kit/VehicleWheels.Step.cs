using System.Numerics;
using Jitter2.LinearMath;

namespace BusRoute.Platform.Vehicle;

public sealed partial class VehicleWheels
{
    // The dynamics' body faces its -Z with +X to its right; our objects face +Z. A half turn
    // about Y maps one onto the other (and takes the dynamics' right to the object's left).
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    // The kit numbers wheels by the object's sides; the dynamics by its own, which are mirrored.
    private static int DynamicsIndex(int wheel) => wheel ^ 1;

    /// <summary>
    /// Where wheel <paramref name="wheel"/> (0 front-left, 1 front-right, 2 rear-left,
    /// 3 rear-right, as seen from the driver's seat) is, in the object's space. Before the
    /// first physics step the wheels hang at full droop.
    /// </summary>
    public WheelPose GetWheelPose(int wheel)
    {
        if ((uint)wheel >= VehicleSpec.WheelCount) return new WheelPose(Vector3.Zero, Quaternion.Identity, false);
        if (Vehicle is not { } vehicle)
        {
            Vector3 mount = Turn(Spec.WheelMount(DynamicsIndex(wheel))) - Vector3.UnitY * Spec.SuspensionRestLength;
            return new WheelPose(mount, Quaternion.Identity, false);
        }
        var state = vehicle.Wheels[DynamicsIndex(wheel)];
        // Turning by a half turn about Y keeps a steer about Y and reverses a roll about X.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, state.SteerAngle)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -state.SpinAngle);
        return new WheelPose(Turn(state.LocalHubPosition), rotation, state.Grounded);
    }

    private static Vector3 Turn(Vector3 v) => new(-v.X, v.Y, -v.Z);

    /// <summary>
    /// Steps the dynamics with the body shown to it turned by the half turn, then turns it back.
    /// The hull and the vehicle's inertia are the same under that turn, and the dynamics only
    /// push the body by impulses, so nothing but the velocities it sets survives the turn.
    /// </summary>
    private void StepTurned(RaycastVehicle vehicle, in VehicleInput driver, float dt)
    {
        var native = vehicle.Body;
        var input = driver with { Steer = -driver.Steer };
        ref var data = ref native.Data;
        JQuaternion own = data.Orientation;
        Quaternion q = own;
        if (!float.IsFinite(q.X) || !float.IsFinite(q.Y) || !float.IsFinite(q.Z) || !float.IsFinite(q.W))
        {
            // Let the dynamics see it as it is: they report a pose that is not finite.
            vehicle.Step(dt, input);
            return;
        }
        data.Orientation = q * HalfTurn;
        try
        {
            vehicle.Step(dt, input);
        }
        finally
        {
            native.Data.Orientation = own;
        }
    }
}
