/*
 * Measures the road guidance of each level against the route table, in the scene that the fixture
 * builds once for the class. The first test follows the arrows along the driving line and checks
 * their spacing, the bays they must leave free and the bend before each turn. The second checks
 * which cameras draw the map layer, then the beacon and map mark under each stop and stand. Both
 * find objects by name, so renaming "Route arrow" or "Beacon" in the builder breaks them. The
 * second test ends by disabling level 1's first stop, which changes the shared scene for whatever
 * runs after it.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Bus;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Route;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>What shows a driver the way: the arrows in the lane, the beacons on the stops, the route and the stops on the minimap.</summary>
public class GuidanceTests(BuiltScene scene) : IClassFixture<BuiltScene>
{
    /// <summary>
    /// In metres. It limits the gap between arrows, the last stretch before the stand's bay and how
    /// far ahead of a turn its bent arrow may lie.
    /// </summary>
    private const float MaxGap = 30f;

    /// <summary>
    /// Goes depth first, starting with the root itself, and doesn't look at active flags, so it
    /// also finds objects in the groups of levels that are switched off.
    /// </summary>
    private static IEnumerable<SceneObject> Named(SceneObject root, string name)
    {
        if (root.Name == name) yield return root;
        foreach (var child in root.Children)
            foreach (var found in Named(child, name)) yield return found;
    }

    /// <summary>
    /// Levels count from 1 and children from 0, so level 1 is Children[0]. This holds only while
    /// the groups stay in level order.
    /// </summary>
    private SceneObject GroupOf(int level) => scene.Manager.levelsdata!.Children[level - 1];

    [Fact]
    public void RouteArrows_LeadAlongEveryRoute_AtMost30mApart_TurnWithIt_AndKeepOutOfTheBays()
    {
        foreach (var route in RouteTable.Routes)
        {
            var arrows = Named(GroupOf(route.Level), "Route arrow").ToList();
            var line = RoutePath.ForRoute(route);
            // Distances run along the driving line. The first arrow is measured from the start
            // pose, each later one from the arrow before it.
            float s = 0f, previous = line.Project(RoutePath.Start(route).Position, 0f);
            var bays = route.Stops.Select(stop => RoutePath.StopLine(route, stop)).Append(RoutePath.StandLine(route)).ToList();
            foreach (var arrow in arrows)
            {
                var renderer = arrow.GetComponent<MeshRenderer>()!;
                // Decals of their own over the road, not paint in the road's texture.
                Assert.Equal(MeshKind.Generated, renderer.Mesh.Kind);
                var p = arrow.Transform.Position;
                var at = new Vector2(p.X, p.Z);
                Assert.InRange(p.Y, 0.01f, 0.1f);
                Assert.True(CityLayout.OnRoad(at, 1f), $"level {route.Level}: an arrow off the road at {at}");
                foreach (var (stopLine, heading) in bays)
                {
                    // Along is negative before the stop line and positive past it; across is the
                    // sideways offset. An arrow 2 m past the line and 3 m to the side is in the
                    // bay and fails, while one 4 m to the side passes.
                    float along = Vector2.Dot(at - stopLine, heading), across = Vector2.Dot(at - stopLine, CityLayout.RightOf(heading));
                    Assert.False(along > -RouteTable.BayLength - 3f && along < 3f && MathF.Abs(across) < 4f, $"level {route.Level}: an arrow in the bay at {stopLine}");
                }
                s = line.Project(at, previous);
                // The lower bound makes the arrows' order in the scene tree part of the test: a
                // doubled arrow or one further back gives less than 0.5. From 40 m, an arrow at 65
                // m passes and one at 71 m fails.
                Assert.InRange(s - previous, 0.5f, MaxGap);
                previous = s;
            }
            // The bay begins BayLength before the stand's line. By now s is the last arrow's
            // distance, or still 0 if the level has no arrows, so an empty list doesn't pass
            // unmeasured.
            float bay = line.Project(RoutePath.StandLine(route).Position, previous) - RouteTable.BayLength;
            Assert.True(bay - s <= MaxGap, $"level {route.Level}: {bay - s:0} m without an arrow before the stand");

            // Before every turn, an arrow that bends the way the route goes, on the street leading into it.
            for (int k = 1; k < route.Nodes.Count - 1; k++)
            {
                var (a, n, c) = (route.Nodes[k - 1], route.Nodes[k], route.Nodes[k + 1]);
                var u = CityLayout.Direction(a, n);
                // Projects the outgoing street on the right-hand side of the incoming one: about 1
                // for a right turn, -1 for a left turn and 0 straight on, where no bent arrow is
                // needed.
                float side = Vector2.Dot(CityLayout.RightOf(u), CityLayout.Direction(n, c));
                if (MathF.Abs(side) < 0.5f) continue;
                var bend = RoadArrowMeshes.For(side > 0f ? 1 : -1);
                Assert.Contains(arrows, arrow =>
                {
                    var p = arrow.Transform.Position;
                    // Metres still to go to the junction along the incoming street; a negative
                    // value means the arrow lies beyond it.
                    float before = Vector2.Dot(n.Position - new Vector2(p.X, p.Z), u);
                    return arrow.GetComponent<MeshRenderer>()!.Mesh == bend && before > 0f && before < MaxGap;
                });
            }
        }
        // Only the levels' groups hold arrows, so only the chosen level's show.
        var all = scene.Engine.ActiveScene.Roots.SelectMany(r => Named(r, "Route arrow")).Count();
        // An arrow placed outside the level groups would raise the scene's total above the groups'
        // sum.
        Assert.Equal(RouteTable.Routes.Sum(r => Named(GroupOf(r.Level), "Route arrow").Count()), all);
    }

    [Fact]
    public void StopsAndStands_CarryABeaconAndAMapMark_ThatShowOnlyWhileArmed_AndTheRouteIsOnTheMinimapAlone()
    {
        // Inactive cameras count too, since one switched on later must not show the map layer
        // either.
        var cameras = scene.Engine.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Camera>(includeInactive: true)).ToList();
        var map = cameras.Single(c => c.Object.Name == "MiniMap Camera");
        Assert.True(map.DrawsLayer(0) && map.DrawsLayer(FollowerBuilder.MapLayer));
        Assert.All(cameras.Where(c => c != map), c => Assert.False(c.DrawsLayer(FollowerBuilder.MapLayer), c.Object.Name));

        foreach (var route in RouteTable.Routes)
        {
            var group = GroupOf(route.Level);
            var onMap = Named(group, "Route on map").Single().GetComponent<MeshRenderer>()!;
            Assert.Equal(FollowerBuilder.MapLayer, onMap.Layer);
            // The level's stops and its one stand, hence the stop count plus one below.
            var links = group.Children.Where(c => c.GetComponent<BusStop>() != null || c.GetComponent<EndStand>() != null).ToList();
            Assert.Equal(route.Stops.Count + 1, links.Count);
            foreach (var link in links)
            {
                Assert.NotNull(link.FindChild("Beacon"));
                Assert.Equal(FollowerBuilder.MapLayer, link.FindChild("Stop on map")!.GetComponent<MeshRenderer>()!.Layer);
            }
        }

        // Level 1 as it begins: the first stop's beacon and mark show, the later ones' wait with their stops.
        var level1 = GroupOf(1);
        var stops = level1.Children.Where(c => c.GetComponent<BusStop>() != null).ToList();
        var stand = level1.Children.Single(c => c.GetComponent<EndStand>() != null);
        Assert.True(stops[0].FindChild("Beacon")!.ActiveInHierarchy && stops[0].FindChild("Stop on map")!.ActiveInHierarchy);
        Assert.False(stops[1].FindChild("Beacon")!.ActiveInHierarchy || stand.FindChild("Beacon")!.ActiveInHierarchy);
        // Ends the first stop, which must hide its mark and arm the next one. It comes last
        // because the checks above need the scene as it was built.
        stops[0].GetComponent<BusStop>()!.disablepasenger();
        Assert.True(stops[1].FindChild("Beacon")!.ActiveInHierarchy && !stops[0].FindChild("Stop on map")!.ActiveInHierarchy);
    }
}
