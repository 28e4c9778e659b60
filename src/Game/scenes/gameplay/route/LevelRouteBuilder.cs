using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Bus;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Traffic;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>
/// Builds the level manager's level data: a content group per level (child i holds level i + 1's route:
/// its stops chained through <c>currentpoint</c> and <c>nextpoint</c>, ending at its final stand,
/// the arrows on the road and the route on the minimap), all switched off, and the start poses of
/// the levels after the first.
/// </summary>
public static class LevelRouteBuilder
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

    // A stop and a final stand. Each stands on its stop line in the middle of the bus's lane, facing
    // the way the bus comes: +x is the kerb side (the kerb 4 m out), the bay lies behind (-z).

    /// <summary>The painted bay's sides, relative to the stop line (+x the kerb side); it runs <see cref="RouteTable.BayLength"/> back from the line.</summary>
    public const float BayLeft = -2.2f, BayRight = 3.7f;

    /// <summary>How far the trigger reaches back from the stop line into the bay, and on past the line.</summary>
    public const float TriggerBack = 4.5f, TriggerAhead = 2f;

    /// <summary>
    /// Size of a stop's trigger: the bay's width, from 4.5 m behind the stop line to just past it.
    /// An 11 m bus anywhere within the 15 m bay covers 4 m to 11 m behind the line, so a bus at rest
    /// in the bay always reaches into it, and one driving in is held once it is in the bay, its nose
    /// <see cref="TriggerBack"/> short of the line. The shelter, the people and the door camera are
    /// laid out round a bus held there.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(BayRight - BayLeft, 4f, TriggerBack + TriggerAhead);

    /// <summary>Centre of a stop's trigger, relative to the stop line.</summary>
    public static readonly Vector3 TriggerCentre = new((BayLeft + BayRight) / 2f, TriggerSize.Y / 2f, (TriggerAhead - TriggerBack) / 2f);

    /// <summary>Where the waiting passengers stand, relative to the stop line: on the pavement by the shelter, a few steps from the door.</summary>
    public static readonly Vector3[] WaitingSpots = { new(6.0f, CityLayout.KerbHeight, -4.4f - TriggerBack), new(5.1f, CityLayout.KerbHeight, -5.6f - TriggerBack), new(6.4f, CityLayout.KerbHeight, -2.6f - TriggerBack) };

    private static readonly AnimationClip Bob = new AnimationClip("Passenger bob", loop: true)
        .AddPosition(0f, Vector3.Zero).AddPosition(0.25f, new Vector3(0f, 0.07f, 0f)).AddPosition(0.5f, Vector3.Zero);

    private static BusStop BuildStop(SceneObject group, LevelRoute route, int index, StopContext context)
    {
        var plan = route.Stops[index];
        var (at, heading) = RoutePath.StopLine(route, plan);
        var look = context.Look;
        var obj = Group(group.Engine, $"Stop {index + 1} {plan.Name}", group, CityLayout.At(at), CityLayout.YawOf(heading));
        var stop = AddStop(obj, plan.Kind);
        Trigger(obj, TriggerSize).Center = TriggerCentre;
        BayMarkings(obj, look, look.YellowPaint, new Color(0.55f, 0.47f, 0.16f));
        Beacon(obj, look.Beacon, 14f);
        Shelter(obj, look);

        var waiting = Group(group.Engine, "Waiting passengers", obj);
        foreach (int level in Levels.All)
        {
            var slot = Group(group.Engine, $"Level {level}", waiting);
            slot.SetActive(false);
            if (level != route.Level) continue;
            for (int p = 0; p < WaitingSpots.Length; p++)
            {
                var passenger = PeopleBuilder.Person(slot, look, "Passenger", WaitingSpots[p], 270f, route.Level * 5 + index * 3 + p, isStatic: false, figure: true);
                passenger.Tag = Tags.Station1;
                passenger.AddComponent(new ClipPlayer { Clip = Bob, Target = passenger.FindChild("Figure"), Enabled = false });
                passenger.AddComponent(new Passengers { des = context.Door, Enabled = false });
            }
        }

        var crowd = Group(group.Engine, "Drop-off crowd", obj);
        for (int p = 0; p < 2; p++)
            PeopleBuilder.Person(crowd, look, "Bystander", new Vector3(5.4f + (p % 2) * 1.1f, CityLayout.KerbHeight, -11f - TriggerBack - p * 0.9f), 250f + p * 20f, index * 4 + p + 40, isStatic: false);
        crowd.SetActive(false);

        stop.StandPasengers = waiting;
        stop.fadecamera = context.FadeCamera;
        stop.player = context.Bus;
        stop.CiviliansDrop1 = crowd;
        stop.game_panel = context.GamePanel;
        stop.Animcamera = CameraBuilder.DoorCamera(obj, new Vector3(7.4f, 2.6f, 4f - TriggerBack), new Vector3(1.5f, 1.2f, -2.2f - TriggerBack));
        stop.parkpanel = context.ParkPanel(stop, route, index);
        return stop;
    }

    /// <summary>Puts the stop component of <paramref name="kind"/> on <paramref name="obj"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">For a kind with no stop component.</exception>
    public static BusStop AddStop(SceneObject obj, StopKind kind) => kind switch
    {
        StopKind.Points => obj.AddComponent<pickupPoints>(),
        StopKind.Points1 => obj.AddComponent<pickupPoints1>(),
        StopKind.Points2 => obj.AddComponent<pickupPoints2>(),
        StopKind.Points3 => obj.AddComponent<pickupPoints3>(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no stop component for this stop kind"),
    };

    private static EndStand BuildStand(SceneObject group, LevelRoute route, StopContext context)
    {
        var (at, heading) = RoutePath.StandLine(route);
        var look = context.Look;
        var obj = Group(group.Engine, "Final stand", group, CityLayout.At(at), CityLayout.YawOf(heading));
        var stand = obj.AddComponent<EndStand>();
        Trigger(obj, TriggerSize).Center = TriggerCentre;
        BayMarkings(obj, look, look.StandBeacon, new Color(0.16f, 0.45f, 0.3f));
        Beacon(obj, look.StandBeacon, 18f);

        var drop = Group(group.Engine, "Dropped-off passengers", obj);
        foreach (int level in Levels.All)
        {
            var slot = Group(group.Engine, $"Level {level}", drop);
            slot.SetActive(false);
            if (level != route.Level) continue;
            int count = 2 + route.Stops.Count;
            for (int p = 0; p < count; p++)
                PeopleBuilder.Person(slot, look, "Arrived passenger", new Vector3(5.8f + (p % 3) * 1.2f, CityLayout.KerbHeight, -1.5f - TriggerBack - p * 1.3f), 90f + (p % 2) * 30f, p + route.Level * 7, isStatic: false);
        }

        var civilians = Group(group.Engine, "Arrival crowd", obj);
        for (int p = 0; p < 6; p++)
            PeopleBuilder.Person(civilians, look, "Greeter", new Vector3(8.5f + (p % 2) * 1.4f, CityLayout.KerbHeight, -12f - TriggerBack + p * 1.6f), 270f + (p - 4) * 10f, p + 60, isStatic: false);
        civilians.SetActive(false);

        stand.pasngerdrop = drop;
        stand.fadecamera = context.FadeCamera;
        stand.civilians = civilians;
        stand.Animcamera = CameraBuilder.DoorCamera(obj, new Vector3(9f, 3.2f, 6f - TriggerBack), new Vector3(1f, 1.2f, -4f - TriggerBack));
        return stand;
    }

    private static void BayMarkings(SceneObject stop, CityLook look, Material line, Color fill)
    {
        float length = RouteTable.BayLength, left = BayLeft, right = BayRight, y = 0.025f;
        var fillMaterial = new Material("Bay fill", fill);
        Shape(stop, "Bay", Mesh.Box, fillMaterial, new Vector3((left + right) / 2f, y - 0.002f, -length / 2f), new Vector3(right - left, 0.02f, length));
        Shape(stop, "Bay line", Mesh.Box, line, new Vector3(left, y, -length / 2f), new Vector3(0.3f, 0.02f, length));
        Shape(stop, "Bay line", Mesh.Box, line, new Vector3(right, y, -length / 2f), new Vector3(0.3f, 0.02f, length));
        Shape(stop, "Bay line", Mesh.Box, line, new Vector3((left + right) / 2f, y, -length), new Vector3(right - left, 0.02f, 0.3f));
        Shape(stop, "Stop line", Mesh.Box, look.WhitePaint, new Vector3((left + right) / 2f, y, 0f), new Vector3(right - left, 0.02f, 0.5f));
    }

    private static void Shelter(SceneObject stop, CityLook look)
    {
        // Beside the held bus, clear of the cutscene camera's moves down its kerb side.
        float top = CityLayout.KerbHeight, z0 = -6f - TriggerBack;
        Shape(stop, "Shelter back", Mesh.Box, look.Glass, new Vector3(7.2f, top + 1.25f, z0), new Vector3(0.08f, 2.5f, 5.5f));
        Shape(stop, "Shelter roof", Mesh.Box, look.SignBlue, new Vector3(6.5f, top + 2.6f, z0), new Vector3(1.8f, 0.15f, 6f));
        foreach (float dz in new[] { -2.7f, 2.7f })
            Shape(stop, "Shelter post", Mesh.Box, look.Metal, new Vector3(7.15f, top + 1.3f, z0 + dz), new Vector3(0.1f, 2.6f, 0.1f));
        Shape(stop, "Shelter bench", Mesh.Box, look.Bench, new Vector3(6.8f, top + 0.45f, z0 - 0.5f), new Vector3(0.5f, 0.1f, 3f));
        Shape(stop, "Stop sign pole", Mesh.Cylinder, look.Metal, new Vector3(4.6f, top + 1.4f, -0.8f), new Vector3(0.12f, 1.4f, 0.12f));
        Shape(stop, "Stop sign", Mesh.Box, look.SignBlue, new Vector3(4.6f, top + 2.9f, -0.8f), new Vector3(0.08f, 0.7f, 0.7f));
        Shape(stop, "Stop sign band", Mesh.Box, look.YellowPaint, new Vector3(4.55f, top + 2.9f, -0.8f), new Vector3(0.06f, 0.2f, 0.72f));
    }

    // What shows the driver the way: arrows painted in the lane and the route on the minimap (both in
    // the level's group, so only the chosen level's show), and on each stop and stand a beacon over the
    // pavement and a mark on the minimap (children of the stop, so they show while it is armed).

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
