/*
 * Builds scenes on a headless host and checks what the follower and livery builders leave in them.
 * Both tests create their objects in the scene callback, store the selected livery index, then
 * start and step the host before asserting. The first covers two cameras, the bus marker and the
 * livery together, then teleports the bus to see the followers catch up. The second covers the
 * livery call made without a material list.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Bus;
using BusRoute.Game.Scenes.Kit;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Followers;

public class FollowerBuilderTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this reset runs before both of
    /// them.
    /// </summary>
    public FollowerBuilderTests() => GameStatics.Reset();

    [Fact]
    public void BuiltFollowers_TrackTheBus_TheMinimapDrawsInACornerOverTheMainCamera_AndTheBusWearsItsLivery()
    {
        var offset = new Vector3(0, 6, -14);
        SceneObject bus = null!, main = null!, map = null!, marker = null!;
        MeshRenderer body = null!;
        var liveries = new[] { new Material("First"), new Material("Second") };
        using var host = HeadlessHost.WithScene(b =>
        {
            bus = b.Create("Bus");
            bus.Transform.SetPositionAndRotation(new Vector3(40, 2, 70), EulerMath.FromEuler(0f, 120f, 0f));
            body = b.Create("Body", bus).AddComponent<MeshRenderer>();
            main = FollowerBuilder.AddMainCamera(b, bus.Transform, offset);
            map = FollowerBuilder.AddMinimap(b, bus.Transform, height: 80f);
            marker = FollowerBuilder.AddBusMarker(b, bus.Transform, 30f, new Material("Marker"));
            BusArtBuilder.AddLivery(bus, body, liveries);
        });
        // Written before Start so the value is there when the livery is chosen; index 1 must give
        // the second material.
        host.Engine.Preferences.SetInt(PrefKeys.SelectedPlayer, 1);
        host.Start();
        host.Step();

        var mainCamera = main.GetComponent<Camera>()!;
        var mapCamera = map.GetComponent<Camera>()!;
        Assert.True(mapCamera.Depth > mainCamera.Depth);
        Assert.True(mapCamera.Viewport.Width < 0.5f && mapCamera.Viewport.Height < 0.5f);
        Assert.True(mapCamera.Viewport.Right <= 1f && mapCamera.Viewport.Bottom <= 1f);
        Assert.Equal(new Rect(0, 0, 1, 1), mainCamera.Viewport);
        Assert.Same(liveries[1], body.SharedMaterial);
        // Built in place: the main camera looks at the bus from the start.
        Assert.True(Vector3.Dot(main.Transform.Forward, Vector3.Normalize(-offset)) > 0.99f);

        bus.Transform.SetPositionAndRotation(new Vector3(-20, 5, 10), EulerMath.FromEuler(0f, 200f, 0f));
        // The camera closes its gap gradually, so it gets 120 frames to come within a thousandth
        // of the target point.
        host.Step(120);
        Assert.True(Vector3.Distance(bus.Transform.Position + offset, main.Transform.Position) < 1e-3f);
        // The minimap keeps its built height, 80 above the bus's first Y of 2, although the bus is
        // now at 5. The marker's 30 is an absolute height.
        Assert.Equal(new Vector3(-20, 82, 10), map.Transform.Position);
        Assert.Equal(200f, map.Transform.EulerAngles.Y, 2);
        Assert.Equal(new Vector3(-20, 30, 10), marker.Transform.Position);
        Assert.Equal(200f, marker.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void LiveryWithoutAList_TakesTheShopsLiveriesInShopOrder()
    {
        busselection livery = null!;
        using var host = HeadlessHost.WithScene(b =>
        {
            var bus = b.Create("Bus");
            livery = BusArtBuilder.AddLivery(bus, b.Create("Body", bus).AddComponent<MeshRenderer>());
        });
        // Choosing the last index ties the end of the component's list to the end of the shop's
        // list.
        host.Engine.Preferences.SetInt(PrefKeys.SelectedPlayer, Liveries.All.Count - 1);
        host.Start();
        host.Step();
        Assert.Equal(Liveries.All.Count, livery.Colors.Length);
        Assert.Same(livery.Colors[^1], livery.Body!.SharedMaterial);
        Assert.Contains(Liveries.All[^1].Name, livery.Colors[^1].Name);
    }
}
