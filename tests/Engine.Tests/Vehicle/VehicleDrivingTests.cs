/*
 * Drives the whole simulated bus and checks what a player would notice: top speed, braking
 * distance, lane keeping, stability, and holding on slopes. Each test lets a VehicleRig settle on
 * its springs first, then feeds it inputs step by step and measures its pose or speed. The lap
 * test also joins a RoadLoop, which measures distance from the centre line, with a PathDriver,
 * which turns the current pose into the next input. Speeds are in m/s inside the simulation and
 * converted to km/h for the limits.
 */
using System.Numerics;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Engine.Tests.Vehicle;

public class VehicleDrivingTests
{
    private static float Kmh(float metresPerSecond) => metresPerSecond * 3.6f;

    [Theory]
    [InlineData(false, 57f, 60.5f)]
    [InlineData(true, 16f, 18.5f)]
    public void FullThrottle_OnFlatGround_LevelsOffAtTheGearsTopSpeed(bool reverse, float minKmh, float maxKmh)
    {
        var rig = new VehicleRig().Settled();
        float fastest = 0f;
        // 2500 steps of 0.02 s are 50 s of driving, and the limits apply to the speed at the end
        // of it.
        for (int i = 0; i < 2500; i++)
        {
            rig.Step(new VehicleInput(Throttle: 1f, Reverse: reverse));
            // Keeps the peak as well, since the final speed alone would hide an overshoot that
            // settled back.
            fastest = MathF.Max(fastest, MathF.Abs(rig.Vehicle.Speed));
        }

        float final = Kmh(MathF.Abs(rig.Vehicle.Speed));
        Assert.InRange(final, minKmh, maxKmh);
        Assert.True(Kmh(fastest) <= maxKmh, $"overshot to {Kmh(fastest)} km/h");
        // Speed is signed and negative in reverse, so flipping the sign for that gear must give a
        // positive number.
        Assert.True(rig.Vehicle.Speed * (reverse ? -1f : 1f) > 0f, "drove the wrong way for the gear");
        Assert.InRange(rig.Vehicle.EngineRevs, 0.9f, 1f);
    }

    [Fact]
    public void FullBrake_From50Kmh_StopsStraightWithinTwentyMetres()
    {
        var rig = new VehicleRig().Settled();
        rig.AccelerateTo(50f / 3.6f);
        // Height is dropped so that the pitch of the body does not tilt the axis along which the
        // stopping distance is measured.
        Vector3 start = rig.Position, ahead = rig.Forward with { Y = 0f };
        ahead = Vector3.Normalize(ahead);
        // Ahead x up points to the right of the bus; movement along it is sideways drift.
        Vector3 side = Vector3.Cross(ahead, Vector3.UnitY);

        float drift = 0f;
        int steps = 0;
        // Gives up after 1000 steps, or 20 s, so brakes that never stop the bus cannot hang the
        // test.
        while (rig.Vehicle.Speed > 0.01f && steps++ < 1000)
        {
            rig.Step(new VehicleInput(Brake: 1f));
            drift = MathF.Max(drift, MathF.Abs(Vector3.Dot(rig.Position - start, side)));
        }
        float distance = Vector3.Dot(rig.Position - start, ahead);

        Assert.InRange(distance, 10f, 20f);
        Assert.True(drift < 0.3f, $"drifted {drift} m sideways");
        Vector3 heading = Vector3.Normalize(rig.Forward with { Y = 0f });
        // The dot product of two unit vectors is the cosine of the angle between them, so this
        // allows less than 1 degree of turn.
        Assert.True(Vector3.Dot(heading, ahead) > MathF.Cos(1f * MathF.PI / 180f), "turned while braking");

        // Keeping the pedal down keeps it stopped.
        Vector3 stopped = rig.Position;
        rig.Run(200, new VehicleInput(Brake: 1f));
        Assert.True(Vector3.Distance(stopped, rig.Position) < 0.02f);
    }

