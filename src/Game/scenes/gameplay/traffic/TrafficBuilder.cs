using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Paths;

namespace BusRoute.Game.Scenes.Gameplay.Traffic;

/// <summary>
/// Builds the gameplay scene's traffic from world positions: cars driving closed loops, and
/// stop zones on traffic-light timers that hold them for a while.
/// </summary>
public static class TrafficBuilder
{
    /// <summary>Full extent of a car's solid box (width, height, length).</summary>
    public static readonly Vector3 CarSize = new(1.9f, 1.5f, 4.2f);

    /// <summary>
    /// A car tagged "car1" standing on <paramref name="loop"/>[0] facing the next point: a
    /// kinematic body with a solid box, a path mover driving the closed loop at
    /// <paramref name="speed"/> m/s, and four wheels that spin. Share <paramref name="tyre"/>
    /// between cars so they batch; without it each car gets its own.
    /// </summary>
    public static SceneObject AddCar(SceneBuilder b, IReadOnlyList<Vector3> loop, float speed, Material body, Material? tyre = null, SceneObject? parent = null)
    {
        var car = b.Create("Traffic car", parent);
        car.Tag = Tags.Car1;
        if (loop.Count < 2) b.Engine.Log.Error($"Traffic car: a loop needs at least two points, got {loop.Count}; the car stands still");
        var start = loop.Count > 0 ? loop[0] : Vector3.Zero;
        car.Transform.Position = start;
        if (loop.Count > 1 && Vector3.DistanceSquared(loop[1], start) > 1e-6f)
            car.Transform.Rotation = EulerMath.LookRotation(loop[1] - start, Vector3.UnitY);

        car.AddComponent(new BoxCollider { Size = CarSize, Center = new Vector3(0f, CarSize.Y / 2f, 0f) });
        car.AddComponent(new RigidBody { IsKinematic = true });
        car.AddComponent(new PathMover { Speed = speed, Waypoints = loop.ToList() });

        Part(car, "Body", Mesh.Box, body, new(0f, 0.75f, 0f), new(CarSize.X, 0.8f, CarSize.Z));
        Part(car, "Cabin", Mesh.Box, body, new(0f, 1.35f, -0.3f), new(1.7f, 0.55f, 2.2f));
        tyre ??= new Material("Car tyre", new Color(0.12f, 0.12f, 0.13f));
        foreach (float side in new[] { -1f, 1f })
            foreach (float axle in new[] { 1.35f, -1.35f })
            {
                // The spinning pivot keeps the car's axes, so its own x axis is the axle.
                var wheel = b.Create("Wheel", car);
                wheel.Transform.LocalPosition = new(side * 0.9f, 0.35f, axle);
                wheel.AddComponent<WheelRotation>();
                var mesh = Part(wheel, "Tyre", Mesh.Cylinder, tyre, Vector3.Zero, new(0.7f, 0.24f, 0.7f));
                mesh.Transform.LocalEulerAngles = new(0f, 0f, 90f);
            }
        return car;
    }

    /// <summary>
    /// A stop zone of class <typeparamref name="TZone"/> (<see cref="BackTrigger"/> or
    /// <see cref="trigger"/>) standing on <paramref name="at"/>, turned <paramref name="yawDegrees"/>
    /// so its +Z runs along the lane, <paramref name="size"/> its full extent. A traffic light
    /// on the returned root holds cars for <paramref name="redSeconds"/>, then moves the zone
    /// aside for <paramref name="greenSeconds"/>; <paramref name="startSeconds"/> shifts its cycle.
    /// With <paramref name="lamps"/> a signal post stands at the zone's right edge.
    /// </summary>
    public static SceneObject AddStopZone<TZone>(SceneBuilder b, Vector3 at, float yawDegrees, Vector3 size,
        float redSeconds, float greenSeconds, float startSeconds = 0f, TrafficLamps? lamps = null, SceneObject? parent = null)
        where TZone : TrafficStopZone, new()
    {
        var root = b.Create($"Stop zone ({typeof(TZone).Name})", parent);
        root.Transform.Position = at;
        root.Transform.Rotation = EulerMath.FromEuler(0f, yawDegrees, 0f);

        var zone = b.Create("Zone", root);
        zone.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f), IsTrigger = true });
        zone.AddComponent<TZone>();

        var light = root.AddComponent<TrafficLight>();
        light.Zone = zone;
        light.redSeconds = redSeconds;
        light.greenSeconds = greenSeconds;
        light.startSeconds = startSeconds;
        if (lamps != null)
        {
            float edge = size.X / 2f + 0.6f;
            Part(root, "Signal post", Mesh.Box, lamps.Post, new(edge, 1.5f, 0f), new(0.15f, 3f, 0.15f));
            var lamp = Part(root, "Signal lamp", Mesh.Box, lamps.Red, new(edge, 3.2f, 0f), new(0.45f, 0.45f, 0.45f));
            light.Lamp = lamp.GetComponent<MeshRenderer>();
            light.RedLamp = lamps.Red;
            light.GreenLamp = lamps.Green;
        }
        return root;
    }

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale) =>
        MeshRenderer.CreateChild(parent, name, mesh, material, at, scale).Object;
}
