using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.VehicleKit;

/// <summary>
/// A headless engine at one physics step per frame, with static box roads, a bus built by the
/// factory (with its own steering settings, so tests do not share the process-wide ones) and,
/// on request, the on-screen controls on a canvas.
/// </summary>
internal sealed class KitScene : IDisposable
{
    public const float Dt = 0.02f;

    private KitScene(HeadlessHost host, BusParts bus, DrivingControlSet? controls)
    {
        Host = host;
        Bus = bus;
        Controls = controls;
    }

    public HeadlessHost Host { get; }
    public BusParts Bus { get; }
    public DrivingControlSet? Controls { get; }
    public VehicleSettings Settings => Bus.Controller.Settings;
    public GameEngine Engine => Host.Engine;
    public Transform Transform => Bus.Bus.Transform;
    public Vector3 Position => Transform.Position;

    /// <summary>One large flat road with its top at y = 0.</summary>
    public static KitScene Flat(float yawDegrees = 0f, bool controls = false) =>
        Build(new Vector3(0f, 0.85f, 0f), yawDegrees, b => Road(b, new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f)), controls);

    public static KitScene Build(Vector3 start, float yawDegrees, Action<SceneBuilder> ground, bool controls = false)
    {
        BusParts? bus = null;
        DrivingControlSet? set = null;
        var host = HeadlessHost.WithScene(b =>
        {
            ground(b);
            var obj = b.Create("Bus");
            obj.Transform.Position = start;
            obj.Transform.Rotation = Yaw(yawDegrees);
            bus = BusFactory.Build(obj);
            bus.Controller.Settings = new VehicleSettings();
            if (!controls) return;
            var canvas = b.Create("Canvas");
            canvas.AddComponent<Canvas>();
            set = DrivingControls.Build(canvas, bus);
        }, Dt);
        host.Start();
        return new KitScene(host, bus!, set);
    }

    /// <summary>A static road box of full <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static SceneObject Road(SceneBuilder b, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var road = b.Create("Road");
        road.Transform.Position = centre;
        road.Transform.Rotation = rotation ?? Quaternion.Identity;
        road.AddComponent<BoxCollider>().Size = size;
        return road;
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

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

    /// <summary>The window x at which tilt steering gives <paramref name="steer"/>.</summary>
    public float TiltPointerX(float steer)
    {
        float width = Engine.Screen.Width;
        steer = Math.Clamp(steer, -1f, 1f);
        if (MathF.Abs(steer) < 1e-3f) return width / 2f;
        float offset = MathF.Sign(steer) * (CarController.TiltDeadZone + MathF.Abs(steer) * (CarController.TiltFullLock - CarController.TiltDeadZone));
        return width * (offset + 1f) / 2f;
    }

    /// <summary>The middle of a control's rectangle in window pixels.</summary>
    public Vector2 CentreOf(Component control) => control.GetComponent<UiRect>()!.ScreenRect!.Value.Center;

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
