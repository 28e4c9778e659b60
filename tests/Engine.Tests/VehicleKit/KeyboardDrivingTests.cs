/*
 * Drives the bus with key presses alone and measures its heading, sideways drift, speed and gear
 * changes. AtSpeed supplies a bus already rolling with the throttle released, and TapFor and
 * Lateral apply and measure the steering taps. The gear tests watch dashboard events to show that
 * a held key shifts once and only at a standstill. Keys stay down until released, so the order of
 * Hold and Release calls is part of each scenario.
 */
using System.Numerics;
using BusRoute.Engine.Input;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Engine.Tests.VehicleKit;

/// <summary>Driving with the keyboard alone: taps that steer, Down that brakes and reverses, Up that shifts back.</summary>
public class KeyboardDrivingTests
{
    /// <summary>
    /// Holds Up until the speed is reached, for at most 1000 steps or 20 s, then releases it, so
    /// the bus coasts from there. The caller owns the returned scene and must dispose it.
    /// </summary>
    private static KitScene AtSpeed(float kmh)
    {
        var scene = KitScene.Flat().Ready();
        scene.Host.Input.Hold(Key.Up);
        Assert.True(scene.Host.StepUntil(() => scene.Bus.Controller.SpeedKmh >= kmh, 1000));
        scene.Host.Input.Release(Key.Up);
        return scene;
    }

    private static void TapFor(KitScene scene, Key key, double seconds)
    {
        scene.Host.Input.Hold(key);
        scene.Host.StepSeconds(seconds);
        scene.Host.Input.Release(key);
    }

    /// <summary>
    /// Signed distance along a fixed right axis: positive to the right of the starting line,
    /// negative to the left.
    /// </summary>
    private static float Lateral(KitScene scene, Vector3 from, Vector3 right) => Vector3.Dot(scene.Position - from, right);

    // A 0.3 s tap at city pace turns the bus noticeably; a lane change is that tap, a few
    // seconds' drift, and a tap back.
    [Theory]
    [InlineData(Key.Right, Key.Left, 1f)]
    [InlineData(Key.Left, Key.Right, -1f)]
    [InlineData(Key.D, Key.A, 1f)]
    public void ShortTap_At30Kmh_TurnsTheHeading_AndATapBackEndsALaneOver(Key key, Key back, float side)
    {
        using var scene = AtSpeed(30f);
        // Both are taken before the tap, so drift is measured against the original lane and not
        // against the bus as it turns.
        Vector3 from = scene.Position, right = scene.Transform.Right;
        float heading = scene.HeadingDegrees;

        TapFor(scene, key, 0.3);
        scene.Host.StepSeconds(0.5);
        // Multiplying by side lets left and right share one range: a left turn of -10 degrees
        // times -1 gives 10.
        float turned = (scene.HeadingDegrees - heading) * side;
        Assert.InRange(turned, 5f, 20f);

        // The tap back starts at 3.2 m, short of the final range's upper end, because the bus
        // keeps drifting while it straightens.
        Assert.True(scene.Host.StepUntil(() => Lateral(scene, from, right) * side >= 3.2f, 300), "the bus did not drift over");
        TapFor(scene, back, 0.3);
        scene.Host.StepSeconds(1.0);
        Assert.InRange(Lateral(scene, from, right) * side, 3f, 5.5f);
        Assert.InRange(MathF.Abs(scene.HeadingDegrees - heading), 0f, 3f);
        // Uses the current forward axis, which the check above has held to within 3 degrees of the
        // first heading, so the distance is barely affected.
        float ahead = Vector3.Dot(scene.Position - from, scene.Transform.Forward);
        Assert.True(ahead < 45f, $"the lane change took {ahead:0} m, at {scene.Bus.Controller.SpeedKmh:0} km/h, turned {turned:0.0}");
    }

    [Fact]
    public void Down_BrakesInDrive_ThenHeldAtAStandstillReverses_AndUpAtAStandstillShiftsBack()
    {
        using var scene = AtSpeed(30f);
        var dashboard = scene.Bus.Dashboard;
        // Collects the event's argument, true for reverse and false for forward, so it shows the
        // number of shifts as well as their direction.
        var shifts = new List<bool>();
        dashboard.GearChanged += shifts.Add;
        Vector3 braking = scene.Position;

        scene.Host.Input.Hold(Key.Down);
        Assert.True(scene.Host.StepUntil(() => scene.Bus.Controller.Speed < 0.05f, 300), "Down did not stop the bus");
        Assert.True(Vector3.Distance(braking, scene.Position) < 12f, $"stopped after {Vector3.Distance(braking, scene.Position):0.0} m");
        // Checked as soon as the speed falls below 0.05 m/s: braking alone must not have shifted
        // yet.
        Assert.False(dashboard.Reverse);
        Assert.Empty(shifts);

        // Held on at the standstill: reverse, and the bus backs away.
        Vector3 stopped = scene.Position;
        // Down has not been released, so this is the same press that braked the bus.
        scene.Host.StepSeconds(3.0);
        Assert.True(dashboard.Reverse);
        Assert.Equal(new[] { true }, shifts);
        Assert.True(scene.Bus.Controller.Speed < -1f, $"speed {scene.Bus.Controller.Speed:0.00} m/s");
        Assert.True(Vector3.Dot(scene.Position - stopped, scene.Transform.Forward) < -1f);

        // Up brakes the backward run, then, at the standstill, shifts back and drives forward.
        scene.Host.Input.Release(Key.Down);
        scene.Host.Input.Hold(Key.Up);
        // Speed is negative in reverse, so rising above -0.05 m/s means the bus has almost
        // stopped.
        Assert.True(scene.Host.StepUntil(() => scene.Bus.Controller.Speed > -0.05f, 300));
        Assert.True(dashboard.Reverse, "shifted while still rolling");
        scene.Host.StepSeconds(3.0);
        Assert.False(dashboard.Reverse);
        Assert.Equal(new[] { true, false }, shifts);
        Assert.True(scene.Bus.Controller.Speed > 1f);
    }

    [Fact]
    public void GearKey_WorksTheGearButton_OncePerPress()
    {
        using var scene = KitScene.Flat().Ready();
        var dashboard = scene.Bus.Dashboard;
        int presses = 0;
        dashboard.DashboardPressed += () => presses++;

        scene.Host.Input.Hold(CarController.GearKey);
        // Ten steps with the key held must shift once. A shift on each step would make ten presses
        // and end back in forward gear.
        scene.Host.Step(10);
        Assert.True(dashboard.Reverse);
        scene.Host.Input.Release(CarController.GearKey);
        // A step with the key up separates the two presses, so the tap counts as a new one.
        scene.Host.Step();
        scene.Host.Input.Tap(CarController.GearKey);
        scene.Host.Step();
        Assert.False(dashboard.Reverse);
        Assert.Equal(2, presses);
    }
}
