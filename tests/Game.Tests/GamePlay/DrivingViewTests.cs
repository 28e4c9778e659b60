using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Bus;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>
/// What the driver sees at 1280 x 720 while driving: the main camera's picture, worked out from
/// its pose and field of view, against the rectangles of everything the driving screen shows.
/// </summary>
public class DrivingViewTests(BuiltScene scene) : IClassFixture<BuiltScene>
{
    private const int Width = 1280, Height = 720;

    // Half the bus's length, and the stretch ahead that must show: 30 m of road past its front,
    // from the far kerb across the bus's lane to the outer line of a stop bay by the near kerb.
    private const float Front = 5.5f, Ahead = 30f, FarKerb = -12f, BayEdge = 4.5f;

    public static TheoryData<string, float, float> Headings => new()
    {
        { "north", 0f, 1f }, { "east", 1f, 0f }, { "south", 0f, -1f }, { "west", -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void DrivingAnyWay_ShowsThe30mOfRoadAheadAndItsBays_InThePicture_AndUnderNoPartOfTheScreen(string heading, float x, float z)
    {
        // START, then OK on the briefing: the driving screen with the engine hint.
        scene.Manager.ok_gameplay();
        scene.Manager.OnClickOK();
        var main = scene.Engine.FindByName("Main Camera")!;
        var camera = main.GetComponent<Camera>()!;
        var follow = main.GetComponent<camerafollowobject>()!;
        // Where the bus is when the follower has caught up with it.
        var eye = main.Transform.Position;
        var bus = eye - follow.offset;
        var u = new Vector3(x, 0f, z);
        var right = new Vector3(z, 0f, -x);
        var covers = Covers().ToList();
        Assert.Contains(covers, c => c.Name.EndsWith("/Damage", StringComparison.Ordinal));

        for (float along = Front; along <= Front + Ahead; along += 1f)
            for (float side = FarKerb; side <= BayEdge; side += 0.5f)
            {
                var ground = new Vector3(bus.X, 0f, bus.Z) + u * along + right * side;
                var p = Project(camera, ground);
                Assert.True(p is { } q && q.X >= 0f && q.X <= Width && q.Y >= 0f && q.Y <= Height,
                    $"{heading}: the road {along - Front:0} m ahead, {side:0.#} m aside, is outside the picture at {p}");
                var hidden = covers.FirstOrDefault(c => c.Rect.Contains(p!.Value));
                Assert.True(hidden.Name == null, $"{heading}: {hidden.Name} covers the road {along - Front:0} m ahead, {side:0.#} m aside");
            }
    }

    [Fact]
    public void MapMarks_LieOutsideTheMainCamerasLayers()
    {
        var camera = scene.Engine.FindByName("Main Camera")!.GetComponent<Camera>()!;
        Assert.False(camera.DrawsLayer(FollowerBuilder.MapLayer));
    }

    // The screen position of a world point for the camera at its current pose, or null behind it.
    private static Vector2? Project(Camera camera, Vector3 point)
    {
        var pose = camera.Transform;
        var v = point - pose.Position;
        float depth = Vector3.Dot(v, pose.Forward);
        if (depth <= camera.Near) return null;
        float scale = Height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / depth;
        return new Vector2(Width / 2f + Vector3.Dot(v, pose.Right) * scale, Height / 2f - Vector3.Dot(v, pose.Up) * scale);
    }

    // Everything drawn over the world while driving: the shown pictures and texts, and the minimap's picture.
    private IEnumerable<(string Name, Rect Rect)> Covers()
    {
        var engine = scene.Engine;
        engine.Screen.Width = Width;
        engine.Screen.Height = Height;
        foreach (var root in engine.ActiveScene.Roots)
            foreach (var rect in root.GetComponentsInChildren<UiRect>())
            {
                if (rect.GetComponent<Image>() == null && rect.GetComponent<Text>() == null) continue;
                if (rect.ScreenRect is { } r && r.Width > 0f && r.Height > 0f && !(r.Width >= Width && r.Height >= Height)) yield return ($"{rect.Object.Parent?.Name}/{rect.Object.Name}", r);
            }
        foreach (var root in engine.ActiveScene.Roots)
            foreach (var camera in root.GetComponentsInChildren<Camera>())
                if (camera.Viewport.Width < 1f) yield return (camera.Object.Name, camera.PixelRect(Width, Height));
    }
}
