/*
 * Checks how the two stop zone components hold and release cars. Each test builds its scene in the
 * callback given to Run, keeps the car and zones it created, then steps the host and reads the
 * mover's pause flag, the wheels and the log. A car is let go by moving a zone 50 m sideways. The
 * expected positions follow from the box sizes and speed in TrafficScene, so they must change
 * together.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Paths;
using static BusRoute.Game.Tests.Traffic.TrafficScene;

namespace BusRoute.Game.Tests.Traffic;

public class StopZoneTests
{
    /// <summary>
    /// The 4 m zone spans x 8 to 12, and a car's box reaches 2 m ahead of its centre, so contact
    /// begins with the car at x = 6, about 60 steps of 0.1 m from the origin.
    /// </summary>
    private static readonly Vector3 ZoneAt = new(10, 0, 0);
    private static readonly Vector3 Aside = new(10, -50, 0);

    /// <summary>
    /// The number is the count of "exit" lines expected on release: trigger writes one, BackTrigger
    /// none.
    /// </summary>
    [Theory]
    [InlineData(typeof(trigger), 1)]
    [InlineData(typeof(BackTrigger), 0)]
    public void CarInZone_StandsWithWheelsOff_UntilTheZoneMovesAway_ThenDrivesOn(Type zoneType, int exitLines)
    {
        SceneObject car = null!, zone = null!;
        var host = Run(b =>
        {
            car = Car(b, Vector3.Zero);
            zone = zoneType == typeof(trigger) ? Zone<trigger>(b, ZoneAt) : Zone<BackTrigger>(b, ZoneAt);
        });
        var mover = car.GetComponent<PathMover>()!;
        Assert.True(host.StepUntil(() => mover.IsPaused, 200));
        Assert.True(WheelsOff(car));
        host.Step();
        var stood = car.Transform.Position;
        Assert.InRange(stood.X, 6f, 8f); // the front has just reached the zone
        host.Step(100);
        Assert.Equal(stood, car.Transform.Position);
        Assert.True(mover.IsPaused);

        // Code that lets the car go while it is still inside is overruled at the next step.
        mover.Resume();
        host.Step();
        Assert.True(mover.IsPaused);
        Assert.Equal(0, host.Log.Count("exit"));

        zone.Transform.Position = Aside;
        host.Step();
        Assert.False(mover.IsPaused);
        Assert.True(WheelsOn(car));
        // 50 steps of 0.1 m make 5 m, so asking for 4 m leaves a little slack.
        host.Step(50);
        Assert.True(car.Transform.Position.X > stood.X + 4f);
        Assert.Equal(exitLines, host.Log.Count("exit"));
        Assert.Equal(0, Warnings(host));
    }

    [Fact]
    public void CarInTwoZones_LeavingOne_IsLetGoForOneStep_ThenHeldByTheOther()
    {
        SceneObject car = null!, first = null!;
        var host = Run(b =>
        {
            car = Car(b, Vector3.Zero);
            first = Zone<trigger>(b, ZoneAt);
            Zone<BackTrigger>(b, ZoneAt);
        });
        var mover = car.GetComponent<PathMover>()!;
        Assert.True(host.StepUntil(() => mover.IsPaused, 200));
        host.Step(5);
        var stood = car.Transform.Position;

        // The trigger's exit resumes the car although the BackTrigger still covers it, so the car
        // gains one step of 5 * 0.02 = 0.1 m before it is paused again.
        first.Transform.Position = Aside;
        host.Step();
        Assert.False(mover.IsPaused);
        Assert.True(WheelsOn(car));
        Assert.Equal(1, host.Log.Count("exit"));

        host.Step();
        Assert.True(mover.IsPaused);
        Assert.True(WheelsOff(car));
        Assert.Equal(stood.X + CarSpeed * FrameSeconds, car.Transform.Position.X, 3);
    }

    /// <summary>
    /// "Car1" here is a literal, not the constant Tags.Car1 that Car uses by default and that zones
    /// do hold; both results can stand only while the constant's text differs from it.
    /// </summary>
    [Theory]
    [InlineData("Player")]
    [InlineData("Car1")]
    [InlineData("Untagged")]
    public void ObjectNotTaggedCar1_PassesThroughUntouched(string tag)
    {
        SceneObject other = null!;
        var host = Run(b =>
        {
            other = Car(b, Vector3.Zero, tag);
            Zone<trigger>(b, ZoneAt);
        });
        var mover = other.GetComponent<PathMover>()!;
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            Assert.False(mover.IsPaused);
            Assert.True(WheelsOn(other));
        }
        // The rear clears the zone once the centre passes x = 14, and 300 steps cover 30 m, so 20
        // m proves a full pass.
        Assert.True(other.Transform.Position.X > 20f);
        Assert.Equal(0, host.Log.Count("exit"));
    }

    [Fact]
    public void WheelOnAnInactiveChild_IsNeitherSwitchedOffNorOn()
    {
        SceneObject car = null!, zone = null!;
        WheelRotation hidden = null!;
        var host = Run(b =>
        {
            car = Car(b, Vector3.Zero);
            var spare = b.Create("Spare", car);
            hidden = spare.AddComponent<WheelRotation>();
            spare.SetActive(false);
            zone = Zone<trigger>(b, ZoneAt);
        });
        var mover = car.GetComponent<PathMover>()!;
        Assert.True(host.StepUntil(() => mover.IsPaused, 200));
        Assert.True(hidden.Enabled);

        // Switched off by hand, so that a release which wrongly reached inactive children would
        // show as a change. Wheels counts this one too, hence two enabled out of three below.
        hidden.Enabled = false;
        zone.Transform.Position = Aside;
        host.Step();
        Assert.False(mover.IsPaused);
        Assert.False(hidden.Enabled);
        Assert.Equal(2, Wheels(car).Count(w => w.Enabled));
    }

    [Fact]
    public void Car1WithoutPathMover_HasItsWheelsSwitched_AndOneWarningForTheCar()
    {
        SceneObject car = null!, zone = null!;
        var host = Run(b =>
        {
            // At x = 9 the car spans 7 to 11 and overlaps both zones from the start, as it cannot
            // drive in without a mover.
            car = Car(b, new Vector3(9, 0, 0), withMover: false);
            zone = Zone<trigger>(b, ZoneAt);
            Zone<BackTrigger>(b, ZoneAt);
        });
        host.Step(20);
        Assert.True(WheelsOff(car));
        Assert.Equal(1, Warnings(host));
        Assert.Contains(host.Log.Lines, l => l.Text.Contains(car.Name) && l.Text.Contains("no path mover"));

        zone.Transform.Position = Aside;
        host.Step();
        Assert.Equal(1, host.Log.Count("exit"));
        Assert.Equal(1, Warnings(host));
    }
}
