using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay;

// What shows the driver the way: arrows painted in the lane and the route on the minimap (both in
// the level's group, so only the chosen level's show), and on each stop and stand a beacon over the
// pavement and a mark on the minimap (children of the stop, so they show while it is armed).
public static partial class LevelRouteBuilder
{
    /// <summary>Height of the route's arrows over the road: above the road's own paint, under anything standing on it.</summary>
    public const float ArrowHeight = 0.035f;

    /// <summary>Where a stop's beacon floats, relative to its stop line: over the pavement beside the middle of the bay.</summary>
    public static readonly Vector3 BeaconAt = new(5.2f, 9f, -RouteTable.BayLength / 2f);

    private static readonly AnimationClip BeaconBob = new AnimationClip("Beacon bob", loop: true, interpolation: Interpolation.Smooth)
        .AddPosition(0f, BeaconAt).AddPosition(0.8f, BeaconAt + new Vector3(0f, 1.2f, 0f)).AddPosition(1.6f, BeaconAt);

    private static void BuildArrows(SceneObject group, LevelRoute route, CityLook look)
    {
        var arrows = Group(group.Engine, "Route arrows", group);
        foreach (var arrow in RouteGuide.ArrowsFor(route))
        {
            var obj = Group(group.Engine, "Route arrow", arrows, CityLayout.At(arrow.At, ArrowHeight), CityLayout.YawOf(arrow.Heading));
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = RoadArrowMeshes.For(arrow.Turn);
            renderer.SharedMaterial = look.RouteArrow;
            renderer.IsStatic = true;
        }
    }

    private static void BuildRouteOnMap(SceneObject group, LevelRoute route, CityLook look)
    {
        var line = RoutePath.ForRoute(route);
        var obj = Group(group.Engine, "Route on map", group, new Vector3(0f, FollowerBuilder.MapMarkerHeight, 0f));
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = RoadArrowMeshes.Ribbon($"Route {route.Level} on map", line.Points, 6f);
        renderer.SharedMaterial = look.MapRoute;
        renderer.Layer = FollowerBuilder.MapLayer;
    }

    // A downward arrow bobbing high over the pavement, and a disc over the bay on the minimap.
    private static void Beacon(SceneObject stop, Material material, float mapSize)
    {
        var beacon = Group(stop.Engine, "Beacon", stop, BeaconAt);
        var cone = Shape(beacon, "Beacon arrow", Mesh.Cone, material, Vector3.Zero, new Vector3(2.6f, 3f, 2.6f), isStatic: false);
        cone.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Shape(beacon, "Beacon stem", Mesh.Cylinder, material, new Vector3(0f, 2.6f, 0f), new Vector3(1f, 1.1f, 1f), isStatic: false);
        beacon.AddComponent(new ClipPlayer { Clip = BeaconBob });

        var mark = Shape(stop, "Stop on map", Mesh.Cylinder, material, new Vector3(0.7f, FollowerBuilder.MapMarkerHeight + 0.5f, -RouteTable.BayLength / 2f), new Vector3(mapSize, 0.05f, mapSize));
        mark.GetComponent<MeshRenderer>()!.Layer = FollowerBuilder.MapLayer;
    }
}
