/*
 * Checks that the vehicle copes with broken bodies, bad time steps, bad input and unusable specs,
 * and that it ignores trigger shapes and repeats runs exactly. Tests of a refused step often call
 * Vehicle.Step directly, so the physics world does not move and any change must come from the
 * vehicle. Tests that need real motion go through the rig's Step, which advances both. The vehicle
 * answers with a VehicleStepResult instead of throwing; only its constructor is expected to throw.
 */
using System.Numerics;
using BusRoute.Platform.Vehicle;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace BusRoute.Engine.Tests.Vehicle;

public class VehicleRobustnessTests
{
    /// <summary>
    /// Each name picks a case in the switch below; "infinite" is handled by the default branch.
    /// </summary>
    public static TheoryData<string> BrokenStates => ["position", "orientation", "velocity", "spin", "infinite"];

    [Theory]
    [MemberData(nameof(BrokenStates))]
    public void Step_WithABodyThatIsNotFinite_LeavesItAloneAndReportsItOnce(string broken)
    {
        var rig = new VehicleRig().Settled();
        int reports = 0;
        rig.Vehicle.BodyBecameInvalid += v => { Assert.Same(rig.Vehicle, v); reports++; };
        switch (broken)
        {
            case "position": rig.Bus.Position = new Vector3(float.NaN, 0f, 0f); break;
            case "orientation": rig.Bus.Orientation = new Quaternion(float.NaN, 0f, 0f, 1f); break;
            case "velocity": rig.Bus.Velocity = new Vector3(0f, float.NaN, 0f); break;
            case "spin": rig.Bus.AngularVelocity = new Vector3(0f, 0f, float.NaN); break;
            default: rig.Bus.Velocity = new Vector3(float.PositiveInfinity, 0f, 0f); break;
        }
        // Copied after the damage is done, so the later comparison includes the bad component.
        // Assert.Equal goes through Equals, under which NaN matches NaN.
        Vector3 velocity = rig.Bus.Velocity, spin = rig.Bus.AngularVelocity;

        for (int i = 0; i < 3; i++)
        {
            // Steps the vehicle without the world, so the physics engine never integrates the
            // broken body.
            Assert.Equal(VehicleStepResult.BodyNotFinite, rig.Vehicle.Step(VehicleRig.Dt, new VehicleInput(Throttle: 1f, Steer: 1f)));
        }

        // Three refused steps give one event: it marks the change to a broken state, not each step
        // spent in it.
        Assert.Equal(1, reports);
        Assert.Equal(velocity, (Vector3)rig.Bus.Velocity);
        Assert.Equal(spin, (Vector3)rig.Bus.AngularVelocity);
        Assert.True(float.IsFinite(rig.Vehicle.Speed));
    }

