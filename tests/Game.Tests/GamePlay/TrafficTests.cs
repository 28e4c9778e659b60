using System.Numerics;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes;
using BusRoute.Platform.Paths;

namespace BusRoute.Game.Tests.GamePlay;

public class TrafficTests
{
    [Fact]
    public void Cars_CircleTheirBlocksOnTheRoad_AndTheLightsHoldThem()
    {
        var rig = GamePlayRig.Start(1);
        rig.Host.Step(2);
        var cars = rig.Engine.FindAllWithTag(Tags.Car1).ToList();
        Assert.Equal(2 * RouteTable.TrafficBlocks.Count, cars.Count);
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
                held[i] |= cars[i].GetComponent<PathMover>()!.IsPaused;
                Assert.True(CityLayout.OnRoad(new Vector2(p.X, p.Z), 1f), $"{cars[i].Name} left the road at {p}");
            }
        }
        // 60 s at 7 m/s is 420 m; the lights take some of it.
        Assert.All(travelled, d => Assert.InRange(d, 250f, 430f));
        Assert.Contains(true, held);
    }
}
