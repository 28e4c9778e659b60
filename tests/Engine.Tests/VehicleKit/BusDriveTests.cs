/*
 * Drives a full bus through the headless physics and checks where it ends up, both under steering
 * and with its controller switched off. The lap test calls DriveStep once per 0.02 s step, feeding
 * back the road index it returns, and checks the hull and wheels after each step before braking to
 * a stop. The other two tests switch the controller off, on the flat and on a slope, and compare
 * positions seconds apart to show that the bus stays put.
 */
using System.Numerics;
using BusRoute.Engine.Input;

namespace BusRoute.Engine.Tests.VehicleKit;

public class BusDriveTests
{
    /// <summary>
    /// Drives as a player would through the bus's own controls: tilt steering (the pointer's
    /// position) aimed by pure pursuit of the road's line, and the W, Space keys to hold a speed.
    /// </summary>
    private static int DriveStep(KitScene scene, SquareRoads road, int index, float targetSpeed)
    {
        var p = new Vector2(scene.Position.X, scene.Position.Z);
        // The previous index seeds the search, so the caller must pass back what this method
        // returned last time.
        index = road.Nearest(p, index);
        float speed = scene.Bus.Controller.Speed;
        // The aim point moves out with speed: 6 m plus 0.6 s of travel, so about 9.3 m at 20 km/h
        // and 11 m at 30 km/h.
        float lookahead = 6f + 0.6f * MathF.Abs(speed);
        Vector2 target = road.Ahead(index, lookahead) - p;
        var forward = scene.Transform.Forward;
        var heading = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        // The 2D cross product with the unit heading, divided by the target's length, is the sine
        // of the angle to the target. It is positive to the right: heading (0, 1) and target (1,
        // 0) give 1.
        float sinAlpha = (target.X * heading.Y - target.Y * heading.X) / target.Length();
        var spec = scene.Bus.Wheels.Spec;
        // Pure pursuit: the arc through the target has curvature 2 sin / lookahead, and the
        // arctangent of wheelbase times curvature is the wheel angle. Dividing by the largest
        // angle allowed at this speed turns it into a fraction of full lock, which TiltPointerX
        // clamps to ±1.
        float steer = MathF.Atan(2f * spec.Wheelbase * sinAlpha / lookahead) / spec.MaxSteerAngleAt(speed);
        scene.Host.Input.Pointer = new Vector2(scene.TiltPointerX(steer), 360f);
        // Neither key is held between 0.2 m/s under and 1 m/s over the target, so throttle and
        // brake do not fight each other. For 20 km/h (5.56 m/s) that band runs from 5.36 to 6.56
        // m/s.
        Press(scene, Key.W, speed < targetSpeed - 0.2f);
        Press(scene, Key.Space, speed > targetSpeed + 1f);
        scene.Host.Step();
        return index;
    }

    private static void Press(KitScene scene, Key key, bool down)
    {
        if (down) scene.Host.Input.Hold(key);
        else scene.Host.Input.Release(key);
    }

