/*
 * Puts the vehicle components in conditions they are not normally driven in: no rigid body, a pose
 * that is not finite, and a body made kinematic while throttle is held. Each test steps the host
 * through the condition, then reads the log, the physics body or the wheels' last step result.
 * Together they require that a problem is reported or the wheels pause, and that a bus with a body
 * drives on afterwards.
 */
using System.Numerics;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Input;
using BusRoute.Engine.Physics;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.VehicleKit;

public class KitRobustnessTests
{
    [Fact]
    public void ControllerAndWheels_WithoutABody_WriteOneErrorEach_AndLeaveTheObjectAlone()
    {
        using var host = HeadlessHost.WithScene(b =>
        {
            var obj = b.Create("Cart");
            obj.Transform.Position = new Vector3(1f, 2f, 3f);
            obj.AddComponent<CarController>();
            obj.AddComponent<VehicleWheels>();
        }, KitScene.Dt).Start();
        host.Input.Hold(Key.W);
        // Two seconds with the throttle held give both components many chances to repeat their
        // error or move the object.
        host.Step(100);

        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Exactly two lines after 100 steps means each component reports once, not once per step.
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.Contains("car controller has no rigid body"));
        Assert.Contains(errors, e => e.Contains("wheels need a rigid body"));
        Assert.Equal(new Vector3(1f, 2f, 3f), host.Engine.FindByName("Cart")!.Transform.Position);
    }

    [Fact]
    public void NotFinitePose_IsRefusedWithAnErrorLine_AndTheBusDrivesOnFromItsLastPose()
    {
        using var scene = KitScene.Flat().Ready();
        scene.Host.Input.Hold(Key.W);
        scene.Host.StepSeconds(1.0);
        // The last good position, used below to show that the bus went on from here and was not
        // reset.
        Vector3 before = scene.Position;

        scene.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        scene.Host.StepSeconds(1.0);

        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("not finite"));
        // Read from the physics body itself, so the check does not rest on the transform that was
        // given the NaN.
        Vector3 after = scene.Bus.Body.Native!.Position;
        Assert.True(float.IsFinite(after.X) && float.IsFinite(after.Z));
        Assert.True(Vector3.Dot(after - before, scene.Transform.Forward) > 0.5f);
        Assert.Equal(VehicleStepResult.Applied, scene.Bus.Wheels.Vehicle!.LastResult);
        Assert.Equal(4, scene.Bus.Wheels.GroundedWheelCount);
    }

    [Fact]
    public void BodyMadeKinematicAndBack_WheelsPauseAndResume_AndExtraCollidersKeepTheBusUpright()
    {
        using var scene = KitScene.Flat().Ready();
        // A trigger on the bus (as the game adds) must not change how it drives or stands.
        var door = scene.Engine.CreateObject("Door", scene.Bus.Bus);
        door.Transform.LocalPosition = new Vector3(1.5f, 0.5f, 3f);
        var trigger = door.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Runs the simulation with the trigger attached before the body's mode is changed.
        scene.Host.Step(10);

        scene.Bus.Body.IsKinematic = true;
        Vector3 frozen = scene.Position;
        scene.Host.Input.Hold(Key.W);
        scene.Host.StepSeconds(1.0);
        // The wheels report that they skipped the step, which tells a deliberate pause from a bus
        // that merely failed to move.
        Assert.Equal(VehicleStepResult.NotDynamic, scene.Bus.Wheels.Vehicle!.LastResult);
        Assert.True(Vector3.Distance(frozen, scene.Position) < 1e-3f);

        scene.Bus.Body.IsKinematic = false;
        // W is still held from the kinematic phase, so the bus must pull away with no new key
        // press.
        scene.Host.StepSeconds(3.0);
        Assert.True(Vector3.Dot(scene.Position - frozen, scene.Transform.Forward) > 3f);
        // A dot product above 0.99 allows a lean of about 8 degrees at most.
        Assert.True(Vector3.Dot(scene.Transform.Up, Vector3.UnitY) > 0.99f);
        // The added trigger must not contribute mass; the last argument is a tolerance of 1.
        Assert.Equal(scene.Bus.Wheels.Spec.Mass, scene.Bus.Body.Native!.Mass, 1f);
    }
}
