/*
 * Checks the cars and timed stop zones that TrafficBuilder makes, by running them for many light
 * cycles. The tests step the host frame by frame and compare the light's state with what the car,
 * the lamp or a second light does in that same frame. Lap length, speed and cycle times together
 * set how long each run must last and which counts it may expect.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Traffic;
using BusRoute.Platform.Paths;
using static BusRoute.Game.Tests.Traffic.TrafficScene;

namespace BusRoute.Game.Tests.Traffic;

public class TrafficBuilderTests
{
    // A 30 x 20 m block, 100 m round: 12.5 s a lap at 8 m/s.
    private static readonly Vector3[] Block = { new(0, 0, 0), new(0, 0, 30), new(20, 0, 30), new(20, 0, 0) };

    [Fact]
    public void CarOnALoop_IsHeldAtRed_AndDrivesOnAtGreen_NeverForLongerThanTheRed()
    {
        SceneObject car = null!, zone = null!;
        var lamps = TrafficLamps.Create();
        var host = Run(b =>
        {
            car = TrafficBuilder.AddCar(b, Block, 8f, new Material("Paint"));
            // The zone lies halfway along the first 30 m side, across the car's path, so every lap
            // meets it. One cycle of red and green takes 5 s.
            zone = TrafficBuilder.AddStopZone<trigger>(b, new Vector3(0, 0, 15), 0f, new Vector3(3.5f, 3f, 2f),
                redSeconds: 3f, greenSeconds: 2f, lamps: lamps);
        });
        Assert.Equal(Tags.Car1, car.Tag);
        Assert.True(car.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(car.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(4, car.GetComponentsInChildren<WheelRotation>().Count);
        var mover = car.GetComponent<PathMover>()!;
        var light = zone.GetComponent<TrafficLight>()!;
        var lamp = zone.FindChild("Signal lamp")!.GetComponent<MeshRenderer>()!;

        int pausedFrames = 0, longestHold = 0, holds = 0;
        float travelled = 0f;
        var last = car.Transform.Position;
        // Holds the light's state from the frame before, which allows the one frame in which the
        // light is green but the car is still paused.
        bool wasRed = false;
        for (int i = 0; i < 40 * 50; i++) // 40 s
        {
            host.Step();
            Assert.Same(light.IsRed ? lamps.Red : lamps.Green, lamp.SharedMaterial);
            if (mover.IsPaused)
            {
                // The increment happens after the comparison, so only the first frame of a pause
                // counts as a new hold.
                if (pausedFrames++ == 0) holds++;
                // The zone moves at green in the per-frame pass; the car hears of it at the next physics step.
                Assert.True(light.IsRed || wasRed);
                Assert.True(WheelsOff(car));
            }
            else pausedFrames = 0;
            wasRed = light.IsRed;
            longestHold = Math.Max(longestHold, pausedFrames);
            travelled += Vector3.Distance(last, car.Transform.Position);
            last = car.Transform.Position;
        }
        // At 8 m/s the car covers at most 320 m in 40 s, which on a 100 m loop is no more than
        // four arrivals at the zone.
        Assert.InRange(holds, 1, 4);
        Assert.InRange(longestHold, 1, 3 * 50 + 1); // the red, and the frame it takes to hear of the green
        // Equality also needs the last hold to have ended within the run, since the line is
        // written on release.
        Assert.Equal(holds, host.Log.Count("exit"));
        // Four holds of about 3 s leave some 28 s of driving, or about 223 m.
        Assert.True(travelled > 200f, $"travelled {travelled} m"); // two laps and more
    }

    /// <summary>
    /// NaN has its own case because every ordering comparison with it is false, so a plain "zero or
    /// less" check would let it through.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-1f, 2f)]
    [InlineData(float.NaN, 2f)]
    public void LightThatCannotCycle_LogsAnError_AndStaysGreen(float red, float green)
    {
        SceneObject car = null!, zone = null!;
        var host = Run(b =>
        {
            car = TrafficBuilder.AddCar(b, Block, 8f, new Material("Paint"));
            zone = TrafficBuilder.AddStopZone<BackTrigger>(b, new Vector3(0, 0, 15), 0f, new Vector3(3.5f, 3f, 2f), red, green);
        });
        var mover = car.GetComponent<PathMover>()!;
        // 15 s is longer than the 12.5 s lap, so the car passes the zone at least once.
        for (int i = 0; i < 15 * 50; i++)
        {
            host.Step();
            Assert.False(mover.IsPaused);
        }
        Assert.False(zone.GetComponent<TrafficLight>()!.IsRed);
        Assert.Single(host.Log.Lines, l => l.Text.Contains("cannot cycle"));
    }

    [Fact]
    public void NeighbouringLights_WithShiftedCycles_AreRedAtDifferentTimes()
    {
        TrafficLight a = null!, b2 = null!;
        var host = Run(b =>
        {
            a = TrafficBuilder.AddStopZone<trigger>(b, new Vector3(0, 0, 0), 0f, Vector3.One * 3, 4f, 4f).GetComponent<TrafficLight>()!;
            // The 4 s shift is half of the 8 s cycle, so one light is red exactly while the other
            // is green. The 20 s run covers two and a half cycles.
            b2 = TrafficBuilder.AddStopZone<trigger>(b, new Vector3(9, 0, 0), 90f, Vector3.One * 3, 4f, 4f, startSeconds: 4f).GetComponent<TrafficLight>()!;
        });
        for (int i = 0; i < 20 * 50; i++)
        {
            host.Step();
            Assert.NotEqual(a.IsRed, b2.IsRed);
        }
    }
}