    [Theory]
    [InlineData(15f, 20f)]
    [InlineData(15f, 30f)]
    [InlineData(12f, 20f)]
    public void ScriptedLap_OfFourStraightsAndRightAngleCorners_StaysOnAnEightMetreRoad(float cornerRadius, float kmh)
    {
        var road = new RoadLoop(straight: 80f, radius: cornerRadius);
        var rig = new VehicleRig().Settled();
        var driver = new PathDriver(road, kmh / 3.6f);
        Vector3 half = rig.Vehicle.Spec.HullSize / 2f;
        // The four corners of the hull's outline in the body's own frame. The corners, not the
        // centre, are checked because the overhangs swing wide in a turn.
        Vector3[] corners = [new(-half.X, 0f, -half.Z), new(half.X, 0f, -half.Z), new(-half.X, 0f, half.Z), new(half.X, 0f, half.Z)];

        float worst = 0f;
        int steps = 0;
        // Travelled is not wrapped at the end of a lap. For a 15 m radius the loop is 4 x 80 + 2 x
        // pi x 15, about 414 m, so driving ends near 409 m.
        while (driver.Travelled < road.Length - 5f)
        {
            Assert.True(steps++ < 10_000, "lap did not finish");
            rig.Step(driver.Next(rig));
            foreach (Vector3 c in corners)
            {
                // Turns the corner with the bus and moves it into the world; only x and z go on to
                // Deviation, which works on the ground plane.
                Vector3 p = rig.Position + Vector3.Transform(c, rig.Orientation);
                worst = MathF.Max(worst, road.Deviation(new Vector2(p.X, p.Z)));
            }
        }

        // Half of the eight-metre road lies on each side of the centre line.
        Assert.True(worst < 4f, $"a hull corner left the road by reaching {worst} m from the centre line");
        Assert.True(rig.Up.Y > 0.99f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void FullLockAtTopSpeed_OnFlatGround_KeepsAllWheelsDownAndTheBodyUpright(float steer)
    {
        var rig = new VehicleRig().Settled();
        // About 58.7 km/h, within the band that the top-speed test accepts.
        rig.AccelerateTo(16.3f);
        float lowestUp = 1f;
        for (int i = 0; i < 1500; i++)
        {
            // steer 0 means flicking from lock to lock every 0.8 s, the harshest keyboard input.
            float s = steer != 0f ? steer : (i / 40 % 2 == 0 ? 1f : -1f);
            rig.Step(new VehicleInput(Throttle: 1f, Steer: s));
            lowestUp = MathF.Min(lowestUp, rig.Up.Y);
            // Checked on each step, so even a wheel that lifts for a moment fails the test.
            Assert.Equal(4, rig.Vehicle.GroundedWheelCount);
        }

        // Up.Y is the cosine of the lean away from vertical, so the lowest value seen marks the
        // worst lean, limited here to 6 degrees.
        Assert.True(lowestUp > MathF.Cos(6f * MathF.PI / 180f), $"rolled to {MathF.Acos(lowestUp) * 180f / MathF.PI} degrees");
        Assert.True(Kmh(rig.Vehicle.Speed) > 50f);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(10f)]
    public void HeldBrakes_OnASlope_DoNotRoll(float gradePercent)
    {
        // Grade is rise over run, so 10 percent is atan(0.1), about 5.7 degrees.
        var rig = new VehicleRig(slope: MathF.Atan(gradePercent / 100f)).Settled();
        // Taken after settling, so the movement of the springs is not counted as rolling.
        Vector3 parked = rig.Position;

        rig.Run(1500, VehicleInput.Hold);

        Assert.True(Vector3.Distance(parked, rig.Position) < 0.001f, $"rolled {Vector3.Distance(parked, rig.Position)} m");
        Assert.Equal(4, rig.Vehicle.GroundedWheelCount);
    }

    [Fact]
    public void HeldBrakes_IgnoreTheThrottle_AndReleasingThemOnASlopeLetsTheBusRoll()
    {
        var rig = new VehicleRig(slope: MathF.Atan(0.08f)).Settled();
        Vector3 parked = rig.Position;
        rig.Run(250, new VehicleInput(Throttle: 1f, HoldBrakes: true));
        Assert.True(Vector3.Distance(parked, rig.Position) < 0.001f);

        // The same slope and the same 5 s without brakes must move the bus over a metre, which
        // shows that the brakes were what held it.
        rig.Run(250, VehicleInput.None);
        Assert.True(Vector3.Distance(parked, rig.Position) > 1f);
    }
}
