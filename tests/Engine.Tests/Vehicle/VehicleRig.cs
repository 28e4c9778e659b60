/*
 * Sets up a small physics world with a bus on flat or tilted ground, and steps it at a fixed rate
 * for the vehicle tests. The constructor leaves the bus above the ground, so most tests call
 * Settled before they measure anything. Step is the base of the other drivers: Run repeats it,
 * Settled runs it with the brakes held, and AccelerateTo repeats it until a speed is reached.
 */
using System.Numerics;
using BusRoute.Platform.Vehicle;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace BusRoute.Engine.Tests.Vehicle;

/// <summary>A world with one large static ground box (optionally tilted about X) and a bus on it.</summary>
internal sealed class VehicleRig
{
    /// <summary>
    /// Seconds per step, so 50 steps make one simulated second.
    /// </summary>
    public const float Dt = 0.02f;

    /// <summary>
    /// The slope is in radians, and a null spec means the city bus.
    /// </summary>
    public VehicleRig(VehicleSpec? spec = null, float slope = 0f, Func<RigidBodyShape, bool>? isTrigger = null)
    {
        World = new World();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, slope);
        Ground = World.CreateRigidBody();
        Ground.AddShape(new BoxShape(2000f, 2f, 2000f));
        Ground.Orientation = tilt;
        // The box is 2 m thick, so its centre sits 1 m below the surface. Rotating that offset by
        // the same tilt keeps the top face passing through the origin at any slope.
        Ground.Position = Vector3.Transform(new Vector3(0f, -1f, 0f), tilt);
        Ground.MotionType = MotionType.Static;

        spec ??= VehicleSpec.CityBus;
        Bus = World.CreateRigidBody();
        Bus.AddShape(spec.CreateHullShape());
        Bus.Orientation = tilt;
        // Starts 0.75 m from the surface, measured at right angles to the slope.
        Bus.Position = Vector3.Transform(new Vector3(0f, 0.75f, 0f), tilt);
        Vehicle = new RaycastVehicle(Bus, spec, isTrigger);
    }

    public World World { get; }
    public RigidBody Ground { get; }
    public RigidBody Bus { get; }
    public RaycastVehicle Vehicle { get; }

    public Vector3 Position => Bus.Position;
    public Quaternion Orientation => Bus.Orientation;
    /// <summary>
    /// The bus faces -Z in its own frame.
    /// </summary>
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Orientation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Orientation);

    public VehicleStepResult Step(in VehicleInput input)
    {
        // The vehicle acts on the body first, so the world step that follows already includes its
        // effect. Passing false keeps the physics step on the calling thread.
        var result = Vehicle.Step(Dt, input);
        World.Step(Dt, false);
        return result;
    }

    public void Run(int steps, in VehicleInput input)
    {
        for (int i = 0; i < steps; i++) Step(input);
    }

    /// <summary>Lets the bus settle on its springs with the brakes held.</summary>
    public VehicleRig Settled()
    {
        Run(100, VehicleInput.Hold);
        return this;
    }

    /// <summary>Full throttle until the forward speed reaches <paramref name="speed"/> (m/s).</summary>
    public void AccelerateTo(float speed, float steer = 0f)
    {
        // Runs no step if the speed is already reached, and gives up after 5000 steps, or 100 s.
        // The assert then fails here, before a test can go on at the wrong speed.
        for (int i = 0; i < 5000 && Vehicle.Speed < speed; i++) Step(new VehicleInput(Throttle: 1f, Steer: steer));
        Assert.True(Vehicle.Speed >= speed, $"never reached {speed} m/s, got {Vehicle.Speed}");
    }
}