    [Fact]
    public void Step_AfterTheBodyIsPlacedAgain_DrivesAgainAndReportsTheNextFault()
    {
        var rig = new VehicleRig().Settled();
        int reports = 0;
        rig.Vehicle.BodyBecameInvalid += _ => reports++;
        rig.Bus.Velocity = new Vector3(float.NaN, 0f, 0f);
        rig.Vehicle.Step(VehicleRig.Dt, VehicleInput.None);

        rig.Bus.Velocity = Vector3.Zero;
        // The body gets a finite velocity before Reset, and the next step is Applied again. A
        // second fault then raises a second event.
        rig.Vehicle.Reset();
        Assert.Equal(VehicleStepResult.Applied, rig.Step(VehicleInput.Hold));
        rig.Bus.Velocity = new Vector3(float.NaN, 0f, 0f);
        rig.Vehicle.Step(VehicleRig.Dt, VehicleInput.None);

        Assert.Equal(2, reports);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Step_WithABadTimeStep_DoesNothing(float dt)
    {
        var rig = new VehicleRig().Settled();
        Vector3 velocity = rig.Bus.Velocity;

        // The time step is refused before the throttle has any effect, so the velocity must match
        // exactly.
        Assert.Equal(VehicleStepResult.BadTimeStep, rig.Vehicle.Step(dt, new VehicleInput(Throttle: 1f)));
        Assert.Equal(velocity, (Vector3)rig.Bus.Velocity);
    }

    [Fact]
    public void Step_WithInputThatIsNotFinite_TreatsItAsReleased()
    {
        var rig = new VehicleRig().Settled();
        Vector3 parked = rig.Position;

        // Four seconds of bad values must act like released pedals and a centred wheel. Infinite
        // steering therefore gives 0 and is not clamped to full lock.
        rig.Run(200, new VehicleInput(Throttle: float.NaN, Brake: float.NaN, Steer: float.PositiveInfinity));

        Assert.True(Vector3.Distance(parked, rig.Position) < 0.01f);
        Assert.Equal(0f, rig.Vehicle.SteerInput);
        // One NaN or infinite part makes the whole sum non-finite, so a single check covers all
        // three.
        Assert.True(float.IsFinite(rig.Position.X + rig.Position.Y + rig.Position.Z));
    }

    [Fact]
    public void Step_OnAFrozenBody_ReportsNotDynamicAndLeavesItStill()
    {
        var rig = new VehicleRig().Settled();
        rig.Bus.MotionType = MotionType.Kinematic;
        // A kinematic body still moves by its own velocity, so what is left from settling is
        // cleared before the position is compared exactly.
        rig.Bus.Velocity = Vector3.Zero;
        Vector3 parked = rig.Position;

        Assert.Equal(VehicleStepResult.NotDynamic, rig.Step(new VehicleInput(Throttle: 1f)));
        rig.Run(50, new VehicleInput(Throttle: 1f));

        Assert.Equal(parked, rig.Position);
    }

    [Fact]
    public void Step_OnARemovedBody_ReportsItInsteadOfFailing()
    {
        var rig = new VehicleRig().Settled();
        // The vehicle still holds its reference to the removed body. Stepping it must return a
        // result, and its speed must read 0.
        rig.World.Remove(rig.Bus);

        Assert.Equal(VehicleStepResult.BodyRemoved, rig.Vehicle.Step(VehicleRig.Dt, new VehicleInput(Throttle: 1f)));
        Assert.Equal(0f, rig.Vehicle.Speed);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(180f)]
    public void FullInput_WithTheBusOnItsSideOrRoof_KeepsEverythingFinite(float rollDegrees)
    {
        // Not settled first, because the pose is replaced at once by one on the side or roof, 2 m
        // up.
        var rig = new VehicleRig();
        rig.Bus.Orientation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * MathF.PI / 180f);
        rig.Bus.Position = new Vector3(0f, 2f, 0f);

        for (int i = 0; i < 300; i++)
        {
            // Steering flips between full right and full left every 50 steps, or once a second.
            Assert.Equal(VehicleStepResult.Applied, rig.Step(new VehicleInput(Throttle: 1f, Steer: i % 100 < 50 ? 1f : -1f)));
        }

        Vector3 p = rig.Position, v = rig.Bus.Velocity;
        Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z));
        Assert.All(rig.Vehicle.Wheels, w => Assert.True(float.IsFinite(w.Load) && float.IsFinite(w.SpinAngle)));
    }

    [Fact]
    public void Wheels_IgnoreTheBusItselfAndShapesMarkedAsTriggers()
    {
        float RideHeight(bool markTrigger)
        {
            // The predicate is given to the vehicle and matches on the body's tag. With null, the
            // zone is ordinary ground to the wheels.
            var rig = new VehicleRig(isTrigger: markTrigger ? s => s.RigidBody.Tag is "zone" : null);
            // A flat zone below the hull, under all four wheels.
            var zone = rig.World.CreateRigidBody();
            zone.AddShape(new BoxShape(20f, 0.3f, 30f));
            // A 0.3 m thick box centred at 0.15 m fills the space from 0 to 0.3 m, so wheels that
            // rest on it raise the bus by 0.3 m.
            zone.Position = new Vector3(0f, 0.15f, 0f);
            zone.MotionType = MotionType.Static;
            zone.Tag = "zone";
            rig.Settled();
            return rig.Position.Y;
        }

        float plain = new VehicleRig().Settled().Position.Y;
        // A marked zone must leave the ride height as on bare ground; an unmarked one must lift it
        // by the zone's thickness.
        Assert.Equal(plain, RideHeight(markTrigger: true), 3);
        Assert.Equal(plain + 0.3f, RideHeight(markTrigger: false), 2);
    }

    [Fact]
    public void ThousandSteps_FromTheSameStart_GiveBitIdenticalPoses()
    {
        // Builds a fresh rig on each call, so the runs share no state. It covers 20 s: throttle
        // for 12 s, coasting for 4 s, then part braking, with the steering swaying throughout.
        static (Vector3 P, Quaternion Q, Vector3 V, Vector3 W, float Spin) Drive()
        {
            var rig = new VehicleRig();
            for (int i = 0; i < 1000; i++)
            {
                float t = i * VehicleRig.Dt;
                rig.Step(new VehicleInput(
                    Throttle: i < 600 ? 1f : 0f,
                    Brake: i >= 800 ? 0.6f : 0f,
                    Steer: MathF.Sin(t * 0.9f),
                    Reverse: false));
            }
            return (rig.Position, rig.Orientation, rig.Bus.Velocity, rig.Bus.AngularVelocity, rig.Vehicle.Wheels[3].SpinAngle);
        }

        var first = Drive();
        var second = Drive();

        // No tolerance is given, so any difference in the order of calculation between the runs
        // would show.
        Assert.Equal(first.P, second.P);
        Assert.Equal(first.Q, second.Q);
        Assert.Equal(first.V, second.V);
        Assert.Equal(first.W, second.W);
        Assert.Equal(first.Spin, second.Spin);
        // Two runs that never moved would also match, so this makes sure the comparison covers
        // real driving.
        Assert.True(first.P.Length() > 50f, "the run should really drive somewhere");
    }

    [Theory]
    [MemberData(nameof(BadSpecs))]
    public void Constructor_WithAnUnusableSpec_Throws(VehicleSpec spec)
    {
        var rig = new VehicleRig();
        // The rig is built with the valid default spec, so only the inner constructor can throw.
        // Assert.Throws accepts exactly ArgumentException, not a type derived from it.
        Assert.Throws<ArgumentException>(() => new RaycastVehicle(rig.Bus, spec));
    }

    /// <summary>
    /// Each row copies a working spec and changes one value, so a row that does not throw points to
    /// the check for that value.
    /// </summary>
    public static TheoryData<VehicleSpec> BadSpecs => new()
    {
        VehicleSpec.CityBus with { Mass = 0f },
        VehicleSpec.CityBus with { WheelRadius = float.NaN },
        VehicleSpec.CityBus with { FrontAxleZ = 2.9f },
        VehicleSpec.CityBus with { MaxSteerAngle = 2f },
        VehicleSpec.CityBus with { SpringStiffness = -1f },
    };
}
