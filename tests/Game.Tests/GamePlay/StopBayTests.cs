using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>A bus brought to rest in a stop's painted bay starts the stop; one beside or behind the bay does not.</summary>
public class StopBayTests
{
    public static IEnumerable<object[]> EveryLevel() => Levels.All.Select(l => new object[] { l });

    // The bus's middle relative to the stop line (+x the kerb side, -z back into the bay) and its
    // turn from the stop's heading. Inside: nose on the stop line, tail on the bay's end, against
    // either side line, and askew.
    private static readonly (float X, float Z, float Turn)[] InsideTheBay =
    {
        (0f, -5.6f, 0f), (0f, -RouteTable.BayLength + 5.6f, 0f),
        (LevelRouteBuilder.BayLeft + 1.3f, -7.5f, 0f), (LevelRouteBuilder.BayRight - 1.3f, -7.5f, 0f), (0.5f, -7.5f, 5f),
    };

    // Just behind the bay, and in the other lane facing the other way.
    private static readonly (float X, float Z, float Turn)[] OutsideTheBay = { (0f, -RouteTable.BayLength - 6f, 0f), (-2f * CityLayout.LaneOffset, -7.5f, 180f) };

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void BusAtRestInsideTheBay_StartsEveryStopAndTheFinalStand(int level)
    {
        using var rig = GamePlayRig.Start(level);
        rig.Host.Step(5);
        rig.Manager.ok_gameplay();
        rig.Manager.showGameplay();
        var group = rig.Manager.levelsdata!.Children[level - 1];
        var links = group.Children.Where(c => c.GetComponent<BusStop>() != null).Append(group.FindChild("Final stand")!).ToList();
        Assert.Equal(RouteTable.For(level)!.Stops.Count + 1, links.Count);
        foreach (var link in links) link.SetActive(false);

        // One link armed at a time, the final stand last: its completion is 8 s off, the stops' steps 6 s.
        foreach (var link in links)
        {
            link.SetActive(true);
            string arrival = link.GetComponent<EndStand>() != null ? "enddddd" : "stand";
            int before = rig.Count(arrival);
            foreach (var place in OutsideTheBay)
            {
                Park(rig, link, place);
                Assert.True(rig.Count(arrival) == before, $"level {level}: {link.Name} started with the bus at {place}");
            }
            foreach (var place in InsideTheBay)
            {
                Park(rig, link, place);
                Assert.True(rig.Count(arrival) == ++before, $"level {level}: {link.Name} did not start with the bus at rest at {place}");
            }
            link.SetActive(false);
        }
        Assert.True(rig.Engine.Time.ScaledTime < 6.0, "the stops' own steps may have run");
    }

    // Lifts the bus clear first, so that every placement is a new entry.
    private static void Park(GamePlayRig rig, SceneObject link, (float X, float Z, float Turn) place)
    {
        var bus = rig.Bus;
        var body = bus.GetComponent<RigidBody>()!;
        bus.Transform.Position = link.Transform.Position + new Vector3(0f, 40f, 0f);
        rig.Host.Step();
        bus.Transform.Position = link.Transform.TransformPoint(new Vector3(place.X, CityLayout.BusRideHeight, place.Z));
        bus.Transform.Rotation = link.Transform.Rotation * EulerMath.FromEuler(0f, place.Turn, 0f);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        rig.Host.Step(2);
    }
}
