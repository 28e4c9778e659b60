/*
 * Assembles a drivable bus on an existing scene object, sizing it from one vehicle spec. Build
 * adds the physics and driving components to the object itself, then creates child objects for the
 * painted body, wheels, lamps and sounds. AddLamps and AddSounds hand their children to BusVehicle
 * and VehicleDashboard, which hold them from then on. The components and child objects come back
 * together as a BusParts.
 */
using System.Numerics;
using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Rendering;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// Puts a drivable bus on an object: body, hull, wheels, the kit's components, lamps and
/// sounds. How the bus looks beyond its painted body is for the game to add.
/// </summary>
public static class BusFactory
{
    /// <summary>
    /// Indexed by wheel number, so the order must match the wheels' own numbering and there must be
    /// a name for each of the WheelCount wheels.
    /// </summary>
    private static readonly string[] WheelNames = ["Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR"];

    /// <summary>
    /// Makes <paramref name="bus"/> a bus. Place the object with its origin where the centre
    /// of mass goes (about 0.8 m above the road for the city bus) and its +Z along the road;
    /// its scale should stay 1. The hull sits above the origin, the wheels below it.
    /// </summary>
    public static BusParts Build(SceneObject bus, VehicleSpec? spec = null)
    {
        ArgumentNullException.ThrowIfNull(bus);
        spec ??= VehicleSpec.CityBus;

        var body = bus.AddComponent<RigidBody>();
        body.Mass = spec.Mass;
        var hull = bus.AddComponent<BoxCollider>();
        hull.Size = spec.HullSize;
        hull.Center = spec.HullOffset;

        var wheels = bus.AddComponent<VehicleWheels>();
        // Set before the loop below asks for wheel poses, so the wheels and their models are built
        // from the same spec.
        wheels.Spec = spec;
        var controller = bus.AddComponent<CarController>();
        var dashboard = bus.AddComponent<VehicleDashboard>();
        var vehicle = bus.AddComponent<BusVehicle>();
        // Created per call, so recolouring one bus's paint leaves other buses alone.
        var look = new BusLook();

        var bodyRenderer = MeshRenderer.CreateChild(bus, "Body", Mesh.Box, look.Paint, spec.HullOffset, spec.HullSize);

        var models = new WheelVisual[VehicleSpec.WheelCount];
        for (int i = 0; i < models.Length; i++)
        {
            var pose = wheels.GetWheelPose(i);
            float width = 0.35f, diameter = 2f * spec.WheelRadius;
            // The Y scale is half the tyre width: 0.175 for 0.35.
            var renderer = MeshRenderer.CreateChild(bus, WheelNames[i], Mesh.Cylinder, look.Tyre, pose.Position, new Vector3(diameter, width / 2f, diameter));
            var model = renderer.Object.AddComponent<WheelVisual>();
            model.Wheels = wheels;
            model.Wheel = i;
            models[i] = model;
        }

        AddLamps(bus, spec, vehicle, look);
        AddSounds(bus, dashboard, vehicle);
        return new BusParts(bus, body, hull, wheels, controller, dashboard, vehicle, bodyRenderer, models);
    }

    private static void AddLamps(SceneObject bus, VehicleSpec spec, BusVehicle vehicle, BusLook look)
    {
        Vector3 half = spec.HullSize / 2f;
        // Measured up from the hull's underside: a hull 3 high centred at 1 gives 1 - 1.5 + 0.45 =
        // -0.05.
        float y = spec.HullOffset.Y - half.Y + 0.45f;
        // Lamp centres sit 0.02 outside the hull's end faces. A headlamp 0.05 deep therefore sinks
        // 0.005 into the hull and stands 0.045 proud, which keeps it visible.
        float front = spec.HullOffset.Z + half.Z + 0.02f, back = spec.HullOffset.Z - half.Z - 0.02f;
        float side = half.X - 0.3f;
        Vector3 lampSize = new(0.35f, 0.2f, 0.05f);
        foreach (float x in new[] { -side, side })
            vehicle.Headlamps.Add(Lamp(bus, x < 0f ? "Headlamp L" : "Headlamp R", look.Headlamp, new Vector3(x, y, front), lampSize));

        Vector3 flasherSize = new(0.25f, 0.15f, 0.06f);
        // Flashers are 0.25 wide, so this centre puts their outer edge 0.005 beyond the hull's
        // side.
        float flasherY = y + 0.3f, outer = half.X - 0.12f;
        vehicle.LeftIndicatorLamps.Add(Lamp(bus, "Indicator FL", look.Indicator, new Vector3(-outer, flasherY, front), flasherSize));
        vehicle.LeftIndicatorLamps.Add(Lamp(bus, "Indicator RL", look.Indicator, new Vector3(-outer, flasherY, back), flasherSize));
        vehicle.RightIndicatorLamps.Add(Lamp(bus, "Indicator FR", look.Indicator, new Vector3(outer, flasherY, front), flasherSize));
        vehicle.RightIndicatorLamps.Add(Lamp(bus, "Indicator RR", look.Indicator, new Vector3(outer, flasherY, back), flasherSize));
    }

    private static SceneObject Lamp(SceneObject bus, string name, Material look, Vector3 at, Vector3 size)
    {
        var lamp = MeshRenderer.CreateChild(bus, name, Mesh.Box, look, at, size).Object;
        // Starts dark; BusVehicle's update activates it when the headlights or a flash call for
        // it.
        lamp.SetActive(false);
        return lamp;
    }

    private static void AddSounds(SceneObject bus, VehicleDashboard dashboard, BusVehicle vehicle)
    {
        // Loops because BusVehicle starts it once and then only adjusts pitch and volume while the
        // engine runs.
        vehicle.EngineSound = Sound(bus, "Engine Hum", SynthKind.EngineHum, loop: true);
        vehicle.IndicatorSound = Sound(bus, "Indicator Tick", SynthKind.IndicatorTick, loop: false);
        dashboard.StartSound = Sound(bus, "Engine Start", SynthKind.EngineStart, loop: false);
        dashboard.HornSound = Sound(bus, "Horn", SynthKind.Horn, loop: false);
    }

    private static AudioSource Sound(SceneObject bus, string name, SynthKind kind, bool loop)
    {
        var source = bus.Engine.CreateObject(name, bus).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, kind);
        source.Loop = loop;
        // Silent until the owning component plays it.
        source.PlayOnStart = false;
        return source;
    }
}
