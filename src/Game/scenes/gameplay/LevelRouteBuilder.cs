using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay;

/// <summary>
/// Builds the level manager's level data: a content group per level (child i holds level i + 1's route:
/// its stops chained through <c>currentpoint</c> and <c>nextpoint</c>, ending at its final stand,
/// the arrows on the road and the route on the minimap), all switched off, and the start poses of
/// the levels after the first.
/// </summary>
public static partial class LevelRouteBuilder
{
    internal static SceneObject BuildLevels(GameEngine e, StopContext context)
    {
        var levels = Group(e, "Levels data");
        foreach (var route in RouteTable.Routes)
        {
            var group = Group(e, $"Level {route.Level}", levels);
            BuildRoute(group, route, context);
            group.SetActive(false);
        }
        return levels;
    }

    internal static SceneObject BuildStartPoses(GameEngine e)
    {
        var poses = Group(e, "Player positions");
        foreach (var route in RouteTable.Routes.Skip(1))
        {
            var (position, rotation) = StartPose(route);
            var pose = Group(e, $"Start {route.Level}", poses);
            pose.Transform.Position = position;
            pose.Transform.Rotation = rotation;
        }
        return poses;
    }

    /// <summary>Where the bus stands at the start of <paramref name="route"/>.</summary>
    public static (Vector3 Position, Quaternion Rotation) StartPose(LevelRoute route)
    {
        var (at, heading) = RoutePath.Start(route);
        return (CityLayout.At(at, CityLayout.BusRideHeight), EulerMath.FromEuler(0f, CityLayout.YawOf(heading), 0f));
    }

    private static void BuildRoute(SceneObject group, LevelRoute route, StopContext context)
    {
        var stand = BuildStand(group, route, context);
        var stops = new List<BusStop>();
        for (int k = 0; k < route.Stops.Count; k++) stops.Add(BuildStop(group, route, k, context));
        for (int k = 0; k < stops.Count; k++)
        {
            stops[k].currentpoint = stops[k].Object;
            stops[k].nextpoint = k + 1 < stops.Count ? stops[k + 1].Object : stand.Object;
            // Only the first stop is armed when the level begins; each one arms the next.
            if (k > 0) stops[k].Object.SetActive(false);
        }
        stand.Object.SetActive(stops.Count == 0);
        BuildArrows(group, route, context.Look);
        BuildRouteOnMap(group, route, context.Look);
    }
}
