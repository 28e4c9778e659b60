/*
 * Checks each level's route both as a graph of streets and as a line to drive. Chain follows the
 * stops from the one that is armed to the final stand, and StreetOf turns a pose into a directed
 * street. The reachability test joins those streets with RoadGraph paths, while the driving line
 * test passes the line's points through the same chain's triggers and measures the gaps to
 * obstacles. The remaining tests weigh route length against the time limit and compare the routes
 * with one another. Chain needs the scene in its starting state, with a single stop active.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Route;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>Every level's route as the scene holds it: reachable in order along the streets, drivable clear of obstacles, in time.</summary>
public class RouteConnectivityTests(BuiltScene scene) : IClassFixture<BuiltScene>
{
    public static IEnumerable<object[]> EveryLevel() => Levels.All.Select(l => new object[] { l });

    /// <summary>A place on a street: the street it lies on in the direction it faces, or null when it is off the streets.</summary>
    private static (GridNode From, GridNode To)? StreetOf(Vector3 position, Vector3 forward)
    {
        var p = new Vector2(position.X, position.Z);
        var heading = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        foreach (var (a, b) in AllDirectedStreets())
        {
            var u = CityLayout.Direction(a, b);
            // 0.99 allows about 8 degrees of turn. The same street taken the other way gives -1
            // and a cross street 0, so only the facing direction is left.
            if (Vector2.Dot(u, heading) < 0.99f) continue;
            float along = Vector2.Dot(p - a.Position, u);
            float lateral = Vector2.Dot(p - a.Position, CityLayout.RightOf(u));
            // Leaves out the junction squares at both ends and accepts only the right-hand half of
            // the road. A pose 4 m to the right of the centre line counts; one 4 m to the left is
            // in the oncoming lane and gives null.
            if (along > CityLayout.HalfRoad && along < CityLayout.Pitch - CityLayout.HalfRoad && lateral > 0f && lateral < CityLayout.HalfRoad) return (a, b);
        }
        return null;
    }

    /// <summary>
    /// The order within a pair is the direction of travel, so a street seen from its other end is a
    /// different pair.
    /// </summary>
    private static IEnumerable<(GridNode, GridNode)> AllDirectedStreets()
    {
        for (int i = 0; i < CityLayout.Columns; i++)
            for (int j = 0; j < CityLayout.Rows; j++)
            {
                var a = new GridNode(i, j);
                foreach (var b in RoadGraph.Neighbours(a)) yield return (a, b);
            }
    }

    /// <summary>The level's stops in the order the scene chains them, then its final stand.</summary>
    private static List<SceneObject> Chain(SceneObject group)
    {
        var stops = group.Children.Where(c => c.GetComponent<BusStop>() != null).ToList();
        // Exactly one stop may be active at the start, and it is the head of the chain. With two,
        // the bus could be served out of order.
        var armed = stops.Where(s => s.ActiveSelf).ToList();
        Assert.Single(armed);
        var chain = new List<SceneObject>();
        for (var link = armed[0]; link != null;)
        {
            // A sound chain has one link more than there are stops. With three stops the fourth
            // link is added at count 3, so coming round again at count 4 means a loop.
            Assert.True(chain.Count <= stops.Count, "the chain loops");
            chain.Add(link);
            var stop = link.GetComponent<BusStop>();
            // The stand has no BusStop and so ends the walk; the assert after the loop makes sure
            // it is an EndStand.
            if (stop == null) break;
            Assert.Same(link, stop.currentpoint);
            Assert.NotNull(stop.nextpoint);
            Assert.False(stop.nextpoint!.ActiveSelf, $"{stop.nextpoint.Name} is armed before its turn");
            link = stop.nextpoint;
        }
        Assert.NotNull(chain[^1].GetComponent<EndStand>());
        // Catches a stop that no other stop leads to, which the walk alone would miss.
        Assert.Equal(stops.Count + 1, chain.Count);
        return chain;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void EveryStopAndTheStand_AreReachedInOrderAlongTheStreets_FromTheStartPose(int level)
    {
        var manager = scene.Manager;
        // The start poses have no entry for level 1, so the two indexes differ: level 3 has its
        // group at child 2 but its start pose at child 1.
        var group = manager.levelsdata!.Children[level - 1];
        // Level 1 starts where the scene puts the bus.
        var startPose = level == 1 ? LevelOneStart(manager) : manager.playerPositions!.Children[level - 2].Transform;
        var start = StreetOf(startPose.Position, startPose.Forward);
        Assert.True(start != null, $"level {level} starts off the streets");

        var at = start!.Value;
        foreach (var link in Chain(group))
        {
            var street = StreetOf(link.Transform.Position, link.Transform.Forward);
            Assert.True(street != null, $"{link.Name} of level {level} is off the streets");
            // A link on the street the bus is already on needs no path. Otherwise the search runs
            // from the end of the current street to the start of the link's street, and is also
            // given the node the bus came from.
            var path = at == street!.Value ? new List<GridNode> { at.To } : RoadGraph.Path(at.To, street.Value.From, at.From);
            Assert.True(path != null, $"{link.Name} of level {level} cannot be reached from {at.From}-{at.To}");
            // Entering the stop's street from its start: no U-turn onto it.
            if (at != street.Value) Assert.True(path!.Count < 2 || path[^2] != street.Value.To);
            // The next leg starts from here, so each link is tested from the one before it rather
            // than from the start pose.
            at = street.Value;
        }
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void DrivingLine_StaysOnTheRoad_ClearOfObstacles_AndPassesEachStopInOrder(int level)
    {
        var route = RouteTable.For(level)!;
        var line = RoutePath.ForRoute(route);
        foreach (var p in line.Points) Assert.True(CityLayout.OnRoad(p, 2f), $"level {level}: the line leaves the road at {p}");

        var chain = Chain(scene.Manager.levelsdata!.Children[level - 1]);
        // Next moves on only when a point lies in the trigger that is due. A line that meets the
        // second stop before the first leaves the count short.
        int next = 0;
        for (int i = 0; i < line.Points.Count && next < chain.Count; i++)
            if (InsideTrigger(chain[next], line.Points[i])) next++;
        Assert.Equal(chain.Count, next);

        // The bus is 2.5 m wide; keep its sides a metre from anything that ends the level.
        foreach (var tag in new[] { Tags.GameOver, Tags.People, Tags.Water })
            foreach (var obj in scene.Engine.FindAllWithTag(tag))
            {
                // Objects with a ClipPlayer are left out of this measurement of standing
                // obstacles.
                if (obj.GetComponent<Engine.Animation.ClipPlayer>() != null) continue;
                foreach (var collider in obj.GetComponents<BoxCollider>())
                {
                    // Taken from the line's points, which are the bus's middle; 1.25 m of the gap
                    // is the bus's own half width.
                    float gap = line.Points.Min(p => SceneGeometry.DistanceToBox(collider, p));
                    Assert.True(gap > 2.2f, $"level {level}: the line passes {gap:0.0} m from {obj.Name} ({tag})");
                }
            }
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Route_FitsWellInsideTheTimeLimit_WithAStateForEveryStop(int level)
    {
        var route = RouteTable.For(level)!;
        // Assumes an average of 7 m/s, then 12 s for each stop and 8 s once. A 1400 m route with
        // three stops comes to 200 + 44 = 244 s, so its limit must be above about 349 s.
        float drive = RoutePath.ForRoute(route).Length / 7f;
        float stops = route.Stops.Count * 12f + 8f;
        Assert.True(drive + stops < 0.7f * time_script.LimitFor(level)!.Value, $"level {level}: {drive + stops:0} s");
        // Stops of inactive levels are included, and each must have a state for the level it
        // belongs to.
        foreach (var stop in scene.Manager.levelsdata!.Children[level - 1].GetComponentsInChildren<BusStop>(true))
            Assert.True(stop.StateFor(level) != null, $"{stop.GetType().Name} has no camera in level {level}");
    }

    [Fact]
    public void Routes_GrowLonger_Level8UsesAllFourStopClasses_AndTrafficStreetsAreLeftAlone()
    {
        var lengths = RouteTable.Routes.Select(r => RoutePath.ForRoute(r).Length).ToList();
        for (int i = 1; i < lengths.Count; i++) Assert.True(lengths[i] > lengths[i - 1], $"level {i + 1} is not longer than level {i}");
        Assert.Equal(4, RouteTable.For(8)!.Stops.Select(s => s.Kind).Distinct().Count());
        // A street on the edge of a traffic block may not be on any route.
        var driven = RouteTable.DrivenStreets();
        foreach (var block in RouteTable.TrafficBlocks)
            foreach (var side in RouteTable.BlockSides(block)) Assert.DoesNotContain(side, driven);
    }

    // The bus has not moved in the two frames the build ran, so it still stands on level 1's start.
    private static Transform LevelOneStart(GameManagerU manager) => manager.playerNew!;

    private static bool InsideTrigger(SceneObject stop, Vector2 p)
    {
        // Works in the stop's own frame, where Z runs the way the stop faces. With a trigger 4 m
        // long centred on 0, points from -7.5 to 2 count as inside.
        var local = stop.Transform.InverseTransformPoint(new Vector3(p.X, 1f, p.Y));
        var box = stop.GetComponent<BoxCollider>()!;
        // The bus's front reaches the trigger when its middle is half a bus short of it.
        return MathF.Abs(local.X - box.Center.X) <= box.Size.X / 2f && local.Z >= box.Center.Z - box.Size.Z / 2f - 5.5f && local.Z <= box.Center.Z + box.Size.Z / 2f;
    }
}
