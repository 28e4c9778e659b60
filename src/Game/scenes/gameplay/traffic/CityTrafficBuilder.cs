using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Scenes.Kit;

namespace BusRoute.Game.Scenes.Gameplay.Traffic;

/// <summary>
/// Where the traffic drives: cars tagged "car1" circling the traffic blocks with the block on
/// their right, and traffic lights that hold them before two of each block's corners. No route
/// drives those streets, so the bus meets traffic only where the player chooses to.
/// </summary>
internal static class CityTrafficBuilder
{
    private const float CarSpeed = 7f;
    private const int CarsPerBlock = 2;

    public static SceneObject Build(SceneBuilder b, CityLook look)
    {
        var traffic = ShapeBuilder.Group(b.Engine, "Traffic");
        var lamps = TrafficLamps.Create();
        int n = 0;
        foreach (var block in RouteTable.TrafficBlocks)
        {
            var loop = RoutePath.BlockLoop(block, LaneStyle.Car);
            var points = loop.Points.Select(p => CityLayout.At(p)).ToList();
            for (int c = 0; c < CarsPerBlock; c++)
            {
                int shift = c * points.Count / CarsPerBlock;
                var start = points.Skip(shift).Concat(points.Take(shift)).ToList();
                TrafficBuilder.AddCar(b, start, CarSpeed, look.CarPaints[(n * 3 + 1) % look.CarPaints.Length], look.Tyre, traffic);
                n++;
            }
            // Lights on the west and east sides, before the corners the cars turn at.
            var corners = new[] { (new GridNode(block.I, block.J), new GridNode(block.I, block.J + 1)), (new GridNode(block.I + 1, block.J + 1), new GridNode(block.I + 1, block.J)) };
            for (int k = 0; k < corners.Length; k++)
            {
                var (from, to) = corners[k];
                var at = CityLayout.OnStreet(from, to, 66f, CityLayout.LaneOffset);
                float yaw = CityLayout.YawOf(CityLayout.Direction(from, to));
                var size = new Vector3(7f, 2.5f, 2f);
                if (k == 0)
                    TrafficBuilder.AddStopZone<trigger>(b, CityLayout.At(at), yaw, size, 6f, 9f, k * 5f, lamps, traffic);
                else
                    TrafficBuilder.AddStopZone<BackTrigger>(b, CityLayout.At(at), yaw, size, 6f, 9f, k * 5f, lamps, traffic);
            }
        }
        return traffic;
    }
}
