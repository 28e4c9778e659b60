/*
 * Builds the small scenes that the traffic tests run in. Run resets the game's class-wide state,
 * makes a host around the caller's build callback and starts it; the callback uses Car and Zone to
 * fill the scene. The remaining helpers read wheel states and warnings back after stepping.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Paths;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Traffic;

/// <summary>Small traffic fixtures: cars driving along +X through stop zones, one physics step per frame.</summary>
internal static class TrafficScene
{
    public const float FrameSeconds = 0.02f;
    public const float CarSpeed = 5f;

    public static HeadlessHost Run(Action<SceneBuilder> build)
    {
        // The reset comes before the host exists, so the new scene cannot pick up instances left
        // by an earlier test. Physics is attached before Start, so it is there when the scene
        // begins.
        GameStatics.Reset();
        var host = new HeadlessHost(new[] { new SceneDefinition("Traffic", build) }, null, FrameSeconds);
        PhysicsWorld.AttachTo(host.Engine);
        return host.Start();
    }

    /// <summary>A kinematic 2 x 1 x 4 car at <paramref name="at"/>, facing and driving +X, with two wheels below it.</summary>
    public static SceneObject Car(SceneBuilder b, Vector3 at, string tag = Tags.Car1, bool withMover = true)
    {
        var car = b.Create("Car " + at.Z);
        car.Tag = tag;
        car.Transform.Position = at;
        // The quarter turn about Y lays the box's 4 m length along X, putting the front 2 m ahead
        // of the centre.
        car.Transform.Rotation = EulerMath.FromEuler(0f, 90f, 0f);
        car.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 4) });
        car.AddComponent(new RigidBody { IsKinematic = true });
        // The 200 m path lasts 40 s at 5 m/s.
        if (withMover)
            car.AddComponent(new PathMover { Speed = CarSpeed, Waypoints = { at, at + new Vector3(200, 0, 0) } });
        var axle = b.Create("Axle", car);
        b.Create("Wheel L", axle).AddComponent<WheelRotation>();
        b.Create("Wheel R", axle).AddComponent<WheelRotation>();
        return car;
    }

    /// <summary>A 4 m static trigger cube at <paramref name="at"/> with the zone component <typeparamref name="TZone"/>.</summary>
    public static SceneObject Zone<TZone>(SceneBuilder b, Vector3 at) where TZone : TrafficStopZone, new()
    {
        var zone = b.Create(typeof(TZone).Name);
        zone.Transform.Position = at;
        zone.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true });
        zone.AddComponent<TZone>();
        return zone;
    }

    /// <summary>
    /// Inactive children are included, so a wheel on a switched-off object also counts in WheelsOn
    /// and WheelsOff.
    /// </summary>
    public static List<WheelRotation> Wheels(SceneObject car) => car.GetComponentsInChildren<WheelRotation>(includeInactive: true);

    public static bool WheelsOn(SceneObject car) => Wheels(car).All(w => w.Enabled);

    /// <summary>
    /// Not the opposite of WheelsOn: with some wheels on and some off, both are false.
    /// </summary>
    public static bool WheelsOff(SceneObject car) => Wheels(car).All(w => !w.Enabled);

    public static int Warnings(HeadlessHost host) => host.Log.Lines.Count(l => l.Level == LogLevel.Warning);
}
