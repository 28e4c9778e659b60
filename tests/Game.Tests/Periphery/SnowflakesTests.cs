/*
 * Checks that falling snow stays inside a box placed ahead of the full-screen camera, and that the
 * box follows that camera. The scene starts flakes at the centre, near the top and far outside,
 * runs one second, then moves the camera a long way and steps once. Drift is zero, so the height
 * of the central flake can be checked exactly.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Tests.Periphery;

public class SnowflakesTests
{
    [Fact]
    public void Flakes_FallAndKeepToTheBoxAheadOfTheCameraThePlayerLooksThrough()
    {
        Snowflakes snow = null!;
        SceneObject main = null!;
        using var rig = PeripheryRig.Build(b =>
        {
            main = b.Create("Main camera");
            main.AddComponent(new Camera());
            // A corner view drawn later does not count: the player looks through the full-screen one.
            b.Create("Corner camera").AddComponent(new Camera { Depth = 5f, Viewport = new Rect(0.7f, 0.7f, 0.3f, 0.3f) }).Transform.Position = new Vector3(500f, 0f, 0f);
            snow = b.Create("Snowfall").AddComponent(new Snowflakes { Area = new Vector3(10f), Ahead = 20f, FallSpeed = 1f, Drift = 0f });
            // The third flake begins far outside the box, so it passes only if it is brought in.
            foreach (var at in new[] { new Vector3(0f, 0f, 20f), new Vector3(0f, 4.5f, 20f), new Vector3(300f, -80f, 7f) })
            {
                var flake = b.Create("Flake");
                flake.Transform.Position = at;
                snow.Flakes.Add(flake.Transform);
            }
        });
        rig.Step(50); // one second

        // The camera is at the origin and Ahead is 20; an Area of 10 allows 5 units either way.
        var centre = new Vector3(0f, 0f, 20f);
        Assert.Equal(-0.75f, snow.Flakes[0].Position.Y, 3); // the slowest of the seven speeds
        Assert.True(snow.Flakes[1].Position.Y < 4.5f);
        Assert.All(snow.Flakes, f => Assert.True(Vector3.Abs(f.Position - centre) is { X: <= 5f, Y: <= 5f, Z: <= 5f }, $"{f.Position}"));

        // The box goes where the camera goes.
        main.Transform.Position = new Vector3(1000f, 30f, -400f);
        // One frame must be enough to bring every flake into the moved box.
        rig.Step();
        var moved = main.Transform.Position + new Vector3(0f, 0f, 20f);
        Assert.All(snow.Flakes, f => Assert.True(Vector3.Abs(f.Position - moved) is { X: <= 5f, Y: <= 5f, Z: <= 5f }, $"{f.Position}"));
    }
}
