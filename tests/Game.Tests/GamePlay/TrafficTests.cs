/*
 * Runs the level 1 scene to check its traffic. One test drives the cars for a simulated minute and
 * watches where they go; the other measures the planned loops against obstacles and crossings.
 * Both take their blocks from RouteTable.TrafficBlocks, so a block added there is covered too.
 */
using System.Numerics;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Platform.Paths;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.GamePlay;

public class TrafficTests
{
    [Fact]
    public void Cars_CircleTheirBlocksOnTheRoad_AndTheLightsHoldThem()
    {
        using var rig = GamePlayRig.Start(1);
        rig.Host.Step(2);
        var cars = rig.Engine.FindAllWithTag(Tags.Car1).ToList();
        Assert.Equal(2 * RouteTable.TrafficBlocks.Count, cars.Count);
        // Path length is summed frame by frame, because a car on a closed loop can end near its
        // start with almost no net displacement.
        var travelled = new float[cars.Count];
        var last = cars.Select(c => c.Transform.Position).ToArray();
        var held = new bool[cars.Count];
        for (int frame = 0; frame < 3000; frame++)
        {
            rig.Host.Step();
            for (int i = 0; i < cars.Count; i++)
            {
                var p = cars[i].Transform.Position;
                travelled[i] += Vector3.Distance(p, last[i]);
                last[i] = p;
                // Latches, so a single paused frame counts; the final check needs only one car to
                // have been held.
                held[i] |= cars[i].GetComponent<PathMover>()!.IsPaused;
                Assert.True(CityLayout.OnRoad(new Vector2(p.X, p.Z), 1f), $"{cars[i].Name} left the road at {p}");
            }
        }
        // 60 s at 7 m/s is 420 m; the lights take some of it.
        Assert.All(travelled, d => Assert.InRange(d, 250f, 430f));
        Assert.Contains(true, held);
    }

    [Fact]
    public void TrafficLoops_KeepClearOfObstaclesAndCrossings()
    {
        using var rig = GamePlayRig.Start(1);
        rig.Host.Step(2);
        var obstacles = rig.Engine.FindAllWithTag(Tags.GameOver).SelectMany(o => o.GetComponents<Engine.Physics.BoxCollider>()).ToList();
        foreach (var block in RouteTable.TrafficBlocks)
        {
            var loop = RoutePath.BlockLoop(block, LaneStyle.Car);
            foreach (var collider in obstacles)
            {
                // The gap is taken from the loop's listed points, not the segments between them,
                // so its accuracy depends on their spacing.
                float gap = loop.Points.Min(p => SceneGeometry.DistanceToBox(collider, p));
                Assert.True(gap > 1.5f, $"traffic round {block} passes {gap:0.0} m from {collider.Object.Name}");
            }
            // The cars do not stop for walkers, so no zebra crossing lies on their streets.
            foreach (var walker in rig.Engine.FindAllWithTag(Tags.People).Where(p => p.Name == "Crossing pedestrian"))
            {
                var at = walker.Parent!.Transform.Position;
                // The parent marks one end of the crossing, and 20.6 m along its local z lies the
                // other; both must keep over 15 m from the loop.
                var far = walker.Parent.Transform.TransformPoint(new Vector3(0f, 0f, 20.6f));
                foreach (var end in new[] { at, far })
                    Assert.True(loop.Points.Min(p => Vector2.Distance(p, new Vector2(end.X, end.Z))) > 15f, $"a crossing at {end} lies on the traffic round {block}");
            }
        }
    }
}
