using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Hosting;
using BusRoute.Engine.Physics;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Engine.Tests.VehicleKit;

/// <summary>A headless engine at one physics step per frame, with static box roads and a bus built by the factory.</summary>
internal sealed class KitScene
{
    public const float Dt = 0.02f;

    private KitScene(HeadlessHost host, BusParts bus)
    {
        Host = host;
        Bus = bus;
    }

    public HeadlessHost Host { get; }
    public BusParts Bus { get; }
    public GameEngine Engine => Host.Engine;
    public Transform Transform => Bus.Bus.Transform;
    public Vector3 Position => Transform.Position;

    /// <summary>Ground boxes given as (centre x, centre z, size x, size z), 1 m thick with their tops at y = 0.</summary>
    public static KitScene Build(Vector3 start, float yawDegrees, VehicleSettings? settings = null, params Vector4[] roads)
    {
        if (roads.Length == 0) roads = [new Vector4(0f, 0f, 400f, 400f)];
        BusParts? bus = null;
        var host = HeadlessHost.WithScene(b =>
        {
            for (int i = 0; i < roads.Length; i++)
            {
                var road = b.Create($"Road {i}");
                road.Transform.Position = new Vector3(roads[i].X, -0.5f, roads[i].Y);
                road.AddComponent<BoxCollider>().Size = new Vector3(roads[i].Z, 1f, roads[i].W);
            }
            var obj = b.Create("Bus");
            obj.Transform.Position = start;
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
            bus = BusFactory.Build(obj);
            if (settings != null) bus.Controller.Settings = settings;
        }, Dt);
        host.Start();
        return new KitScene(host, bus!);
    }

    /// <summary>Settles the bus on its wheels and, unless told otherwise, starts the engine.</summary>
    public KitScene Ready(bool engine = true)
    {
        Host.Step(50);
        if (engine)
        {
            Bus.Dashboard.PressEngine();
            Host.StepSeconds(2.0);
        }
        return this;
    }

    /// <summary>Heading in the ground plane, degrees clockwise from +Z seen from above (+X is 90).</summary>
    public float HeadingDegrees
    {
        get
        {
            var f = Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
    }
}
