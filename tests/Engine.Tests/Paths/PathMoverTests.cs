/*
 * Drives a car round a square loop and compares its position with the point worked out from
 * distance alone. A frame is one 0.02 s physics step, so at 5 m/s the car covers 0.1 m per step
 * and step counts convert directly to metres. Build makes the car in each variant, with or without
 * a body and with waypoints from a list or from child objects, and hands its host to the
 * collection that Dispose empties.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Tests.Physics;
using BusRoute.Platform.Paths;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Paths;

public class PathMoverTests : IDisposable
{
    private readonly Disposables _made = new();

    private const float Speed = 5f;

    // A 10 m square, 40 m round.
    private static readonly Vector3[] Square = { new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10) };

    /// <summary>The point <paramref name="distance"/> metres round the square from its first corner.</summary>
    private static Vector3 AlongSquare(float distance)
    {
        // Takes a distance of zero or more. For example 63 becomes 23, which is leg 2 with 3 m
        // done: 0.3 of the way from (10, 0, 10) to (0, 0, 10), so (7, 0, 10).
        distance %= 40f;
        int leg = (int)(distance / 10f);
        return Vector3.Lerp(Square[leg], Square[(leg + 1) % 4], (distance - leg * 10f) / 10f);
    }

    private (HeadlessHost Host, SceneObject Car, PathMover Mover) Build(bool withBody, bool pathObject = false)
    {
        SceneObject car = null!;
        PathMover mover = null!;
        var host = HeadlessHost.WithScene(b =>
        {
            car = b.Create("car");
            if (withBody)
            {
                car.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 2) });
                car.AddComponent(new RigidBody { IsKinematic = true });
            }
            mover = car.AddComponent(new PathMover { Speed = Speed });
            if (pathObject)
            {
                var path = b.Create("path");
                // The waypoints are the path object's children, in the order they are created.
                foreach (var p in Square) b.Create("wp", path).Transform.Position = p;
                mover.Path = path;
            }
            else mover.Waypoints = Square.ToList();
        }, PhysicsScene.Step).Start();
        _made.Add(host);
        return (host, car, mover);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void FollowsTheLoopAtItsSpeed_PausesWhereItStands_AndResumesFromThere(bool withBody, bool pathObject)
    {
        var (host, car, mover) = Build(withBody, pathObject);
        host.Step(130); // 2.6 s: 13 m, on the second leg
        AssertAt(13f, car);

        mover.Pause();
        Assert.True(mover.IsPaused);
        var stood = car.Transform.Position;
        var facing = car.Transform.Rotation;
        host.Step(200);
        // Exact equality on purpose: a paused car must not creep even by a rounding error.
        Assert.Equal(stood, car.Transform.Position);
        Assert.Equal(facing, car.Transform.Rotation);
        if (withBody) Assert.Equal(Vector3.Zero, car.GetComponent<RigidBody>()!.Velocity);

        mover.Resume();
        Assert.False(mover.IsPaused);
        host.Step(100); // 2 s more: 23 m
        AssertAt(23f, car);
        host.Step(400); // round the closed loop: 63 m, 23 m into the second lap
        AssertAt(63f, car);
        // At 23 m into the lap the car is between corners 2 and 3, so it is heading for index 3.
        Assert.Equal(3, mover.TargetIndex);
    }

    [Fact]
    public void TurnsSmoothlyAtACorner_AndEndsFacingTheNewLeg()
    {
        var (host, car, mover) = Build(withBody: false);
        mover.TurnRate = 90f;
        // Target 2 means corner 1 has been reached and the turn on to the +Z leg is due.
        host.StepUntil(() => mover.TargetIndex == 2);
        float maxTurn = 0f;
        var last = car.Transform.Rotation;
        for (int i = 0; i < 80; i++) // 8 m up the new leg; the turn takes 50 steps
        {
            host.Step(1);
            var now = car.Transform.Rotation;
            maxTurn = MathF.Max(maxTurn, AngleDegrees(last, now));
            last = now;
        }
        // At 90 degrees a second a step may turn 1.8 degrees. The upper bound rules out a snap at
        // the corner, the lower one a turn slower than the set rate.
        Assert.InRange(maxTurn, 1.7f, 90f * PhysicsScene.Step + 0.01f);
        Assert.True(Vector3.Distance(car.Transform.Forward, Vector3.UnitZ) < 1e-3f, $"forward {car.Transform.Forward}");
    }

    [Fact]
    public void KinematicTrafficCar_IsSeenByAStaticTriggerZone()
    {
        var (host, _, _) = Build(withBody: true);
        var zone = host.Engine.CreateObject("zone");
        zone.Transform.Position = new Vector3(10, 0, 5);
        zone.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 3), IsTrigger = true });
        var zoneLog = zone.AddComponent<ContactJournal>();
        // The zone's centre lies 15 m round the loop, so the car's centre passes it at 15 m and
        // again at 55 m.
        host.Step(600); // 60 m: past the zone on both laps
        Assert.Matches(@"^enter:car stay\*\d+ left:car enter:car stay\*\d+ left:car$", zoneLog.Summary());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaypointNotFinite_WritesOneErrorLine_LeavesTheCarWhereItIs_AndAMendedLoopGoesOn(bool withBody)
    {
        var (host, car, mover) = Build(withBody);
        host.Step(30); // 3 m along the first leg
        // The car is still heading for waypoint 1 here, so a bad point further on stops it as
        // well.
        mover.Waypoints[2] = new Vector3(float.NaN, 0, 10);
        var stood = car.Transform.Position;
        host.Step(100);
        var error = Assert.Single(host.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error);
        Assert.Contains("waypoint 2", error.Text);
        Assert.Equal(stood, car.Transform.Position);

        mover.Waypoints[2] = Square[2];
        host.Step(100); // 2 s more: 13 m in all
        // 3 m before the stop and 10 m after it: the time spent standing is not made up. Changing
        // the list entry is enough to set the car going again.
        AssertAt(13f, car);
    }

    private static void AssertAt(float distance, SceneObject car)
    {
        var expected = AlongSquare(distance);
        // The 2 mm tolerance absorbs the rounding that builds up over hundreds of small steps.
        Assert.True(Vector3.Distance(expected, car.Transform.Position) < 2e-3f, $"expected {expected}, at {car.Transform.Position}");
    }

    /// <summary>
    /// The dot product is the cosine of half the angle, hence the factor 2. The absolute value
    /// treats q and -q as one rotation, and the cap at 1 keeps rounding from making Acos return
    /// NaN.
    /// </summary>
    private static float AngleDegrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    public void Dispose() => _made.Dispose();
}