    [Theory]
    [InlineData(20f, 12f, 12f)]
    [InlineData(30f, 16f, 16f)]
    public void ScriptedLap_RoundASquareOfRoads_StaysOnTheRoad_ThenStopsShortUnderBraking(float kmh, float width, float radius)
    {
        var road = new SquareRoads(side: 100f, width: width, radius: radius);
        using var scene = KitScene.Build(new Vector3(0f, 0.85f, radius), 0f, road.Build);
        // DriveStep steers only by the pointer's position, so tilt has to be on before the first
        // driven step.
        scene.Settings.UseTilt = true;
        scene.Ready();
        var spec = scene.Bus.Wheels.Spec;
        Vector3 half = spec.HullSize / 2f;
        // Corners in the bus's own space at the height of its origin; each step transforms them to
        // the world and tests only X and Z.
        Vector3[] corners = [new(-half.X, 0f, -half.Z), new(half.X, 0f, -half.Z), new(-half.X, 0f, half.Z), new(half.X, 0f, half.Z)];

        int index = 0, steps = 0, airborne = 0;
        float lowest = float.MaxValue;
        while (index < road.Count - 40)
        {
            // Bounds the loop at 20,000 steps, 400 simulated seconds, so a bus that gets stuck
            // fails with its position instead of hanging the run.
            Assert.True(steps++ < 20_000, $"lap did not finish, stuck at {scene.Position}");
            index = DriveStep(scene, road, index, kmh / 3.6f);
            foreach (var c in corners)
            {
                var w = scene.Transform.TransformPoint(c);
                Assert.True(road.OnRoad(new Vector2(w.X, w.Z)), $"hull corner {c} off the road at {w}, step {steps}");
            }
            if (scene.Bus.Wheels.GroundedWheelCount < 4) airborne++;
            lowest = MathF.Min(lowest, scene.Position.Y);
        }
        Assert.Equal(0, airborne);
        Assert.True(lowest > 0.5f, $"sank to {lowest}");
        Assert.InRange(scene.Bus.Controller.SpeedKmh, kmh - 4f, kmh + 4f);

        // Brake to a stop on the straight: stopping distance grows with the square of the speed.
        scene.Host.Input.Pointer = new Vector2(scene.TiltPointerX(0f), 360f);
        // The last DriveStep may have left W held, and braking against the throttle would spoil
        // the distance.
        scene.Host.Input.Release(Key.W);
        scene.Host.Input.Hold(Key.Space);
        Vector3 start = scene.Position;
        for (int i = 0; i < 500 && scene.Bus.Controller.Speed > 0.02f; i++) scene.Host.Step();
        float distance = Vector3.Distance(start, scene.Position);
        // The limits imply a mean deceleration of at least about 2.6 m/s² from 20 km/h (5.56² /
        // 12) and 3.2 m/s² from 30 km/h (8.33² / 22).
        float limit = kmh <= 20f ? 6f : 11f;
        Assert.True(distance < limit, $"stopped after {distance} m from {kmh} km/h");
        Assert.True(road.OnRoad(new Vector2(scene.Position.X, scene.Position.Z), 2f));
    }

    [Fact]
    public void ControllerSwitchedOff_StopsTheBus_AndItRestsOnItsWheelsWithoutRolling()
    {
        using var scene = KitScene.Flat().Ready();
        scene.Host.Input.Hold(Key.W);
        scene.Host.StepSeconds(4.0);
        // Makes sure there is real speed to lose, otherwise the stopping check below would prove
        // nothing.
        Assert.True(scene.Bus.Controller.SpeedKmh > 20f);

        scene.Bus.Controller.Enabled = false;
        Vector3 released = scene.Position;
        scene.Host.StepSeconds(3.0);
        Assert.True(Vector3.Distance(released, scene.Position) < 12f);
        // The rest position is taken after 3 s, so the braking distance does not count against the
        // 1 cm allowed for creeping.
        Vector3 stopped = scene.Position;
        scene.Host.StepSeconds(5.0);
        Assert.True(Vector3.Distance(stopped, scene.Position) < 0.01f, $"rolled {Vector3.Distance(stopped, scene.Position)} m with the controls off");
        Assert.Equal(4, scene.Bus.Wheels.GroundedWheelCount);
        Assert.True(scene.Bus.Wheels.LastInput.HoldBrakes);

        // W has been held since the start, so switching the controller on is enough to drive off
        // again.
        scene.Bus.Controller.Enabled = true;
        scene.Host.StepSeconds(2.0);
        Assert.True(Vector3.Distance(stopped, scene.Position) > 1f, "the controls did not come back");
    }

    [Fact]
    public void ControllerSwitchedOff_OnASlope_HoldsTheBus()
    {
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -8f * MathF.PI / 180f);
        // The start point and the road's centre turn by the same rotation, so the bus keeps its
        // usual clearance, measured square to the tilted surface, which rises towards +Z.
        using var scene = KitScene.Build(Vector3.Transform(new Vector3(0f, 0.85f, 0f), slope), 0f,
            b => KitScene.Road(b, Vector3.Transform(new Vector3(0f, -0.5f, 0f), slope), new Vector3(200f, 1f, 200f), slope));
        // Build takes only a yaw, so the pitch is set here, before any explicit step lets the bus
        // drop onto the slope.
        scene.Transform.Rotation = slope;
        scene.Bus.Controller.Enabled = false;
        // Two seconds to settle on the suspension, so that movement is not mistaken for rolling.
        scene.Host.Step(100);
        Vector3 rest = scene.Position;
        scene.Host.StepSeconds(5.0);
        Assert.True(Vector3.Distance(rest, scene.Position) < 0.01f, $"rolled {Vector3.Distance(rest, scene.Position)} m down the slope");
    }
}
