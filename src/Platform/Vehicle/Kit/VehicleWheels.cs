using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using Jitter2.LinearMath;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// The wheels of a vehicle: suspension, drive, brakes and tyre grip, stepped every physics step
/// on the <see cref="RigidBody"/> of the same object. The wheels keep working whatever the
/// driver does: they take the <see cref="CarController"/>'s input while it is on and hold the
/// brakes otherwise, so a vehicle whose controls are switched off rests on its wheels.
/// The object's +Z is the vehicle's front and its origin the centre of mass.
/// </summary>
public sealed class VehicleWheels : Component
{
    private RigidBody? _body;
    private RigidBody? _subscribed;
    private CarController? _controller;
    private bool _missingBodyReported;
    private bool _specReported;

    /// <summary>Tuning of the dynamics; set it before the first physics step.</summary>
    public VehicleSpec Spec { get; set; } = VehicleSpec.CityBus;

    /// <summary>The dynamics driving the body, once the body is in the physics world; null before and while out of it.</summary>
    public RaycastVehicle? Vehicle { get; private set; }

    /// <summary>The input used at the last physics step, in the driver's terms (steer +1 = right).</summary>
    public VehicleInput LastInput { get; private set; } = VehicleInput.Hold;

    /// <summary>Signed speed along the object's forward axis in m/s (negative when reversing); 0 out of physics.</summary>
    public float Speed
    {
        get
        {
            if (Vehicle is not { } v || !v.Body.IsValid) return 0f;
            Vector3 forward = Vector3.Transform(Vector3.UnitZ, (Quaternion)v.Body.Orientation);
            float s = Vector3.Dot(v.Body.Velocity, forward);
            return float.IsFinite(s) ? s : 0f;
        }
    }

    /// <summary>Speed in km/h, never negative: what a speedometer shows.</summary>
    public float SpeedKmh => MathF.Abs(Speed) * 3.6f;

    /// <summary>Engine speed for the engine sound, 0 (idle) .. 1 (governed top speed).</summary>
    public float EngineRevs => Vehicle?.EngineRevs ?? 0f;

    /// <summary>The smoothed steering the wheels follow, -1 (left) .. 1 (right).</summary>
    public float Steering => -(Vehicle?.SteerInput ?? 0f);

    /// <summary>Number of wheels standing on ground at the last physics step.</summary>
    public int GroundedWheelCount => Vehicle?.GroundedWheelCount ?? 0;

    /// <summary>
    /// Call after placing the vehicle at a new start: stops it, centres the steering and
    /// clears the wheels' spin and revs.
    /// </summary>
    public void ResetMotion()
    {
        if (_body != null)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
        Vehicle?.Reset();
    }

    /// <inheritdoc />
    protected override void OnStart() => FindParts();

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (!FindParts()) return;
        var input = _controller != null && _controller.IsActiveAndEnabled
            ? _controller.NextInput(Engine.Time.DeltaTime)
            : VehicleInput.Hold;
        LastInput = input;
        if (EnsureVehicle() is { } vehicle) StepTurned(vehicle, input, Engine.Time.DeltaTime);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => Unsubscribe();

    private bool FindParts()
    {
        if (_body == null || _body.IsDestroyed)
        {
            _body = GetComponent<RigidBody>();
            if (_body == null)
            {
                if (!_missingBodyReported) Log.Error($"{Object.Name}: the vehicle's wheels need a rigid body on the same object; the vehicle is left alone");
                _missingBodyReported = true;
                return false;
            }
            Unsubscribe();
            _body.NativeRebuilt += BodyRebuilt;
            _subscribed = _body;
            // The wheels' own mass model is the one that counts; keep the body's in step with it.
            _body.Mass = Spec.Mass;
        }
        if (_controller == null || _controller.IsDestroyed) _controller = GetComponent<CarController>();
        return true;
    }

    private void Unsubscribe()
    {
        if (_subscribed != null) _subscribed.NativeRebuilt -= BodyRebuilt;
        _subscribed = null;
    }

    // The physics world resets mass and inertia whenever the body's shapes change; put the
    // vehicle's own back, and follow a body that was made anew.
    private void BodyRebuilt(RigidBody body)
    {
        if (Vehicle != null && Vehicle.Body == body.Native) Vehicle.ApplyMassProperties();
        else EnsureVehicle();
    }

    private RaycastVehicle? EnsureVehicle()
    {
        var native = _body?.Native;
        if (native == null || !native.IsValid) return null;
        if (Vehicle != null && Vehicle.Body == native) return Vehicle;
        try
        {
            Vehicle = new RaycastVehicle(native, Spec, PhysicsWorld.IsTrigger);
            Vehicle.BodyBecameInvalid += _ => Log.Error($"{Object.Name}: the vehicle's pose or velocity is not finite; the wheels leave it alone");
        }
        catch (ArgumentException e)
        {
            Vehicle = null;
            if (!_specReported) Log.Error($"{Object.Name}: the vehicle's wheels cannot work: {e.Message}");
            _specReported = true;
        }
        return Vehicle;
    }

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
